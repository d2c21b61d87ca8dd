/*
 * Runs the showcase scene in its own engine, without PlaySession or a store, and drives it with
 * scripted touches. The helicopter must end over 20 units from its start after two seconds, and a
 * tap must stop the smoke.
 */
using System.Numerics;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Tests;

public sealed class ShowcaseTests
{
    [Fact]
    public void The_enemy_helicopter_circles_its_route_and_the_smoke_button_answers_a_tap()
    {
        var fingers = new TouchScript();
        var engine = new Engine(new EngineOptions { Input = fingers, RethrowHookExceptions = true });
        ShowcaseScene.Register(engine);
        engine.Start(ShowcaseScene.Name);
        GameObject heli = engine.World.Find("EnemyHelicopter")!;
        Vector3 start = heli.Transform.Position;
        engine.RunFor(2f);
        Assert.True(Vector3.Distance(start, heli.Transform.Position) > 20f);

        ParticleEmitter smoke = engine.World.Find("Smoke")!.GetComponent<ParticleEmitter>()!;
        Assert.True(smoke.IsEmitting);
        Rect button = engine.World.Find("Smoke button")!.GetComponent<ButtonWidget>()!.ScreenRect;
        // Widget rectangles count Y from the top but touches from the bottom: on a 720-high
        // screen, a middle 640 down becomes 80.
        var centre = new Vector2(button.X + button.Width / 2f, engine.Input.ScreenHeight - (button.Y + button.Height / 2f));
        fingers.Press(0, centre);
        // This frame lets the engine see the finger down before it lifts.
        engine.Frame(1f / 60f);
        fingers.Lift(0);
        engine.Frames(2);

        Assert.False(smoke.IsEmitting);
        Assert.Equal("Smoke out", engine.World.Find("Status")!.GetComponent<LabelWidget>()!.Text);
    }
}
