namespace DoorGunner.Game;

/// <summary>
/// The bullet's kill rules by tag and level, tried in this order for every resolved hit. They do not
/// exclude each other: in the play scene rule 8 also applies to every "Enemy", so a patrol soldier may
/// hear its death twice for one hit (its death tolerates that) yet is counted once.
/// </summary>
internal static class KillRules
{
    public static readonly IReadOnlyList<KillRule> All =
    [
        Rule(EnemyTags.Rifleman, e => GameManager.IsLevel(e, 6), Patrol, KillCounter.Enemies, blood: true),
        Rule(EnemyTags.Rifleman, e => GameManager.IsLevel(e, 3), Patrol, KillCounter.Enemies, blood: true),
        Rule(EnemyTags.Rifleman, e => GameManager.IsLevel(e, 5), Runner, KillCounter.Enemies, blood: true),
        Rule(EnemyTags.Runner, e => GameManager.IsLevel(e, 5), Runner, KillCounter.Enemies, blood: true),
        Rule(EnemyTags.Runner, e => GameManager.IsLevel(e, 6), Runner, KillCounter.Enemies, blood: true),
        Rule(EnemyTags.Runner, e => GameManager.IsLevel(e, 3), Runner, KillCounter.Enemies, blood: true),
        Rule(EnemyTags.Rifleman, _ => LevelIndex is not (2 or 4 or 5 or 6), Rifleman, KillCounter.Enemies, blood: false),
        Rule(EnemyTags.Rifleman, NotInPatrolTestScenes, AnyPatrol, KillCounter.None, blood: false),
        Rule(EnemyTags.RocketSoldier, _ => true, o => o.GetComponent<launcher_EnemyFiring>()!.destroyEnemy(), KillCounter.LauncherEnemies, blood: false),
        Rule(EnemyTags.LauncherCrew, e => GameManager.IsLevel(e, 3), Mrg, KillCounter.LauncherEnemies, blood: true),
        new(IsFirstShipGun, _ => true, o => o.GetComponent<ShipGunN19Script>()!.DecreaseHealthOnGetFire(2), KillCounter.None, Blood: true),
        Rule(EnemyTags.Rifleman, _ => LevelIndex == 6, Patrol, KillCounter.Enemies, blood: true),
        Rule(EnemyTags.Runner, e => GameManager.IsLevel(e, 8), Runner, KillCounter.Enemies, blood: true),
        Rule(EnemyTags.Runner, e => GameManager.IsLevel(e, 9), Runner, KillCounter.Enemies, blood: true),
        Rule(EnemyTags.Runner, e => GameManager.IsLevel(e, 11), Runner, KillCounter.Enemies, blood: true),
        Rule(EnemyTags.LauncherCrew, e => GameManager.IsLevel(e, 11), Mrg, KillCounter.LauncherEnemies, blood: true),
        Rule(EnemyTags.LauncherCrew, e => GameManager.IsLevel(e, 12), Mrg, KillCounter.LauncherEnemies, blood: true),
        Rule(EnemyTags.Runner, e => GameManager.IsLevel(e, 12), Runner, KillCounter.Enemies, blood: true),
    ];

    /// <summary>Whether a bullet's hit on <paramref name="o"/> in the running level kills it and counts for the mission.</summary>
    public static bool Counts(GameObject o)
    {
        foreach (KillRule rule in All)
        {
            if (rule.Counter != KillCounter.None && rule.Covers(o) && rule.InLevel(o.Engine))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The running level index, −1 when no level selector has published one.</summary>
    private static int LevelIndex => GameManager.instance?.levelnum ?? -1;

    private static KillRule Rule(string tag, Func<Engine, bool> inLevel, Action<GameObject> kill, KillCounter counter, bool blood) =>
        new(o => o.Tag == tag, inLevel, kill, counter, blood);

    private static void Patrol(GameObject o) => o.GetComponent<PatrolBehavior>()!.destroyEnemy();

    private static void Runner(GameObject o) => o.GetComponent<PatrolBehavior1>()!.destroyEnemy();

    private static void Mrg(GameObject o) => o.GetComponent<mrganimation>()!.destroyEnemyMRG();

    private static void Rifleman(GameObject o)
    {
        o.GetComponent<EnemyFiring>()!.destroyEnemy();
        o.Engine.Log.Line("testing " + o.Name);
    }

    private static void AnyPatrol(GameObject o)
    {
        o.GetComponent<PatrolBehavior1>()?.destroyEnemy();
        o.GetComponent<PatrolBehavior>()?.destroyEnemy();
    }

    // The two test scenes of the patrol levels leave their soldiers to rules 1-3; everywhere else rule 8 applies.
    private static bool NotInPatrolTestScenes(Engine engine)
    {
        string? scene = engine.Scenes.ActiveName;
        return !(scene == "Scene3" && LevelIndex == 2) && !(scene == "Scene6" && LevelIndex == 5);
    }

    private static bool IsFirstShipGun(GameObject o) => o.Engine.World.FindWithTag("gunnearEnemy19") == o;
}
