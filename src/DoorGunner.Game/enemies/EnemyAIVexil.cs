using DoorGunner.Platform.Routes;

namespace DoorGunner.Game;

/// <summary>
/// Movement controller of a walking rifle soldier: when the helicopter is within the attack distance and the
/// player is firing, the soldier stops on its route for good and its <see cref="EnemyFiring"/> is switched
/// on; otherwise the firing is switched off again (except in level index 12, where a soldier keeps firing).
/// </summary>
public sealed class EnemyAIVexil : Component
{
    /// <summary>The level index in which soldiers stay armed when the player stops firing.</summary>
    public const int StayArmedLevelIndex = 12;

    /// <summary>Levels whose rifle soldiers fight from 1200 away.</summary>
    private static readonly int[] FarSightedLevels = [1, 2, 3, 9, 4, 10, 14, 15, 13];

    /// <summary>The helicopter, looked up by its tag every frame.</summary>
    public Transform target = null!;

    /// <summary>The soldier's body, whose position is measured.</summary>
    public Transform Enemymodel = null!;

    public GameObject EnemyMuzzel = null!;

    /// <summary>Attack distance of every rifle soldier; set by level when a soldier starts, kept across missions.</summary>
    public static float attackDist;

    protected override void OnStarted()
    {
        EnemyMuzzel.SetActive(false);
        foreach (int level in FarSightedLevels)
        {
            if (GameManager.IsLevel(Engine, level))
            {
                attackDist = 1200f;
                break;
            }
        }
    }

    protected override void OnFrame()
    {
        target = FindWithTag("Player")!.Transform;
        if (Vector3.Distance(Enemymodel.Position, target.Position) <= attackDist && MachineGun.isShooting)
        {
            Attack();
            EnemyMuzzel.SetActive(true);
        }
        else
        {
            Petrol();
        }
    }

    public void Attack()
    {
        if (GetComponent<RouteFollower>() is { } route)
        {
            route.ChangeSpeed(0f);
            route.Pause();
            route.Enabled = false;
        }
        EnemyMuzzel.SetActive(true);
        GetComponent<EnemyFiring>()!.Enabled = true;
    }

    public void Petrol()
    {
        if (GetComponent<RouteFollower>() is { } route)
        {
            // Speed and pause stay as an attack left them: a soldier that stopped once stands from then on.
            route.Enabled = true;
        }
        if (GameManager.instance?.levelnum != StayArmedLevelIndex)
        {
            GetComponent<EnemyFiring>()!.Enabled = false;
        }
    }
}
