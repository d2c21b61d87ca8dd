using System.Numerics;
using DoorGunner.Game;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Templates;

/// <summary>
/// Keeps a bullet's tracer streak on a line beside the bullet's own, through the muzzle that fired it. The round
/// leaves from the gunner's eye, so a streak on its own line is seen end on, a dot; beside it, the streak runs
/// from the gun and closes on the crosshair with distance. Only the look moves: the bullet's rays are untouched.
/// </summary>
public sealed class TracerFromMuzzle : Component
{
    /// <summary>The streak, a child of the bullet along its forward axis, hidden until it is put beside it.</summary>
    public Transform? Streak { get; set; }

    /// <summary>How far ahead of the muzzle the streak's middle is kept.</summary>
    public float Lead { get; set; } = 12f;

    private Vector3 _offset;
    private bool _placed;

    protected override void OnAfterFrame()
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
        Streak.Position = Transform.Position + _offset + Transform.Forward * Lead;
        Streak.Rotation = Transform.Rotation;
    }
}
