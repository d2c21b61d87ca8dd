using System.Numerics;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Content.Hud;

/// <summary>
/// What the HUD shows of the fight, one per engine (<see cref="Of"/>): the gunner's rounds striking enemies, as
/// the rounds' look reports them; the hits on the helicopter with where they came from, as the enemies' missiles
/// report them and as the riflemen's ticking hits are put down to each armed rifleman; and every enemy that fires
/// at the helicopter, found by its firing component and watched each frame. It changes nothing in the fight.
/// Emptied when a scene is cleared.
/// </summary>
public sealed class FightFeed : IEngineSystem
{
    /// <summary>The hits kept: enough for every direction a mission's fire comes from at once.</summary>
    public const int KeptHits = 16;

    /// <summary>Game seconds between searches of the scene for enemies newly woken.</summary>
    public const double ScanSeconds = 0.5;

    /// <summary>How often an armed rifleman's hits are put down to him: his hits tick at this rate.</summary>
    public const double RifleHitSeconds = 0.5;

    private readonly Engine _engine;
    private readonly List<IncomingHit> _hits = [];
    private readonly List<Threat> _threats = [];
    private readonly HashSet<Component> _known = [];
    private double _nextScan = double.NegativeInfinity;

    private FightFeed(Engine engine) => _engine = engine;

    public static FightFeed Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetSystem(static e => new FightFeed(e));
    }

    /// <summary>Game time a round of the gunner's last struck an enemy.</summary>
    public double LastStrike { get; private set; } = double.NegativeInfinity;

    /// <summary>Game time the gunner last brought down an enemy that the kill score does not count (a helicopter).</summary>
    public double LastDowned { get; private set; } = double.NegativeInfinity;

    /// <summary>The latest hits on the helicopter, oldest first.</summary>
    public IReadOnlyList<IncomingHit> Hits => _hits;

    /// <summary>The enemies of the scene that fire at the helicopter, each with whether it is firing now.</summary>
    public IReadOnlyList<Threat> Threats => _threats;

    public void Struck() => LastStrike = _engine.Clock.Time;

    public void Downed() => LastDowned = _engine.Clock.Time;

    /// <summary>The helicopter was hit by <paramref name="kind"/> fired from <paramref name="from"/>.</summary>
    public void Hit(Vector3 from, DamageCause kind)
    {
        if (_hits.Count == KeptHits)
        {
            _hits.RemoveAt(0);
        }
        _hits.Add(new IncomingHit(_engine.Clock.Time, from, kind));
    }

    void IEngineSystem.LateFrame()
    {
        double now = _engine.Clock.Time;
        if (now >= _nextScan)
        {
            _nextScan = now + ScanSeconds;
            Scan();
        }
        Forget();
        foreach (Threat t in _threats)
        {
            t.Firing = ThreatSources.IsFiring(t.Source);
            // A rifleman's hits arrive without a round in flight: each is put down to him.
            if (t.Firing && t.Kind == DamageCause.Rifle && now >= t.NextDirectHit)
            {
                t.NextDirectHit = now + RifleHitSeconds;
                Hit(t.Position, t.Kind);
            }
        }
    }

    void IEngineSystem.SceneCleared()
    {
        _hits.Clear();
        _threats.Clear();
        _known.Clear();
        _nextScan = double.NegativeInfinity;
        LastStrike = LastDowned = double.NegativeInfinity;
    }

    /// <summary>Drops the enemies that are gone or put away; one put away is found again when it wakes.</summary>
    private void Forget()
    {
        for (int i = _threats.Count - 1; i >= 0; i--)
        {
            Component source = _threats[i].Source;
            if (!source.IsAlive || !source.GameObject.ActiveInHierarchy)
            {
                _threats.RemoveAt(i);
                _known.Remove(source);
            }
        }
    }

    private void Scan()
    {
        IReadOnlyList<GameObject> objects = _engine.World.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject o = objects[i];
            if (o.IsTemplate || !o.ActiveInHierarchy)
            {
                continue;
            }
            // By index: the scan walks every object of the scene, and an enumerator would be garbage each time.
            IReadOnlyList<Component> components = o.Components;
            for (int j = 0; j < components.Count; j++)
            {
                Component c = components[j];
                if (ThreatSources.KindOf(c) is { } kind && _known.Add(c))
                {
                    _threats.Add(new Threat(c, kind));
                }
            }
        }
    }
}
