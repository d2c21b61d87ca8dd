using DoorGunner.Content.Hud;
using DoorGunner.Game;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Bench.Difficulty;

/// <summary>
/// What happened in one mission's fight, counted frame by frame from the outside: the gunner's shots and the
/// rounds that struck an enemy, and the hits on the helicopter by what fired them, as the HUD records them.
/// </summary>
internal sealed class FightTally
{
    private readonly Dictionary<DamageCause, int> _hits = [];
    private float _lastShot = float.NaN;
    private double _lastStrike = double.NegativeInfinity;
    private double _lastHit = double.NegativeInfinity;

    public int Shots { get; private set; }

    public int Strikes { get; private set; }

    public IReadOnlyDictionary<DamageCause, int> Hits => _hits;

    /// <summary>Call once after every frame.</summary>
    public void AfterFrame(Engine engine)
    {
        if (MachineGun.instance is { } gun && gun.timefire != _lastShot)
        {
            if (!float.IsNaN(_lastShot))
            {
                Shots++;
            }
            _lastShot = gun.timefire;
        }
        FightFeed feed = FightFeed.Of(engine);
        if (feed.LastStrike != _lastStrike)
        {
            _lastStrike = feed.LastStrike;
            Strikes++;
        }
        foreach (IncomingHit hit in feed.Hits)
        {
            if (hit.Time > _lastHit)
            {
                _hits[hit.Kind] = _hits.GetValueOrDefault(hit.Kind) + 1;
            }
        }
        if (feed.Hits.Count > 0)
        {
            _lastHit = Math.Max(_lastHit, feed.Hits[^1].Time);
        }
    }
}
