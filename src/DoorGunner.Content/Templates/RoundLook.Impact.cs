using System.Numerics;
using DoorGunner.Content.Hud;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Templates;

/// <summary>
/// Where the round ends: a puff that stays readable at the range it struck (dust on the ground and the scenery, a
/// splash on the water, sparks on metal), and word to the HUD when it struck an enemy. It watches its own bullet's
/// hits after they were resolved; what a hit does is the bullet's business.
/// </summary>
public sealed partial class RoundLook
{
    /// <summary>Up to this range a puff keeps its template's size; beyond, it grows with the range, so it keeps its size on the screen.</summary>
    public const float NearRange = 30f;

    /// <summary>The puffs the round leaves, the same for every copy.</summary>
    public RoundPuffs Puffs { get; set; } = RoundPuffs.None;

    private int _shown;

    private void ShowImpacts()
    {
        if (_bullet is not { } bullet || bullet.HitCandidateCount == _shown)
        {
            return;
        }
        // The round flies straight: its hits lie on the line it was fired along, up to where it is now.
        float flown = Vector3.Distance(bullet.initialPosition, Transform.Position) + bullet.FirstRaylength;
        RaycastHit[] line = Physics.RaycastAll(bullet.initialPosition, bullet.initialDirection, flown, RayProjectile.ignoreWalkThru);
        for (int i = _shown; i < bullet.hittedList.Count; i++)
        {
            Show(bullet.hittedList[i], line);
        }
        _shown = bullet.hittedList.Count;
    }

    private void Show(Collider struck, RaycastHit[] line)
    {
        GameObject target = struck.GameObject;
        if (IsEnemy(target))
        {
            FightFeed.Of(Engine).Struck();
        }
        target.GetComponentInParent<HelicopterHull>()?.TakeRound();
        foreach (RaycastHit hit in line)
        {
            // A soldier killed by this round has lost his collider already: his own fall and blood show the hit.
            if (hit.Collider == struck && PuffFor(target) is { } puff)
            {
                Place(puff, hit);
                return;
            }
        }
    }

    private static bool IsEnemy(GameObject target) =>
        EnemyTags.Contains(target.Tag) || target.Tag == Gunboat.GunTag || target.GetComponentInParent<HelicopterHull>() is not null;

    private GameObject? PuffFor(GameObject target) => target.Tag switch
    {
        "waterPlane" => Puffs.Splash,
        Gunboat.HullTag or Gunboat.GunTag => Puffs.Sparks,
        { } tag when EnemyTags.Contains(tag) => null,
        _ => Puffs.Dust,
    };

    private void Place(GameObject template, RaycastHit hit)
    {
        Quaternion facing = hit.Normal == Vector3.Zero ? Quaternion.Identity : Rotations.LookRotation(hit.Normal);
        GameObject puff = Spawn(template, hit.Point, facing);
        float range = Camera.Main(Engine) is { } eye ? Vector3.Distance(eye.Transform.Position, hit.Point) : NearRange;
        float grow = MathF.Max(1f, range / NearRange);
        foreach (ParticleEmitter e in puff.GetComponentsInChildren<ParticleEmitter>())
        {
            e.StartSize *= grow;
            e.EndSize *= grow;
            e.MinSpeed *= grow;
            e.MaxSpeed *= grow;
        }
    }
}
