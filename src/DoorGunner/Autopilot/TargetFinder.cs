using System.Numerics;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Autopilot;

/// <summary>
/// Picks the enemy to shoot: a live soldier, launcher or gunner (its collider still on, so a shot can
/// still kill it) that a bullet fired from the eye would reach first. Enemies in the view come first,
/// then the nearest turn; the chosen one is kept while it stays live and in the clear.
/// </summary>
public sealed class TargetFinder
{
    /// <summary>Farther than this a soldier is a speck and the bullets' spread rarely finds him.</summary>
    public const float MaxRange = 600f;

    private const int ScanFrames = 15;
    private const int CheckFrames = 4;
    private const int RaysPerChoice = 8;

    /// <summary>How far it looks for enemies; a person spots a soldier only well inside <see cref="MaxRange"/>.</summary>
    public float Range { get; init; } = MaxRange;

    /// <summary>Picks only enemies on the screen, as a person who has to see one first does.</summary>
    public bool InViewOnly { get; init; }

    /// <summary>Other enemies worth shooting beside the tagged ones that count toward the goal.</summary>
    public Func<GameObject, bool>? AlsoTargets { get; init; }

    /// <summary>Enemies the screen marks out (firing at the helicopter) are spotted out to <see cref="MaxRange"/> whatever <see cref="Range"/> says.</summary>
    public Func<GameObject, bool>? Marked { get; init; }

    private readonly List<GameObject> _enemies = [];
    private readonly List<(float Score, GameObject Enemy)> _ranked = [];
    private GameObject? _target;
    private Predicate<GameObject>? _worth;
    private int _nextScan;
    private int _nextCheck;
    private int _nextChoice;

    public GameObject? Target => _target;

    /// <summary>
    /// The enemy to aim at now, or null when none can be hit from <paramref name="eye"/> (within the reach of
    /// <paramref name="view"/>, when given); given <paramref name="worth"/>, only enemies it passes (those the weapons
    /// in hand can kill) are chosen.
    /// </summary>
    public GameObject? Update(Engine engine, Vector3 eye, Vector3 forward, float viewHalfAngle, ViewTurn? view = null, Predicate<GameObject>? worth = null)
    {
        _worth = worth;
        ArgumentNullException.ThrowIfNull(engine);
        int frame = engine.Clock.FrameCount;
        if (frame >= _nextScan)
        {
            _nextScan = frame + ScanFrames;
            Scan(engine);
        }
        if (_target is not null && IsLive(_target))
        {
            if (frame < _nextCheck)
            {
                return _target;
            }
            if (InTheClear(engine, eye, _target, RangeOf(_target)) && InReach(view, eye, _target))
            {
                _nextCheck = frame + CheckFrames;
                return _target;
            }
        }
        _target = null;
        if (frame >= _nextChoice)
        {
            _target = Choose(engine, eye, forward, viewHalfAngle, view);
            _nextCheck = frame + CheckFrames;
            _nextChoice = _target is null ? frame + CheckFrames : frame;
        }
        return _target;
    }

    /// <summary>How many other live enemies stand within <paramref name="radius"/> of <paramref name="enemy"/>.</summary>
    public int Neighbours(GameObject enemy, float radius)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        Vector3 at = enemy.Transform.Position;
        int count = 0;
        foreach (GameObject other in _enemies)
        {
            if (other != enemy && IsLive(other) && Vector3.Distance(other.Transform.Position, at) <= radius)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>Where to aim at an enemy: the middle of its collider.</summary>
    public static Vector3 AimPoint(GameObject enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        return enemy.GetComponent<Collider>()?.WorldCenter ?? enemy.Transform.Position;
    }

    /// <summary>Half the narrowest side of an enemy's collider, in world units: how far off its middle a shot still hits.</summary>
    public static float Girth(GameObject enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        Vector3 scale = Vector3.Abs(enemy.Transform.LossyScale);
        return enemy.GetComponent<Collider>() switch
        {
            BoxCollider box => 0.5f * MathF.Min(box.Size.X * scale.X, MathF.Min(box.Size.Y * scale.Y, box.Size.Z * scale.Z)),
            SphereCollider sphere => sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleCollider capsule => capsule.Radius * MathF.Max(scale.X, scale.Z),
            _ => 0.3f,
        };
    }

    /// <summary>Alive, active and still shootable: a dead enemy's collider is switched off.</summary>
    public static bool IsLive(GameObject enemy) =>
        enemy.IsAlive && enemy.ActiveInHierarchy && enemy.GetComponent<Collider>() is { IsActiveAndEnabled: true };

    /// <summary>
    /// Whether a bullet fired from <paramref name="eye"/> at <paramref name="enemy"/> would reach it first:
    /// the bullet's own filter (its layers, the player's parts skipped, nothing behind the muzzle).
    /// </summary>
    public static bool InTheClear(Engine engine, Vector3 eye, GameObject enemy, float range = MaxRange)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(enemy);
        Vector3 to = AimPoint(enemy) - eye;
        float distance = to.Length();
        if (distance < 1e-3f || distance > range)
        {
            return false;
        }
        return FirstHit(engine, eye, to / distance, distance + 1f) == enemy;
    }

