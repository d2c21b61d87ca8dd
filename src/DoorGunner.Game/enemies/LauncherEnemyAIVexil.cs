using DoorGunner.Platform.Routes;

namespace DoorGunner.Game;

/// <summary>
/// Movement controller of a walking rocket-launcher soldier: its launcher firing is switched on while the
/// helicopter is within the attack distance and off outside it. The soldier walks on along its route while it
/// fires (its follower is switched off before the stop is asked, so the stop is only stored).
/// </summary>
public sealed class LauncherEnemyAIVexil : Component
{
    /// <summary>Attack distance by level, rows tried in this order.</summary>
    private static readonly (int Level, float Distance)[] DistanceByLevel =
    [
        (1, 1000f), (2, 1500f), (3, 1500f), (4, 1500f), (13, 1000f), (14, 1200f), (15, 1000f),
    ];

    /// <summary>The helicopter, found by its tag when the soldier starts.</summary>
    public Transform target = null!;

    public Transform Enemymodel = null!;

    /// <summary>Attack distance of every launcher soldier; set by level when a soldier starts, kept across missions.</summary>
    public static float attackDist;

    protected override void OnStarted()
    {
        target = FindWithTag("Player")!.Transform;
        foreach ((int level, float distance) in DistanceByLevel)
        {
            if (GameManager.IsLevel(Engine, level))
            {
                attackDist = distance;
                break;
            }
        }
    }

    protected override void OnFrame()
    {
        if (Vector3.Distance(Enemymodel.Position, target.Position) <= attackDist)
        {
            Attack();
        }
        else
        {
            Petrol();
        }
    }

    public void Attack()
    {
        RouteFollower? route = GetComponent<RouteFollower>();
        if (route is not null)
        {
            route.Enabled = false;
        }
        GetComponent<launcher_EnemyFiring>()!.Enabled = true;
        route?.ChangeSpeed(0f);
    }

    public void Petrol()
    {
        if (GetComponent<RouteFollower>() is { } route)
        {
            route.Enabled = true;
        }
        GetComponent<launcher_EnemyFiring>()!.Enabled = false;
    }
}
