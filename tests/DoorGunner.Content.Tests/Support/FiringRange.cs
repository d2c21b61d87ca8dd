using System.Numerics;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Content.Tests.Support;

/// <summary>
/// A scene for trying templates out: the real shot templates, a helicopter "Player" hovering over the origin with
/// a part missiles strike, and whatever a test places, run in a level of its choosing. Shots are the gunner's real
/// bullets.
/// </summary>
public sealed class FiringRange(PlaySession session)
{
    /// <summary>Where the helicopter hovers.</summary>
    public static readonly Vector3 Hover = new(0f, 30f, 0f);

    public EffectSet Fx { get; private set; } = null!;

    /// <summary>The range's root, to place things under.</summary>
    public Transform Root { get; private set; } = null!;

    /// <summary>The hovering helicopter.</summary>
    public Transform Player { get; private set; } = null!;

    public Engine Engine => session.Engine;

    /// <summary>Opens the range in <paramref name="level"/> with what <paramref name="place"/> adds, and runs its first frame.</summary>
    public void Open(int level, Action<SceneBuilder> place)
    {
        Engine.Scenes.Register("Range", engine =>
        {
            var scene = new SceneBuilder(engine);
            Fx = EffectTemplates.Build(scene, scene.Object("Templates").Transform);
            Root = scene.Object("Range").Transform;
            Player = scene.Object(PlayerRigTemplate.PlayerName).Tag(PlayerRigTemplate.PlayerName).At(Hover)
                .With<RigidBody>(b =>
                {
                    b.IsKinematic = true;
                    b.UseGravity = false;
                })
                .Child("Fuselage", f => f.Tag("HeliEffct").Layer(PlayerRigTemplate.AirframeLayer).With<BoxCollider>(c => c.Size = new Vector3(3f, 3f, 6f)))
                .Transform;
            place(scene);
        });
        Engine.Start("Range");
        // The level as a selector would publish it; the range has no level roots for a real one to choose from.
        GameManager.instance = new GameManager { levelnum = level - 1 };
        Engine.Frame(PlaySession.FrameSeconds);
    }

    /// <summary>A gunner's bullet from the helicopter at <paramref name="target"/>.</summary>
    public void Shoot(Vector3 target)
    {
        Vector3 from = Hover - new Vector3(0f, 2f, 0f);
        Engine.Spawn(Fx.Bullet, from, Rotations.LookRotation(target - from));
    }

    /// <summary>A gunner's bullet at a soldier's chest.</summary>
    public void Shoot(GameObject soldier) => Shoot(soldier.Transform.Position + new Vector3(0f, 1.3f, 0f));

    /// <summary>The gunner's rocket at <paramref name="target"/>, thrown from the helicopter as the thrower throws it.</summary>
    public void Rocket(Vector3 target)
    {
        Vector3 from = Hover - new Vector3(0f, 2f, 0f);
        Vector3 direction = Vector3.Normalize(target - from);
        GameObject copy = Engine.Spawn(Fx.PlayerRocket, from, Rotations.LookRotation(direction));
        copy.GetComponent<RigidBody>()!.Velocity = direction * 300f;
    }

    /// <summary>Runs the game on for <paramref name="seconds"/>.</summary>
    public void Run(float seconds) => session.RunUntil((float)Engine.Clock.Time + seconds);
}
