/*
 * Builds a small play scene for the outcome tests and hands out its parts. Start registers the
 * menu and play scenes, starts the play scene and runs one frame; Build is the callback that
 * creates the objects and fills the properties, so they hold nothing usable before the scene is
 * built. Build works from the parts that are referred to towards those that refer to them. The
 * referee and the menu share panels, so the referee gets its share only once the menu has created
 * them.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Routes;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Game.Tests.Outcome;

/// <summary>
/// A mission as small as the in-game menu and the referee can run in: the panels, the player's controls, the
/// intro and gunner cameras, the route follower, a loading panel with three dots, and a menu scene to leave for.
/// </summary>
internal sealed class MissionFixture
{
    public const string MenuScene = "MainMenu";

    public const float LoadingTime = 2f;

    public const float DotTime = 0.25f;

    public inGame_script Menu { get; private set; } = null!;

    public PlayerHelthScript Referee { get; private set; } = null!;

    public ApnaController Controller { get; private set; } = null!;

    public MouseLook Look { get; private set; } = null!;

    public RouteFollower Route { get; private set; } = null!;

    public SplashLoading Loading { get; private set; } = null!;

    public GameObject Rockets { get; private set; } = null!;

    public GameObject FirstGroup { get; private set; } = null!;

    public GameObject Meter { get; private set; } = null!;

    /// <summary>
    /// Read through the menu component on each call, as are the two below, so a test sees the
    /// object the menu itself works with.
    /// </summary>
    public GameObject Pause => Menu.pause_panel!;

    public GameObject Complete => Menu.complete_panel!;

    public GameObject Fail => Menu.fail_panel!;

    /// <summary>Registers the menu scene and builds the play scene as <paramref name="name"/>; the level test decides by index.</summary>
    public static MissionFixture Start(Engine engine, string name = "GamePlay")
    {
        // Build is registered as a method of this very instance, so the objects it creates when
        // the scene starts end up in the fixture that is returned.
        var fixture = new MissionFixture();
        engine.Scenes.Register(MenuScene, e => e.CreateObject("Menu"));
        engine.Scenes.Register(name, fixture.Build);
        engine.Start(name);
        // The test gets a scene that has already run one frame of 0.02 s, so its own timing starts
        // from there and not from zero.
        engine.Frame(0.02f);
        return fixture;
    }

    private void Build(Engine e)
    {
        GameObject root = e.CreateObject("Level");
        GameObject view = e.CreateObject("Main Camera", root.Transform);
        Look = view.AddComponent<MouseLook>();
        Controller = view.AddComponent<ApnaController>(a => a.mouseLook = Look);
        // The follower sits on an object with the name CameraSwitcherNew gives for the route
        // holder, apart from the object that carries the route's points.
        GameObject holder = e.CreateObject(CameraSwitcherNew.RouteHolderName, root.Transform);
        GameObject routeObject = e.CreateObject("Route", root.Transform);
        WaypointRoute route = routeObject.AddComponent<WaypointRoute>(w => w.Points = [Vector3.Zero, new Vector3(100f, 0f, 0f)]);
        Route = holder.AddComponent<RouteFollower>(f =>
        {
            f.Route = route;
            f.Timing = RouteTiming.Duration;
            f.InitialValue = 70f;
        });
        // Starts switched off, so a test can tell whether the mission has switched it on.
        FirstGroup = Inactive(e, "First Group", root);
        Rockets = e.CreateObject("Rocket Button", root.Transform);
        Meter = e.CreateObject("Fps", root.Transform);
        // Switched off before its component is added, so the loading wait starts when the panel is
        // opened and not with the scene.
        GameObject loadingObject = Inactive(e, "Loading Panel", root);
        TextElement text = e.CreateObject("Text", loadingObject.Transform).AddComponent<TextElement>();
        Widget[] dots = [.. Enumerable.Range(0, 3).Select(i => (Widget)e.CreateObject($"Dot {i}", loadingObject.Transform).AddComponent<SpriteWidget>())];
        Loading = loadingObject.AddComponent<SplashLoading>(l =>
        {
            l.loadingTime = LoadingTime;
            l.dotDisplayTime = DotTime;
            // At the end of its wait the panel loads a scene instead of only hiding. Its
            // sceneToLoad is not set here.
            l.loadNextScene = true;
            l.txtLoading = text;
            l.loadingDots = dots;
        });
        GameObject control = e.CreateObject("Mission Control", root.Transform);
        control.AddComponent<Platform.Audio.AudioSource>();
        Referee = control.AddComponent<PlayerHelthScript>(h =>
        {
            h.myPlayerScript = Controller;
            h.mouseLookScript = Look;
            // Hangs below the view object and starts active, so that the tests can see the end of
            // the mission switch it off.
            h.bndaKhatam = e.CreateObject("Guns", view.Transform);
        });
        // The referee's script field refers to the referee itself, so code that goes through it
        // reaches this same component.
        Referee.script = Referee;
        // Sits on the same object as the referee and the audio source. The three outcome and pause
        // panels start hidden, while the pause and skip buttons start shown.
        Menu = control.AddComponent<inGame_script>(m =>
        {
            m.pause_panel = Inactive(e, "Pause Panel", root);
            m.complete_panel = Inactive(e, "Complete Panel", root);
            m.fail_panel = Inactive(e, "Fail Panel", root);
            m.pause_btn = e.CreateObject("Pause Button", root.Transform);
            m.myPlayerScript = Controller;
            m.mouseLookScript = Look;
            m.Fps = Meter;
            m.skipbutton = e.CreateObject("Skip Button", root.Transform);
            m.firstcamera = e.CreateObject("Intro Camera", root.Transform);
            m.secondCamera = Inactive(e, "Second Camera", root);
            m.FirstGroup_enemy = FirstGroup;
            m.rocket_launcher_btn = Rockets;
            m.script = Route;
            m.loading = Loading;
        });
        // These objects come into being in the menu's setup above, so they can be handed over only
        // now. Both components must hold the same ones: a panel opened by one is then the panel
        // the other sees.
        Referee.levelComplete = Menu.complete_panel;
        Referee.pauseButton = Menu.pause_btn;
        Referee.skipButton = Menu.skipbutton;
    }

    private static GameObject Inactive(Engine e, string name, GameObject parent)
    {
        // The object is switched off in the same call that creates it, so whatever the caller adds
        // to it afterwards is added to an inactive object.
        GameObject o = e.CreateObject(name, parent.Transform);
        o.SetActive(false);
        return o;
    }
}
