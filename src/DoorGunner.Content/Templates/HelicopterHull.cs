using System.Numerics;
using DoorGunner.Content.Hud;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Content.Templates;

/// <summary>
/// An enemy helicopter's hull: it takes the gunner's rounds (as each round's look reports them) and rockets, and
/// once they are spent the helicopter is replaced by a copy of its wreck, which falls from where it flew and
/// bursts on the ground by its own doing. Bringing it down counts toward no kill goal; the HUD marks it.
/// </summary>
public sealed class HelicopterHull : Component
{
    /// <summary>Rounds the hull takes before it is spent.</summary>
    public int Rounds { get; set; } = 25;

    /// <summary>What one of the gunner's rockets counts for.</summary>
    public int RocketRounds { get; set; } = 12;

    /// <summary>The wreck's template, copied where the helicopter was.</summary>
    public GameObject? Wreck { get; set; }

    /// <summary>Rounds taken so far.</summary>
    public int Taken { get; private set; }

    public bool Spent => Taken >= Rounds;

    private Vector3 _last;
    private Vector3 _velocity;

    protected override void OnStarted() => _last = Transform.Position;

    protected override void OnFrame()
    {
        // It flies by its transform, not by a body: its speed is read from how far it moved.
        if (Time.FrameTime > 0f)
        {
            _velocity = (Transform.Position - _last) / Time.FrameTime;
        }
        _last = Transform.Position;
    }

    /// <summary>One of the gunner's rounds struck the hull.</summary>
    public void TakeRound() => Take(1);

    protected override void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GameObject.GetComponent<rocket>() is not null)
        {
            Take(RocketRounds);
        }
    }

    private void Take(int rounds)
    {
        if (Spent)
        {
            return;
        }
        Taken += rounds;
        if (!Spent)
        {
            return;
        }
        if (Wreck is not null)
        {
            GameObject wreck = Spawn(Wreck, Transform.Position, Transform.Rotation);
            if (wreck.GetComponent<RigidBody>() is { } body)
            {
                body.Velocity = _velocity;
            }
        }
        FightFeed.Of(Engine).Downed();
        Remove(GameObject);
    }
}
