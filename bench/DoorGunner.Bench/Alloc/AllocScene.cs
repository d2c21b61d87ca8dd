/*
 * Registers one synthetic scene whose contents vary only with the number of soldiers, so two runs
 * can be subtracted to get the cost of the squad. Register must come before the engine is started
 * with Name, which then makes it run Build. Build creates what others refer to first: the route
 * before the craft that follows it, and the atlas before the widgets that draw from it. Once the
 * scene runs, Kicker, Ticker and ShowcaseHud supply activity on top of physics, particles and
 * animation.
 */
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Routes;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Bench.Alloc;

/// <summary>
/// A scene that keeps every per-frame part of the engine busy: a camera and the sun, a ground with resting crates
/// and a ball kicked up now and then (contacts and collision events), a trigger it falls through, smoke and sparks,
/// a craft flying a closed route with waypoint messages, widgets and a drawing-pass HUD, delayed calls and waiting
/// routines, and optionally a squad of animated soldiers.
/// </summary>
internal static class AllocScene
{
    public const string Name = "AllocBench";

    /// <summary>
    /// The lambda captures the count, so each engine keeps its own squad size; 0 leaves the soldier
    /// loop empty and the rest of the scene unchanged.
    /// </summary>
    public static void Register(Engine engine, int soldiers) => engine.Scenes.Register(Name, e => Build(e, soldiers));

    private static void Build(Engine engine, int soldiers)
    {
        engine.CreateObject("Sun").AddComponent<DirectionalLight>();
        GameObject cam = engine.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.Position = new Vector3(0f, 12f, -30f);
        cam.Transform.LookAt(Vector3.Zero);
        cam.AddComponent<Camera>();

        GameObject ground = engine.CreateObject("Ground");
        // The box is 1 high and centred at y = -0.5, so its top face lies at y = 0, the level the
        // soldiers are placed on.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(80f, 1f, 80f));
        ground.AddComponent<MeshRenderer>(r => r.Mesh = Primitives.Box());
        for (int i = 0; i < 4; i++)
        {
            GameObject crate = engine.CreateObject($"Crate{i}");
            // Centres fall at x = -12, -9, -6 and -3, spaced 3 apart so that unit boxes do not
            // touch each other.
            crate.Transform.Position = new Vector3(-12f + 3f * i, 0.5f, 8f);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<RigidBody>();
            crate.AddComponent<MeshRenderer>(r => r.Mesh = Primitives.Box());
        }
        GameObject ball = engine.CreateObject("Ball");
        ball.Transform.Position = new Vector3(6f, 3f, 6f);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<RigidBody>();
        ball.AddComponent<Kicker>();
        GameObject gate = engine.CreateObject("Gate");
        // The gate shares x and z with the ball and spans y 2.25 to 2.75, so the ball, starting at
        // y = 3, drops through it.
        gate.Transform.Position = new Vector3(6f, 2.5f, 6f);
        gate.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(2f, 0.5f, 2f); });

        engine.CreateObject("Smoke").AddComponent<ParticleEmitter>(p => { p.EmitRate = 20f; p.Looping = true; p.Duration = 2f; p.Lifetime = 3f; p.MaxSpeed = 3f; });
        GameObject sparks = engine.CreateObject("Sparks");
        sparks.Transform.Position = new Vector3(4f, 1f, 0f);
        sparks.AddComponent<ParticleEmitter>(p => { p.EmitRate = 40f; p.Looping = true; p.Duration = 1f; p.Lifetime = 1f; p.MaxSpeed = 8f; p.Gravity = 1f; });
        engine.CreateObject("Line").AddComponent<LineRenderer>(l => l.SetPositions([new(-5f, 1f, 0f), new(5f, 1f, 0f), new(5f, 1f, 10f)]));

        GameObject route = engine.CreateObject("Route");
        route.AddComponent<WaypointRoute>(r =>
        {
            r.Points = [new(-20f, 10f, 0f), new(0f, 12f, 20f), new(20f, 10f, 0f), new(0f, 8f, -20f)];
            r.Closed = true;
        });
        GameObject craft = engine.CreateObject("Craft");
        craft.AddComponent<MeshRenderer>(r => r.Mesh = Primitives.Box());
        // An interval of 0 switches the kicking off; the component is here only to receive the
        // waypoint message below.
        craft.AddComponent<Kicker>(k => k.Interval = 0f);
        craft.AddComponent<RouteFollower>(f =>
        {
            // The route's component must already exist here, which is why its object is created
            // before the craft.
            f.Route = route.GetComponent<WaypointRoute>();
            f.Loop = RouteLoop.Loop;
            f.InitialValue = 25f;
            f.OrientToPath = true;
            f.Messages = [new WaypointMessage { Waypoint = 2, Method = nameof(Kicker.Waypoint) }];
        });

        var atlas = new Atlas("Hud", HudTextures.ScoreBackdrop);
        // The single sprite covers the whole texture, and the backdrop and the pause button both
        // draw it.
        atlas.AddSprite("Backdrop", new Rect(0f, 0f, HudTextures.ScoreBackdrop.Width, HudTextures.ScoreBackdrop.Height));
        engine.CreateObject("Backdrop").AddComponent<SpriteWidget>(w => { w.Atlas = atlas; w.SpriteName = "Backdrop"; w.Anchor = Anchor.TopLeft; });
        engine.CreateObject("Pause").AddComponent<ButtonWidget>(w => { w.Atlas = atlas; w.SpriteName = "Backdrop"; w.Anchor = Anchor.TopRight; });
        engine.CreateObject("Caption").AddComponent<LabelWidget>(w => { w.Text = "Mission 1"; w.Anchor = Anchor.Bottom; });
        engine.CreateObject("Hud").AddComponent<ShowcaseHud>();
        engine.CreateObject("Clock").AddComponent<Ticker>();

        string[] clips = [SoldierClips.Idle, SoldierClips.Walking, SoldierClips.FireStanding, SoldierClips.Run, SoldierClips.FireSquat];
        for (int i = 0; i < soldiers; i++)
        {
            GameObject soldier = SoldierModel.Create(engine, $"Soldier{i}");
            // Rows hold six soldiers, 4 apart in x and 3 apart in z, and the integer division
            // picks the row. Soldier 7 gets x = -10 + 4 * 1 = -6 and z = 12 + 3 * 1 = 15. Sixty
            // soldiers still stand over the ground, whose edge is at z = 40; the next row would be
            // at 42.
            soldier.Transform.Position = new Vector3(-10f + 4f * (i % 6), 0f, 12f + 3f * (i / 6));
            // Clips repeat every five soldiers, so a squad of 20 plays each one four times. The
            // model must come with an AnimationPlayer, or this line throws.
            soldier.GetComponent<AnimationPlayer>()!.DefaultClip = clips[i % clips.Length];
        }
    }
}
