/*
 * Checks sprite animations by the names they put on a sprite widget, one engine frame at a time.
 * Start builds a scene with one object that carries the widget and an animation at ten frames a
 * second, and leaves the widget in _sprite; Shown then steps the engine and collects the names, so
 * Start has to come first. The later tests cover the custom variant, which stands still until
 * RunCustomAnimation asks for a number of loops, and then messages a receiver, here the Listener
 * that counts calls.
 */
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Game.Tests.Widgets;

public sealed class SpriteAnimationTests : GameTest
{
    // Ten frames a second, stepped 0.11 s at a time: exactly one frame advances per engine frame.
    private const float Step = 0.11f;

    private SpriteWidget _sprite = null!;

    /// <summary>An atlas whose frames are out of order and mixed with a sprite of another name.</summary>
    private static Atlas Atlas(params string[] names)
    {
        var atlas = new Atlas("Frames", new Texture("Frames", 16 * names.Length, 16));
        for (int i = 0; i < names.Length; i++)
        {
            // Heights grow with the index, 8, 9, 10 and so on, so a widget's size tells which
            // sprite it was sized to.
            atlas.AddSprite(names[i], new Rect(16 * i, 0, 16, 8 + i));
        }
        return atlas;
    }

    private T Start<T>(Action<T> init, params string[] names) where T : UISpriteAnimation, new()
    {
        T anim = null!;
        StartScene("MainMenu", _ =>
        {
            GameObject o = Create("Emblem");
            _sprite = o.AddComponent<SpriteWidget>(s => { s.Atlas = Atlas(names); s.SpriteName = names[0]; });
            anim = o.AddComponent<T>(a => { a.mFPS = 10; init(a); });
        });
        return anim;
    }

