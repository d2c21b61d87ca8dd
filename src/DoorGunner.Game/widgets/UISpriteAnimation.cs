using DoorGunner.Platform.Widgets;

namespace DoorGunner.Game;

/// <summary>
/// Steps a sprite through the names of its atlas that share a prefix, at a frame rate, counting the times the
/// frames wrap round. With ping-pong the frames run forwards and back (a b c d c b) without repeating the ends.
/// A non-looping animation stops on the frame it showed last.
/// </summary>
public class UISpriteAnimation : Component
{
    public int mFPS = 30;

    /// <summary>Only atlas sprites whose names start with this are frames; empty takes them all.</summary>
    public string mPrefix = "";

    public bool mLoop = true;

    /// <summary>How many times the frame index has wrapped back to the first frame.</summary>
    public int loopNumber;

    public SpriteWidget? mSprite;

    /// <summary>Seconds gathered towards the next frame.</summary>
    public float mDelta;

    public int mIndex;

    public bool mActive = true;

    public bool isPingPong;

    public bool goingForward = true;

    public List<string> mSpriteNames = [];

    public int frames => mSpriteNames.Count;

    public int framesPerSecond
    {
        get => mFPS;
        set => mFPS = value;
    }

    public string namePrefix
    {
        get => mPrefix;
        set
        {
            if (mPrefix != value)
            {
                mPrefix = value;
                RebuildSpriteList();
            }
        }
    }

    public bool loop
    {
        get => mLoop;
        set => mLoop = value;
    }

    public bool isPlaying => mActive;

    /// <summary>Takes effect at the next rebuild.</summary>
    public bool IsPingPong
    {
        get => isPingPong;
        set => isPingPong = value;
    }

    protected override void OnStarted() => RebuildSpriteList();

    protected override void OnFrame() => Advance();

    /// <summary>The frame list in ascending name order, with the way back appended for ping-pong.</summary>
    public void RebuildSpriteList()
    {
        if (!CollectNames())
        {
            return;
        }
        mSpriteNames.Sort(StringComparer.Ordinal);
        int n = mSpriteNames.Count;
        if (isPingPong && n >= 3)
        {
            for (int i = n - 2; i >= 1; i--)
            {
                mSpriteNames.Add(mSpriteNames[i]);
            }
        }
    }

    /// <summary>The frame list in descending name order; never ping-pong.</summary>
    public void RebuildSpriteListDesc()
    {
        if (CollectNames())
        {
            mSpriteNames.Sort(static (a, b) => string.CompareOrdinal(b, a));
        }
    }

    public void Reset()
    {
        mActive = true;
        mIndex = 0;
    }

    /// <summary>At most one frame per engine frame, however long the frame took; a paused game does not advance.</summary>
    protected void Advance()
    {
        if (!mActive || mSpriteNames.Count < 2 || mFPS <= 0)
        {
            return;
        }
        mDelta += Time.FrameTime;
        float rate = 1f / mFPS;
        if (!(rate < mDelta))
        {
            return;
        }
        mDelta = rate > 0f ? mDelta - rate : 0f;
        mIndex++;
        if (mIndex >= mSpriteNames.Count)
        {
            mIndex = 0;
            loopNumber++;
            mActive = mLoop;
        }
        if (mActive && mSprite is not null)
        {
            mSprite.SpriteName = mSpriteNames[mIndex];
            mSprite.MakePixelPerfect();
        }
    }

    /// <summary>Fills the list with the atlas's matching names in atlas order; false when there is no sprite or atlas.</summary>
    private bool CollectNames()
    {
        mSprite ??= GetComponent<SpriteWidget>();
        mSpriteNames.Clear();
        if (mSprite?.Atlas is not { } atlas)
        {
            return false;
        }
        foreach (string name in atlas.SpriteNames)
        {
            if (string.IsNullOrEmpty(mPrefix) || name.StartsWith(mPrefix, StringComparison.Ordinal))
            {
                mSpriteNames.Add(name);
            }
        }
        return true;
    }
}
