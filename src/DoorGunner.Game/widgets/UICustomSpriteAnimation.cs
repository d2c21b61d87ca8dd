namespace DoorGunner.Game;

/// <summary>
/// A sprite animation that plays a set number of loops when asked and then sends a message to a chosen object.
/// It stays still until a run starts; the message goes out in the frame after the wrap that ends the last loop.
/// </summary>
public class UICustomSpriteAnimation : UISpriteAnimation
{
    /// <summary>Loops the running run plays.</summary>
    public int totalIterations;

    /// <summary>A run is in progress.</summary>
    public bool allowedUpdate;

    public string? callBackFunction;

    public GameObject? callBackRefObj;

    // Unlike a plain animation this one builds its frames only when a run starts.
    protected override void OnStarted()
    {
    }

    protected override void OnFrame()
    {
        if (!allowedUpdate)
        {
            return;
        }
        if (loopNumber < totalIterations)
        {
            Advance();
        }
        else if (loopNumber == totalIterations)
        {
            allowedUpdate = false;
            if (callBackRefObj is not null && !string.IsNullOrEmpty(callBackFunction))
            {
                callBackRefObj.SendMessage(callBackFunction);
            }
        }
    }

    /// <summary>
    /// Plays <paramref name="totalIterations"/> loops, then sends <paramref name="callBackFn"/> to
    /// <paramref name="callBackObj"/>. With none to play nothing plays and nothing is sent. The frame, the time
    /// gathered and the playing flag carry over from before: an animation that stopped stays stopped until reset.
    /// </summary>
    public void RunCustomAnimation(GameObject? callBackObj, string? callBackFn, int totalIterations)
    {
        callBackFunction = callBackFn;
        callBackRefObj = callBackObj;
        this.totalIterations = totalIterations;
        if (totalIterations <= 0)
        {
            return;
        }
        loopNumber = 0;
        RebuildSpriteList();
        allowedUpdate = true;
    }
}
