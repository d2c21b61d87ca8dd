using DoorGunner.Platform.Hosting;

namespace DoorGunner.Game;

/// <summary>
/// The mission's figures for its debrief, one per engine (<see cref="Of"/>): every kill the kill score counts, by
/// kind; the player's rounds fired and those that struck an enemy; every hit on the helicopter, by what caused
/// it. It is kept where the kill counters are raised and where the health is lowered, so its kills add up to the
/// kill score and its damage to the health lost; the referee empties it when a mission starts, as it does those.
/// </summary>
public sealed class MissionTally : IEngineSystem
{
    private readonly int[] _kills = new int[Enum.GetValues<KillKind>().Length];
    private readonly float[] _damage = new float[Enum.GetValues<DamageCause>().Length];

    private MissionTally()
    {
    }

    public static MissionTally Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetSystem(static _ => new MissionTally());
    }

    public int ShotsFired { get; private set; }

    /// <summary>Rounds (bullets and rockets) that struck an enemy, each counted once however many it struck.</summary>
    public int ShotsStruck { get; private set; }

    /// <summary>Rounds that struck over rounds fired, 0..1; 0 before the first shot.</summary>
    public float Accuracy => ShotsFired == 0 ? 0f : (float)ShotsStruck / ShotsFired;

    public int Kills(KillKind kind) => _kills[(int)kind];

    public int KillTotal => _kills.Sum();

    public float Damage(DamageCause cause) => _damage[(int)cause];

    public float DamageTotal => _damage.Sum();

    public void Reset()
    {
        Array.Clear(_kills);
        Array.Clear(_damage);
        ShotsFired = ShotsStruck = 0;
    }

    /// <summary>A kill the kill score counts, of the enemy <paramref name="target"/>.</summary>
    public void Killed(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _kills[(int)KindOf(target.Tag)]++;
    }

    public void Fired() => ShotsFired++;

    public void Struck() => ShotsStruck++;

    public void Hit(DamageCause cause, float damage) => _damage[(int)cause] += damage;

    public static KillKind KindOf(string tag) => tag switch
    {
        EnemyTags.Rifleman or EnemyTags.Runner => KillKind.Rifleman,
        EnemyTags.RocketSoldier => KillKind.RocketSoldier,
        EnemyTags.LauncherCrew => KillKind.LauncherCrew,
        _ => KillKind.Other,
    };
}
