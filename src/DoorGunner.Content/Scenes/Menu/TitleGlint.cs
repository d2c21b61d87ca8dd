using DoorGunner.Game;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Scenes;

/// <summary>Sweeps a glint over the title now and then: each sweep is one run of the animation, whose end message books the next.</summary>
public sealed class TitleGlint : Component
{
    public const string DoneMessage = nameof(GlintDone);

    public UICustomSpriteAnimation? Animation;

    /// <summary>Seconds from the menu opening to the first sweep.</summary>
    public float FirstDelay = 1.2f;

    /// <summary>Seconds between sweeps.</summary>
    public float Pause = 4.5f;

    /// <summary>Sweeps done so far.</summary>
    public int Sweeps { get; private set; }

    protected override void OnStarted() => CallLater(nameof(Sweep), FirstDelay);

    public void Sweep() => Animation?.RunCustomAnimation(GameObject, DoneMessage, 1);

    public void GlintDone()
    {
        Sweeps++;
        CallLater(nameof(Sweep), Pause);
    }
}
