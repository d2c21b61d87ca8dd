using DoorGunner.Platform.Input;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Game;

/// <summary>
/// The game as the desktop controls and the autopilot see it, one per engine (<see cref="Of"/>): whether the
/// player is in play, the fire and aim areas, the pause button, the weapons, the camera shots leave from, the
/// view's turn, the mission's score and what is open that holds play. Read-only: nothing here changes the game
/// but <see cref="SwitchWeapon"/>, which does what an on-screen weapon button does. Everything else reaches the
/// game as touches and keys.
/// <para>
/// The mission's weapon controller, referee and in-game menu make themselves known each time they are switched
/// on; a screen that takes the player out of play (a full-screen ad) is added once as an
/// <see cref="IPlayInterruption"/>, and play holds while it is open. The panel on top of the widgets (the pause
/// menu, an outcome panel, a loading screen) holds play too; it lies under every added screen, so it is asked last.
/// </para>
/// </summary>
public sealed class ControlsView : IEngineSystem
{
    private readonly Engine _engine;
    private readonly List<IPlayInterruption> _interruptions = [];
    private readonly OpenPanelInterruption _panel;
    private ApnaController? _controller;
    private PlayerHelthScript? _referee;
    private inGame_script? _menu;

    private ControlsView(Engine engine)
    {
        _engine = engine;
        _panel = new OpenPanelInterruption(engine);
        Bindings = new ActionBindings(engine.Settings, PlayerActions.All, engine.Log);
    }

    /// <summary>The player's bindings of <see cref="PlayerActions"/>; the controls only read them, the options change them.</summary>
    public ActionBindings Bindings { get; }

