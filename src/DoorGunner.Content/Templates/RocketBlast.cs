using System.Numerics;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Content.Templates;

/// <summary>
/// The blast of the player's rocket, on the explosion its impact leaves: every soldier still standing within
/// <see cref="Radius"/> of it is told to die, as the rocket tells the one it strikes, and counted for the mission the
/// same way. A soldier who is already down has his collider off and is passed over, so the two explosions of a
/// direct hit count each man once.
/// </summary>
public sealed class RocketBlast : Component
{
    /// <summary>Soldiers the rocket kills, with the message each kind dies by.</summary>
    private static readonly (string Tag, string Message)[] Soldiers =
    [
        ("Enemy", "destroyEnemy"), ("Enemyrun", "destroyEnemy"), ("Enemy1", "destroyEnemy"), ("MRG1", "destroyEnemyMRG"),
    ];

    /// <summary>How far the blast reaches, about a rocket's width of crosshair at middle range.</summary>
    public const float DefaultRadius = 7f;

    public float Radius { get; set; } = DefaultRadius;

    protected override void OnStarted()
    {
        foreach ((string tag, string message) in Soldiers)
        {
            foreach (GameObject soldier in FindAllWithTag(tag))
            {
                if (soldier.GetComponent<Collider>() is { IsActiveAndEnabled: true }
                    && Vector3.Distance(soldier.Transform.Position, Transform.Position) <= Radius)
                {
                    AS_Bullet.killedEnemies++;
                    soldier.SendMessage(message);
                }
            }
        }
    }
}
