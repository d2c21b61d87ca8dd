using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Platform.Tests.Physics;

/// <summary>
/// Leaving out the library's step while nothing is awake changes nothing the game sees: the same scene run with and
/// without it gives the same contacts, trigger entries, ray hits and positions, step for step.
/// </summary>
public sealed class IdleStepTests
{
    [Fact]
    public void Leaving_out_idle_steps_keeps_every_contact_trigger_hit_and_position()
    {
        (List<string> skipping, int leftOut) = Run(skipIdle: true);
        (List<string> stepping, _) = Run(skipIdle: false);

        Assert.True(leftOut > 100, $"only {leftOut} steps were left out: the scene never came to rest");
        Assert.Equal(stepping.Count, skipping.Count);
        for (int i = 0; i < stepping.Count; i++)
        {
            Assert.Equal(stepping[i], skipping[i]);
        }
    }

    /// <summary>
    /// Boxes fall on a crate and the ground and fall asleep, a trigger waits beside them, a ray looks down at them every
    /// frame; after a long rest one more ball falls through the trigger onto the pile and wakes it.
    /// </summary>
    private static (List<string> Trace, int LeftOut) Run(bool skipIdle)
    {
        var scene = new PhysicsScene();
        scene.World.SkipIdleSteps = skipIdle;
        GameObject ground = scene.Ground();
        ground.AddComponent<EventLog>();
        scene.Box("Crate", new Vector3(0.3f, 0.5f, 0f));
        GameObject gate = scene.Box("Gate", new Vector3(0f, 4f, 0f), new Vector3(2f, 0.2f, 2f));
        gate.GetComponent<BoxCollider>()!.IsTrigger = true;
        var balls = new List<GameObject>();
        for (int i = 0; i < 4; i++)
        {
            GameObject box = scene.Box($"Box{i}", new Vector3(-1.5f + i, 2f + i * 0.7f, 0.2f * i), new Vector3(0.8f));
            box.AddComponent<RigidBody>();
            balls.Add(box);
        }
        var logs = balls.Select(b => b.AddComponent<EventLog>()).ToList();
        EventLog gateLog = gate.AddComponent<EventLog>();
        var trace = new List<string>();
        int leftOut = 0;
        for (int step = 0; step < 600; step++)
        {
            if (step == 450)
            {
                GameObject late = scene.Ball("Late", new Vector3(0f, 7f, 0f));
                balls.Add(late);
                logs.Add(late.AddComponent<EventLog>());
            }
            int activeBefore = scene.World.Native.RigidBodies.ActiveCount;
            scene.Seconds(0.02f);
            leftOut += activeBefore == 0 && skipIdle ? 1 : 0;
            bool hit = scene.World.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out RaycastHit down, 20f, hitTriggers: false);
            string positions = string.Join(";", balls.Select(b => Bits(b.Transform.Position)));
            string events = string.Join(",", logs.Select(l => l.Collisions.Count)) + "|" + ground.GetComponent<EventLog>()!.Collisions.Count + "|" + gateLog.Triggers.Count;
            trace.Add($"{step}: {positions} {events} {(hit ? $"{down.GameObject.Name}@{Bits(down.Point)}" : "-")}");
        }
        return (trace, leftOut);
    }

    internal static string Bits(Vector3 v) =>
        $"{BitConverter.SingleToInt32Bits(v.X):x8}{BitConverter.SingleToInt32Bits(v.Y):x8}{BitConverter.SingleToInt32Bits(v.Z):x8}";
}
