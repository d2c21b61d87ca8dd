using System.Numerics;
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
/// crosshair is on it. Without a target it eases the view back to the middle of the door
/// (<see cref="ViewCentre"/>). During the intro, pauses and after the end it keeps its fingers off; a
/// full-screen ad it closes with a tap on its close button once that is offered.
/// What it knows of the game it reads from the game's <see cref="ControlsView"/>.
/// </summary>
public sealed class Autopilot : IInputBackend
{
    /// <summary>The crosshair counts as on a target this close even when the target looks smaller.</summary>
    public const float MinFireDegrees = 0.3f;

    private readonly TouchControlMapper _fingers = new();
    private readonly AimSolver _solver = new();
    private readonly TargetFinder _finder = new();
    private readonly AdCloser _adCloser = new();
    private GameObject? _aimedAt;
    private bool _aiming;
    private Engine? _engine;
    private ControlsView? _view;

    /// <summary>Another backend polled first (the window, for its keys, when the autopilot plays there).</summary>
    public IInputBackend? Next { get; init; }

    /// <summary>The enemy being aimed at, if any.</summary>
    public GameObject? Target => _finder.Target;

    /// <summary>The fire finger is down.</summary>
    public bool Firing => _fingers.FireDown;

    public void Attach(Engine engine)
    {
        _engine = engine;
        _view = ControlsView.Of(engine);
        Next?.Attach(engine);
    }

    public void Poll(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        Next?.Poll(input);
        if (_view is not null)
        {
            _adCloser.Poll(input, _view);
        }
        if (_engine is not { } engine || _view is not { IsPlaying: true } view || view.Turn is not { } turn)
        {
            // The intro (the player's view not yet switched on), a pause, or no mission at all.
            _fingers.Release(input);
            _solver.Forget();
            _aiming = false;
            return;
        }
        Camera camera = view.Eye ?? throw new InvalidOperationException("The player's view has no camera.");
        Transform eye = camera.Transform;
        Vector3 forward = eye.Forward;
        // Half the view's width, roughly: wide screens see farther to the sides than up and down.
        float halfView = camera.FieldOfView * 0.5f * MathF.Max(1f, input.ScreenWidth / (float)input.ScreenHeight);
        GameObject? target = _finder.Update(engine, eye.Position, forward, halfView, turn);

        Vector3 want = target is null ? ViewCentre.Direction(turn) : TargetFinder.AimPoint(target) - eye.Position;
        Vector2 drag = _solver.Drag(turn, Vector3.Normalize(want), _aiming && target == _aimedAt);
        _aimedAt = target;
        _aiming = true;
        bool fire = target is not null && OnTarget(forward, target, want);
        _fingers.Update(input, drag, fire, view.FireArea, view.AimArea);
    }

    /// <summary>
    /// The crosshair is on the target (which the finder keeps only while a bullet would reach it): within
    /// the angle its body covers seen from here.
    /// </summary>
    private static bool OnTarget(Vector3 forward, GameObject target, Vector3 want)
    {
        float cover = MathF.Atan2(TargetFinder.Girth(target), want.Length()) * GameMath.Rad2Deg;
        return Rotations.AngleBetween(forward, want) < MathF.Max(cover, MinFireDegrees);
    }
}
