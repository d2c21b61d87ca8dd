/*
 * Gives the physics tests an engine of their own and short ways to fill it and run it. Box and
 * Ground place colliders without a body, so they act as fixed scenery, while Ball adds a RigidBody
 * and falls. Tests place objects first, then call Seconds to let time pass.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Platform.Tests.Physics;

/// <summary>A headless engine with helpers to place physics objects.</summary>
internal sealed class PhysicsScene
{
    /// <summary>
    /// Exceptions thrown inside component hooks are passed on, so they fail the test.
    /// </summary>
    public Engine Engine { get; } = new(new EngineOptions { RethrowHookExceptions = true });

    public PhysicsWorld World => PhysicsWorld.Of(Engine);

    public GameObject Box(string name, Vector3 position, Vector3? size = null, int layer = 0)
    {
        GameObject o = Engine.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>(b => b.Size = size ?? Vector3.One);
        return o;
    }

    /// <summary>
    /// The box is 1 thick, so its centre lies 0.5 below the wanted top.
    /// </summary>
    public GameObject Ground(float top = 0f) => Box("Ground", new Vector3(0, top - 0.5f, 0), new Vector3(40, 1, 40));

    public GameObject Ball(string name, Vector3 position, float radius = 0.5f)
    {
        GameObject o = Engine.CreateObject(name);
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>(s => s.Radius = radius);
        o.AddComponent<RigidBody>();
        return o;
    }

    /// <summary>Runs whole physics steps (three frames of 1/150 s make one 0.02 s step).</summary>
    public void Seconds(float seconds) => Engine.RunFor(seconds, GameClockStep);

    /// <summary>
    /// At this frame length Seconds(0.5f) takes about 25 frames.
    /// </summary>
    private const float GameClockStep = 0.02f;
}
