using System.Numerics;
using DoorGunner.Cli;
using DoorGunner.Controls;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Autopilot;

/// <summary>
/// Plays a mission through the same fingers the mouse makes: each frame it picks a live enemy in the
/// clear, drags the aim finger to bring the view's centre onto it and holds the fire finger while the
/// crosshair is on it. Where the mission offers rockets it takes them up for an enemy with others close
/// round him or one only a rocket stops, fires one once it is ready, and goes back to the gun for lone men; an
/// aimed weapon it finds in hand it fires by that weapon's own button. Without a target it eases the view back to the
/// middle of the door (<see cref="ViewCentre"/>). With a <see cref="Hand"/> it plays as a person would. During the
/// intro, pauses and after the end it keeps its fingers off; a full-screen ad it closes with a tap on its close
/// button once that is offered. Under a <see cref="Campaign"/> it also goes on through the panels as a player
/// would: after a short look at an outcome panel it presses its main button (Next or Restart) when the campaign
/// says to. What it knows of the game it reads from the game's
/// <see cref="ControlsView"/>.
/// </summary>
public sealed class Autopilot : IInputBackend
{
    /// <summary>The crosshair counts as on a target this close even when the target looks smaller.</summary>
    public const float MinFireDegrees = 0.3f;

    /// <summary>Enemies this close round a target fall to the same rocket: a cluster is worth one.</summary>
    public const float RocketClusterRadius = 6f;

    /// <summary>Real seconds the autopilot looks at an outcome panel before it presses on.</summary>
    public const float PanelLookSeconds = 1.5f;

    /// <summary>The finger that presses the panels' buttons, clear of the aim and fire fingers.</summary>
    public const int TapFinger = TouchControlMapper.FirstFinger + 3;

    private readonly TouchControlMapper _fingers = new();
    private readonly AimSolver _solver = new();
    private TargetFinder _finder = new();
    private readonly ButtonTap _tap = new(TapFinger);
    private readonly AdCloser _adCloser;
    private GameObject? _aimedAt;
    private bool _aiming;
    private bool _triggerDown;
    private Engine? _engine;
    private ControlsView? _view;
    private float? _panelSeenAt;
    private HudReading? _hud;

    public Autopilot() => _adCloser = new AdCloser(_tap);

    /// <summary>Another backend polled first (the window, for its keys, when the autopilot plays there).</summary>
    public IInputBackend? Next { get; init; }

    /// <summary>
    /// A person's hand to aim and fire with, the yardstick for difficulty: with one the autopilot also looks only at
    /// what is on the screen and near enough to make out or marked by the HUD. Without one it aims as well as it can.
    /// </summary>
    public HumanHand? Hand { get; init; }

    /// <summary>The autopilot the options ask for: with a person's hand (seeded from the run's seed) for <c>--human</c>.</summary>
    public static Autopilot For(GameOptions options, int seed, IInputBackend? next = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        return new Autopilot { Next = next, Hand = options.Human ? new HumanHand(seed) : null };
    }

    /// <summary>The enemy being aimed at, if any.</summary>
    public GameObject? Target => _finder.Target;

    /// <summary>The fire finger is down.</summary>
    public bool Firing => _fingers.FireDown;

    public void Attach(Engine engine)
    {
        _engine = engine;
        _view = ControlsView.Of(engine);
        if (Hand is not null)
        {
            // A person finds enemies on the screen: near enough to make out, or marked by the HUD as firing.
            _hud = new HudReading(engine);
            // A person also turns on the helicopter hunting him, once it can be brought down.
            _finder = new TargetFinder
            {
                Range = HumanHand.SpottingRange, InViewOnly = true, Marked = _hud.IsMarked, AlsoTargets = HudReading.CanBeShotDown,
            };
        }
        Next?.Attach(engine);
    }

