namespace DoorGunner.Game;

/// <summary>
/// An enemy helicopter: it keeps turning toward its target, flies to its attack point and, once there, holds
/// position and fires bullet and rocket copies at their rates.
/// </summary>
public sealed class HeliEnemy : Component
{
    /// <summary>What it turns toward.</summary>
    public Transform target = null!;

    /// <summary>The point it flies to.</summary>
    public Transform fakeTarget = null!;

    public GameObject Bullets = null!;

    public GameObject Rocket = null!;

    /// <summary>Seconds each fired copy lives.</summary>
    public float LifeTimeBullet = 5f;

    /// <summary>Aim scatter: each direction component gets an integer in [-Spread, Spread) thousandths.</summary>
    public int Spread;

    public float guntimefire;

    public float gunFireRate = 0.2f;

    public float rockettimefire;

    public float rocketFireRate = 0.2f;

    /// <summary>Units per second.</summary>
    public float flySpeed;

    /// <summary>Distance to the attack point at which it stops and attacks.</summary>
    public float minDistance;

    public bool isPaused;

    protected override void OnFrame()
    {
        if (isPaused)
        {
            return;
        }
        LookAtTarget();
        Chase();
    }

    public void LookAtTarget()
    {
        Quaternion look = Rotations.LookRotation(target.Position - Transform.Position);
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, look, 3f * Time.FrameTime);
    }

    public void Chase()
    {
        Vector3 goal = fakeTarget.Position;
        Vector3 toGoal = goal - Transform.Position;
        float distance = toGoal.Length();
        if (distance <= minDistance)
        {
            Attack();
            return;
        }
        float step = flySpeed * Time.FrameTime;
        Transform.Position = step >= distance ? goal : Transform.Position + toGoal / distance * step;
        LookAtTarget();
    }

    public void Attack()
    {
        float now = Time.Time;
        if (now > guntimefire + gunFireRate)
        {
            Fire(Bullets);
            guntimefire = now;
        }
        if (now > rockettimefire + rocketFireRate)
        {
            Fire(Rocket);
            rockettimefire = now;
        }
    }

    private void Fire(GameObject template)
    {
        GameObject copy = Spawn(template, Transform.Position, Transform.Rotation);
        copy.Transform.Forward = AimJitter.Scatter(Random, Transform.Forward, Spread);
        Remove(copy, LifeTimeBullet);
    }

    public void OnPauseGame() => isPaused = true;

    public void OnResumeGame() => isPaused = false;
}
