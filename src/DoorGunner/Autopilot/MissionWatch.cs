using DoorGunner.Game;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Autopilot;

/// <summary>
/// Watches the running mission's score through the game's controls view: the outcome is decided when the
/// kill score reaches the goal (won) or the health runs out (lost), whichever comes first, and settled when
/// the outcome's own 4 seconds have passed. The settling wait counts frame time unscaled, because the
/// outcome itself may stop the clock.
/// </summary>
public sealed class MissionWatch
{
    /// <summary>The game opens its outcome panel this long after the decision.</summary>
    public const float SettleSeconds = 4f;

    private double _sinceDecided;

    /// <summary>The mission's score as last seen, once its referee has started.</summary>
    public MissionScore? Score { get; private set; }

    public bool Decided { get; private set; }

    public bool Won { get; private set; }

    public bool Settled => Decided && _sinceDecided >= SettleSeconds - 1e-6;

    /// <summary>Call once after every frame.</summary>
    public void AfterFrame(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        bool seen = Score is not null;
        Score = ControlsView.Of(engine).Score;
        if (!seen || Score is not { } score)
        {
            return;
        }
        if (Decided)
        {
            _sinceDecided += engine.Clock.UnscaledFrameTime;
            return;
        }
        bool won = score.Kills >= score.Goal && score.Goal > 0;
        bool lost = score.Health <= 1f;
        if (won || lost)
        {
            Decided = true;
            Won = won && !lost;
        }
    }
}