    public void Poll(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        Next?.Poll(input);
        _tap.Poll(input);
        if (_view is not null)
        {
            _adCloser.Poll(input, _view);
        }
        if (_engine is not { } engine || _view is not { IsPlaying: true } view || view.Turn is not { } turn)
        {
            // The intro (the player's view not yet switched on), a pause, a panel, or no mission at all.
            _fingers.Release(input);
            PullTrigger(input, false);
            _solver.Forget();
            Hand?.Forget();
            _aiming = false;
            if (_engine is not null && _view is not null)
            {
                GoOnThroughPanels(input, _engine, _view);
            }
            return;
        }
        _panelSeenAt = null;
        Camera camera = view.Eye ?? throw new InvalidOperationException("The player's view has no camera.");
        Transform eye = camera.Transform;
        Vector3 forward = eye.Forward;
        // Half the view's width, roughly: wide screens see farther to the sides than up and down.
        float halfView = camera.FieldOfView * 0.5f * MathF.Max(1f, input.ScreenWidth / (float)input.ScreenHeight);
        // Without rockets to take up, the gun passes over soldiers only a rocket stops.
        GameObject? target = _finder.Update(engine, eye.Position, forward, halfView, turn, view.CanSwitchWeapon ? null : ControlsView.BulletCounts);

        Vector3 want = target is null ? ViewCentre.Direction(turn) : TargetFinder.AimPoint(target) - eye.Position;
        Vector3 aim = want;
        bool sameAim = _aiming && target == _aimedAt;
        bool fire;
        if (Hand is { } hand)
        {
            // The hand moves smoothly whatever it aims at: its motion is worth leading every frame.
            float cover = target is null ? 0f : MathF.Max(Cover(target, want), MinFireDegrees);
            (aim, fire) = hand.Update(engine.Clock.Time, engine.Clock.FrameTime, target, want, cover, forward, Lookout(turn, eye.Position));
            sameAim = _aiming;
        }
        else
        {
            fire = target is not null && OnTarget(forward, target, want);
        }
        Vector2 drag = _solver.Drag(turn, Vector3.Normalize(aim), sameAim);
        _aimedAt = target;
        _aiming = true;
        // With the rockets in hand, the fire finger waits until the next one is ready.
        if (ChooseWeapon(view, target) && view.Weapons is not { RocketReady: true })
        {
            fire = false;
        }
        bool aimed = view.Weapons is { AimedSelected: true };
        _fingers.Update(input, drag, fire && !aimed, view.FireArea, view.AimArea);
        // Each press kicks an aimed weapon's sight, round or not: press only when a round may leave.
        PullTrigger(input, aimed && fire && view.Weapons is { AimedReady: true });
    }

    /// <summary>
    /// Takes up the rockets for a target with others close round him or one no bullet stops, the gun for anything
    /// else (passing on through any weapon between), where the mission offers the choice; true when the rockets are in hand.
    /// </summary>
    private bool ChooseWeapon(ControlsView view, GameObject? target)
    {
        if (view.Weapons is not { } weapons)
        {
            return false;
        }
        bool rockets = target is not null && (_finder.Neighbours(target, RocketClusterRadius) > 0 || !ControlsView.BulletCounts(target));
        if (view.CanSwitchWeapon && (rockets ? !weapons.RocketsSelected : weapons.Selected != 0))
        {
            view.SwitchWeapon();
        }
        return view.Weapons is { RocketsSelected: true };
    }

    /// <summary>An aimed weapon works its own primary button, a round a press: pull, let go the next frame, pull again.</summary>
    private void PullTrigger(InputState input, bool fire)
    {
        bool down = fire && !_triggerDown;
        if (down || _triggerDown)
        {
            input.SetButton(PointerButton.Left, down);
        }
        _triggerDown = down;
    }

    /// <summary>Under a campaign: presses the outcome panel's main button after a look at it.</summary>
    private void GoOnThroughPanels(InputState input, Engine engine, ControlsView view)
    {
        if (Campaign.Of(engine) is not { } campaign)
        {
            return;
        }
        if (!campaign.GoOn || view.Outcome is null || view.Interruption is not { Buttons: [var main, ..] })
        {
            _panelSeenAt = null;
            return;
        }
        float now = engine.Clock.RealTime;
        _panelSeenAt ??= now;
        if (now - _panelSeenAt >= PanelLookSeconds && _tap.Tap(input, main.Area))
        {
            // Pressed; if the panel is still there after another look, press again.
            _panelSeenAt = now;
        }
    }

    /// <summary>
    /// The crosshair is on the target (which the finder keeps only while a bullet would reach it): within
    /// the angle its body covers seen from here.
    /// </summary>
    private static bool OnTarget(Vector3 forward, GameObject target, Vector3 want) =>
        Rotations.AngleBetween(forward, want) < MathF.Max(Cover(target, want), MinFireDegrees);

    /// <summary>The angle a target's body covers from its middle to its edge, seen along <paramref name="want"/>.</summary>
    private static float Cover(GameObject target, Vector3 want) =>
        MathF.Atan2(TargetFinder.Girth(target), want.Length()) * GameMath.Rad2Deg;

    /// <summary>Where a person looks with nothing to aim at: toward the last hit's arrow while it shows, else the door's middle.</summary>
    private Vector3 Lookout(ViewTurn turn, Vector3 eye)
    {
        if (_hud?.LatestHitFrom() is { } from && from - eye is var toward && toward != Vector3.Zero && AimSolver.Reaches(turn, toward, 0f))
        {
            return Vector3.Normalize(toward);
        }
        return ViewCentre.Direction(turn);
    }
}