    public static ControlsView Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetSystem(static e => new ControlsView(e));
    }

    /// <summary>
    /// The player is in play: the mission's weapon controller is switched on, unpaused and has built its aim
    /// area, game time runs, and nothing that holds play is open.
    /// </summary>
    public bool IsPlaying =>
        Controller is { isPaused: false, touchAim: not null } && _engine.Clock.TimeScale > 0f && Interruption is null;

    /// <summary>The fire button's rectangle (screen pixels, origin top-left); null without a switched-on controller.</summary>
    public Rect? FireArea => Controller?.touchShoot.AreaTouch;

    /// <summary>The aim area (screen pixels, origin top-left): as the controller built it, else where it will build it.</summary>
    public Rect AimArea => Controller?.touchAim?.AreaTouch ?? ApnaController.AimAreaOn(_engine.ScreenWidth, _engine.ScreenHeight);

    /// <summary>The mission's pause button (screen pixels, origin top-left) while it is on the screen, else null.</summary>
    public Rect? PauseButton =>
        _referee is { IsActiveAndEnabled: true, pauseButton: { } button } && button.GetComponent<Widget>() is { Visible: true } widget
            ? widget.ScreenRect
            : null;

    /// <summary>
    /// There is a second weapon to switch to: the mission shows its weapon button (the rocket button, in the missions
    /// that offer rockets) and the weapon container holds a second weapon.
    /// </summary>
    public bool CanSwitchWeapon =>
        Controller?.gunContainer is { guns.Length: >= 2 } guns && guns.guns[1].Exists()
        && _menu is { IsAlive: true, rocket_launcher_btn: { ActiveInHierarchy: true } };

    /// <summary>The tags of the soldiers the bullets can kill.</summary>
    public static IReadOnlyList<string> EnemyTags => Game.EnemyTags.All;

    /// <summary>A bullet that hits <paramref name="enemy"/> in the running mission kills it and counts it (some soldiers only a rocket stops).</summary>
    public static bool BulletCounts(GameObject enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        return KillRules.Counts(enemy);
    }

    /// <summary>The selected weapon and the rocket thrower's wait; null without a switched-on controller.</summary>
    public WeaponState? Weapons => Controller?.gunContainer is { } guns ? WeaponState.Of(guns) : null;

    /// <summary>The camera shots leave from: the gun's own while it is on, else the view's; null while the view is off (the intro).</summary>
    public Camera? Eye =>
        Look is not { } look ? null
        : MachineGun.instance is { NormalCamera: { IsActiveAndEnabled: true } gun } ? gun
        : look.GetComponentInChildren<Camera>() ?? Camera.Main(_engine);

    /// <summary>The view's turn this frame; null while the view is off (the intro) or there is no controller.</summary>
    public ViewTurn? Turn
    {
        get
        {
            if (Controller is not { } c || Look is not { } look)
            {
                return null;
            }
            // The drag smoothing hands on next − temp, then moves temp halfway: what it still owes sums to twice that.
            Vector2 pending = c.touchAim is { aim: true } aim ? 2f * (aim.controllerPositionNext - aim.controllerPositionTemp) : Vector2.Zero;
            return new ViewTurn(
                new Vector2(look.rotationX, look.rotationY),
                new Vector2(look.minimumX, look.minimumY),
                new Vector2(look.maximumX, look.maximumY),
                new Vector2(c.TouchSensMult * look.sensitivityX, c.TouchSensMult * look.sensitivityY),
                new Vector2(look.mouseDirection.X * look.sensitivityX, look.mouseDirection.Y * look.sensitivityY),
                pending,
                look.Transform.Parent?.Rotation ?? Quaternion.Identity);
        }
    }

    /// <summary>The running mission's score, once its referee has been switched on (it stays readable after the outcome).</summary>
    public MissionScore? Score =>
        _referee.Exists() ? new MissionScore(PlayerHelthScript.EnemyKilledScore, _referee.totalEnemies, PlayerHelthScript.health) : null;

    /// <summary>The mission being played, once its referee has started; it stays readable after the outcome.</summary>
    public MissionRun? Mission =>
        _referee is { IsAlive: true, StartedAt: float started }
            ? new MissionRun((GameManager.instance?.levelnum ?? 0) + 1, started)
            : null;

    /// <summary>The running mission is won or lost, from the moment it is decided (its panel follows a few seconds later).</summary>
    public bool OutcomeDecided => _referee is { IsAlive: true, OutcomeDecided: true };

    /// <summary>The outcome panel the mission shows (the success panel above the failure panel), or null while neither is open.</summary>
    public MissionOutcome? Outcome =>
        _menu is not { IsAlive: true } menu ? null
        : menu.complete_panel is { ActiveInHierarchy: true } ? MissionOutcome.Won
        : menu.fail_panel is { ActiveInHierarchy: true } ? MissionOutcome.Lost
        : null;

    /// <summary>The mission's pause menu is up (the options may lie over it).</summary>
    public bool Paused => _menu is { IsAlive: true, pause_panel: { ActiveInHierarchy: true } };

    /// <summary>The first open screen that holds play, in the order they were added, else the open panel; null when none is open.</summary>
    public IPlayInterruption? Interruption
    {
        get
        {
            _interruptions.RemoveAll(static i => i is EngineObject { IsAlive: false });
            foreach (IPlayInterruption i in _interruptions)
            {
                if (i.IsOpen)
                {
                    return i;
                }
            }
            return _panel.IsOpen ? _panel : null;
        }
    }

    /// <summary>Adds a screen that holds play while it is open; a removed component is forgotten on its own.</summary>
    public void Add(IPlayInterruption interruption)
    {
        ArgumentNullException.ThrowIfNull(interruption);
        if (!_interruptions.Contains(interruption))
        {
            _interruptions.Add(interruption);
        }
    }

    /// <summary>
    /// Game time of the last <see cref="SwitchWeapon"/> asked for where there was nothing to switch to, so the HUD
    /// can say why nothing changed; negative infinity when none was.
    /// </summary>
    public double SwitchRefusedAt { get; private set; } = double.NegativeInfinity;

    /// <summary>Switches to the next weapon as the on-screen weapon button does; false when there is none to switch to.</summary>
    public bool SwitchWeapon()
    {
        if (!CanSwitchWeapon)
        {
            SwitchRefusedAt = _engine.Clock.Time;
            return false;
        }
        Controller!.gunContainer!.SwitchGun();
        return true;
    }

    internal void Attach(ApnaController controller) => _controller = controller;

    internal void Attach(PlayerHelthScript referee) => _referee = referee;

    internal void Attach(inGame_script menu) => _menu = menu;

    private ApnaController? Controller => _controller is { IsActiveAndEnabled: true } ? _controller : null;

    private MouseLook? Look => Controller?.mouseLook is { IsActiveAndEnabled: true } look ? look : null;
}
