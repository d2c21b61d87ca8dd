using System.Numerics;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Templates;

/// <summary>
/// The look of the gunner's round, one component on every copy: its tracer streak in flight, and the puff where each
/// hit lands (see the Impact part). The round leaves from the gunner's eye, so a streak on its own line is seen end
/// on, a dot; the streak is kept on a line beside it, through the muzzle that fired it, so it runs from the gun and
/// closes on the crosshair with distance. It widens with its distance from the eye, so it keeps a few pixels' width
/// all the way out, and goes out where the round ends. Only the look moves: the bullet's rays are untouched.
/// </summary>
public sealed partial class RoundLook : Component
{
    /// <summary>The streak's length along the round's line.</summary>
    public const float StreakLength = 24f;

    /// <summary>How far ahead of the muzzle the streak's middle is kept: its near end just clears the barrels.</summary>
    public const float StreakLead = 1f + StreakLength / 2f;

    // The streak's width for each unit of its distance from the eye (a few pixels on the screen), and near the gun.
    private const float WidthPerRange = 0.0035f;
    private const float MinWidth = 0.03f;

    /// <summary>The streak, a child of the bullet along its forward axis, hidden until it is put beside it.</summary>
    public Transform? Streak { get; set; }

    private AS_Bullet? _bullet;
    private Vector3 _offset;
    private bool _placed;

    protected override void OnAfterFrame()
    {
        _bullet ??= GetComponent<AS_Bullet>();
        PlaceStreak();
        ShowImpacts();
    }

    private void PlaceStreak()
    {
        if (Streak is null)
        {
            return;
        }
        if (!_placed)
        {
            _placed = true;
            // The gun has moved on to its next barrel by now: the round came from the one before.
            if (MachineGun.instance is { MuzzelsSpawn.Length: > 0 } gun)
            {
                int n = gun.MuzzelsSpawn.Length;
                if (gun.MuzzelsSpawn[(gun.naliIndex + n - 1) % n] is { } muzzle)
                {
                    _offset = muzzle.Position - Transform.Position;
                }
            }
            Streak.GameObject.SetActive(true);
        }
        if (_bullet is { destroyed: true })
        {
            // The round has struck: its impact shows now, not a streak flying on through it.
            Streak.GameObject.SetActive(false);
            return;
        }
        Streak.Position = Transform.Position + _offset + Transform.Forward * StreakLead;
        Streak.Rotation = Transform.Rotation;
        float range = Camera.Main(Engine) is { } eye ? Vector3.Distance(eye.Transform.Position, Streak.Position) : 0f;
        float width = MathF.Max(MinWidth, range * WidthPerRange);
        Streak.LocalScale = new Vector3(width, width, 1f);
    }
}
