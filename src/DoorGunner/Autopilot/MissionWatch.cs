using DoorGunner.Controls;
using DoorGunner.Game;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Autopilot;

/// <summary>
/// Watches the running mission's referee: the outcome is decided when the kill score reaches the goal
/// (won) or the health runs out (lost), whichever comes first, and settled when the outcome's own
/// 4 seconds have passed. The settling wait counts frame time unscaled, because the outcome itself may
/// stop the clock.
/// </summary>
public sealed class MissionWatch
{
    /// <summary>The game opens its outcome panel this long after the decision.</summary>
    public const float SettleSeconds = 4f;

    private PlayerHelthScript? _referee;
    private double _sinceDecided;

    /// <summary>The running mission's referee, once it has started.</summary>
    public PlayerHelthScript? Referee => _referee;

    public bool Decided { get; private set; }

    public bool Won { get; private set; }

    public bool Settled => Decided && _sinceDecided >= SettleSeconds - 1e-6;

    /// <summary>Call once after every frame.</summary>
    public void AfterFrame(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (_referee is not { IsAlive: true })
        {
            _referee = SceneSearch.First<PlayerHelthScript>(engine);
            return;
        }
        if (Decided)
        {
            _sinceDecided += engine.Clock.UnscaledFrameTime;
            return;
        }
        bool won = PlayerHelthScript.EnemyKilledScore >= _referee.totalEnemies && _referee.totalEnemies > 0;
        bool lost = PlayerHelthScript.health <= 1f;
        if (won || lost)
        {
            Decided = true;
            Won = won && !lost;
        }
    }
}