    /// <summary>What a bullet fired from <paramref name="eye"/> along <paramref name="direction"/> would hit first.</summary>
    public static GameObject? FirstHit(Engine engine, Vector3 eye, Vector3 direction, float range)
    {
        ArgumentNullException.ThrowIfNull(engine);
        PhysicsWorld physics = PhysicsWorld.Of(engine);
        // The nearest hit is nearly always the answer; only when the bullet would pass it by are all hits needed.
        if (!physics.Raycast(eye, direction, out RaycastHit nearest, range, RayProjectile.ignoreWalkThru))
        {
            return null;
        }
        if (Counts(nearest, eye, direction))
        {
            return nearest.GameObject;
        }
        foreach (RaycastHit hit in physics.RaycastAll(eye, direction, range, RayProjectile.ignoreWalkThru))
        {
            if (Counts(hit, eye, direction))
            {
                return hit.GameObject;
            }
        }
        return null;
    }

    // Written as the bullet tests its candidates, so a hit at the muzzle itself counts as the bullet counts it.
    private static bool Counts(RaycastHit hit, Vector3 eye, Vector3 direction) =>
        !(Vector3.Dot(Vector3.Normalize(hit.Point - eye), direction) <= 0.5f) && hit.GameObject.Tag != "Player";

    private void Scan(Engine engine)
    {
        _enemies.Clear();
        IReadOnlyList<GameObject> objects = engine.World.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject o = objects[i];
            if (!o.IsTemplate && (ControlsView.EnemyTags.Contains(o.Tag) || AlsoTargets?.Invoke(o) == true) && o.ActiveInHierarchy)
            {
                _enemies.Add(o);
            }
        }
    }

    private float RangeOf(GameObject enemy) => Marked is { } marked && marked(enemy) ? MaxRange : Range;

    /// <summary>The view can turn to the enemy: the door's frame limits where the gun points.</summary>
    private static bool InReach(ViewTurn? view, Vector3 eye, GameObject enemy) =>
        view is not { } v || AimSolver.Reaches(v, AimPoint(enemy) - eye);

    private GameObject? Choose(Engine engine, Vector3 eye, Vector3 forward, float viewHalfAngle, ViewTurn? view)
    {
        _ranked.Clear();
        foreach (GameObject enemy in _enemies)
        {
            if (!IsLive(enemy) || _worth?.Invoke(enemy) == false)
            {
                continue;
            }
            Vector3 to = AimPoint(enemy) - eye;
            float distance = to.Length();
            float angle = Rotations.AngleBetween(forward, to);
            if (distance > RangeOf(enemy) || distance < 1e-3f || !InReach(view, eye, enemy) || (InViewOnly && angle > viewHalfAngle))
            {
                continue;
            }
            // Two degrees of turn weigh as much as a hundred metres; out of view costs a half turn.
            float score = angle + distance * 0.02f + (angle > viewHalfAngle ? 180f : 0f);
            _ranked.Add((score, enemy));
        }
        _ranked.Sort(static (a, b) => a.Score.CompareTo(b.Score));
        for (int i = 0; i < _ranked.Count && i < RaysPerChoice; i++)
        {
            if (InTheClear(engine, eye, _ranked[i].Enemy, RangeOf(_ranked[i].Enemy)))
            {
                return _ranked[i].Enemy;
            }
        }
        return null;
    }
}