    private List<string> Shown(int frames)
    {
        var shown = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            Engine.Frame(Step);
            shown.Add(_sprite.SpriteName);
        }
        return shown;
    }

    [Fact]
    public void Ping_pong_runs_forwards_and_back_without_repeating_the_ends_and_counts_the_wrap()
    {
        // The prefix drops x and sorting gives a, b, c, d; the way back adds c and b, so one cycle
        // is 4 + 2 = 6 entries. The first frame moves index 0 to 1, which is why f_b shows first.
        UISpriteAnimation anim = Start<UISpriteAnimation>(a => { a.mPrefix = "f_"; a.isPingPong = true; }, "f_d", "f_b", "x", "f_a", "f_c");

        Engine.Frame(Step);
        Assert.Equal(["f_a", "f_b", "f_c", "f_d", "f_c", "f_b"], anim.mSpriteNames);
        Assert.Equal(6, anim.frames);
        Assert.Equal("f_b", _sprite.SpriteName);

        Assert.Equal(["f_c", "f_d", "f_c", "f_b"], Shown(4));
        Assert.Equal(0, anim.loopNumber);
        // The step from entry 5 back to 0 is the wrap. It ends on f_b, second in the atlas list,
        // hence the height of 8 + 1 = 9 below.
        Assert.Equal(["f_a", "f_b"], Shown(2));
        Assert.Equal(1, anim.loopNumber);
        // Each frame is sized to its sprite, one texel per reference pixel.
        Assert.Equal(new System.Numerics.Vector2(16, 9), _sprite.Size);
    }

    [Fact]
    public void Without_loop_it_stops_on_the_last_frame_shown_after_counting_the_wrap()
    {
        UISpriteAnimation anim = Start<UISpriteAnimation>(a => a.mLoop = false, "c", "a", "b");

        // The first two frames show b and c; the third wraps the index to 0, counts the loop and
        // stops, leaving c on the widget although index 0 is a. After Reset the next advance is
        // from 0 to 1, hence b.
        Assert.Equal(["b", "c", "c", "c"], Shown(4));
        Assert.False(anim.isPlaying);
        Assert.Equal(0, anim.mIndex);
        Assert.Equal(1, anim.loopNumber);

        anim.Reset();
        Assert.Equal(["b"], Shown(1));
    }

    [Fact]
    public void A_paused_game_an_unmatched_prefix_and_a_single_frame_advance_nothing()
    {
        UISpriteAnimation anim = Start<UISpriteAnimation>(_ => { }, "a", "b", "c");
        Engine.Clock.TimeScale = 0f;
        Assert.Equal(["a", "a"], Shown(2));
        Engine.Clock.TimeScale = 1f;

        anim.namePrefix = "zz";
        Assert.Equal(0, anim.frames);
        Assert.Equal(["a", "a"], Shown(2));

        // One matching frame leaves nothing to advance to: the widget keeps a, even though the
        // list now holds b alone.
        anim.namePrefix = "b";
        Assert.Equal(["b"], anim.mSpriteNames);
        Assert.Equal(["a", "a"], Shown(2));
        Assert.Equal(0, anim.loopNumber);
    }

    [Fact]
    public void Descending_list_is_reversed_and_never_ping_pong()
    {
        UISpriteAnimation anim = Start<UISpriteAnimation>(a => a.isPingPong = true, "b", "d", "a", "c");

        anim.RebuildSpriteListDesc();

        Assert.Equal(["d", "c", "b", "a"], anim.mSpriteNames);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(-1, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 1)]
    public void A_custom_run_plays_its_loops_then_sends_one_message(int iterations, int wraps, int messages)
    {
        UICustomSpriteAnimation anim = Start<UICustomSpriteAnimation>(_ => { }, "a", "b", "c");
        Listener listener = _sprite.GameObject.AddComponent<Listener>();
        Assert.Equal(["a", "a"], Shown(2));

        anim.RunCustomAnimation(listener.GameObject, nameof(Listener.EmblemDone), iterations);
        // Two loops of three frames need six advances and one more frame for the message, so
        // twenty leave room to catch an extra loop or message.
        Shown(20);

        Assert.Equal(wraps, anim.loopNumber);
        Assert.Equal(messages, listener.Calls);
        // A looping animation shows its first frame again once the run is over.
        Assert.Equal("a", _sprite.SpriteName);
        Assert.False(anim.allowedUpdate);
    }

    [Fact]
    public void The_end_message_goes_out_the_frame_after_the_last_wrap()
    {
        UICustomSpriteAnimation anim = Start<UICustomSpriteAnimation>(_ => { }, "a", "b");
        Listener listener = _sprite.GameObject.AddComponent<Listener>();
        Engine.Frame(Step);

        anim.RunCustomAnimation(listener.GameObject, nameof(Listener.EmblemDone), 1);
        Assert.Equal(["b", "a"], Shown(2));
        Assert.Equal(1, anim.loopNumber);
        Assert.Equal(0, listener.Calls);
        Shown(1);
        Assert.Equal(1, listener.Calls);
    }

    [Fact]
    public void A_run_on_a_stopped_animation_waits_for_reset()
    {
        UICustomSpriteAnimation anim = Start<UICustomSpriteAnimation>(a => a.mLoop = false, "a", "b");
        Listener listener = _sprite.GameObject.AddComponent<Listener>();
        Engine.Frame(Step);
        anim.RunCustomAnimation(listener.GameObject, nameof(Listener.EmblemDone), 1);
        Shown(4);
        Assert.Equal(1, listener.Calls);
        Assert.False(anim.isPlaying);

        anim.RunCustomAnimation(listener.GameObject, nameof(Listener.EmblemDone), 1);
        Shown(5);
        // The new run has put the count back to 0, but a stopped animation does not advance, so
        // the run stays pending until Reset below lets it finish.
        Assert.Equal(0, anim.loopNumber);
        Assert.Equal(1, listener.Calls);

        anim.Reset();
        Shown(4);
        Assert.Equal(2, listener.Calls);
    }

    [Fact]
    public void A_run_without_a_receiver_or_a_name_ends_quietly()
    {
        UICustomSpriteAnimation anim = Start<UICustomSpriteAnimation>(_ => { }, "a", "b");
        Listener listener = _sprite.GameObject.AddComponent<Listener>();
        Engine.Frame(Step);

        anim.RunCustomAnimation(null, nameof(Listener.EmblemDone), 1);
        Shown(4);
        anim.RunCustomAnimation(listener.GameObject, "", 1);
        Shown(4);

        Assert.Equal(0, listener.Calls);
        // A count of 1 after two runs shows that the second started counting afresh. The listener
        // sits on the animation's own object, so zero calls also means that a null receiver does
        // not fall back to that object.
        Assert.Equal(1, anim.loopNumber);
    }

    private sealed class Listener : Component
    {
        public int Calls { get; private set; }

        public void EmblemDone() => Calls++;
    }
}
