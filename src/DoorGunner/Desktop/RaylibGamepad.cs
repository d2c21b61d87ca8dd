using System.Numerics;
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Input;
using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>
/// The first gamepad the window library finds, read into the engine's input each frame: its buttons, both sticks
/// (y turned to point up) and the triggers as buttons held once pressed past 60 % and let go below 40 %. A pad
/// plugged in is taken up the same frame; one pulled out lets go of everything at once, and the log says both.
/// </summary>
public sealed class RaylibGamepad
{
    private const int Slots = 4;
    private const float TriggerOn = 0.6f, TriggerOff = 0.4f;

    private static readonly (GamepadButton Raylib, PadButton Pad)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, PadButton.DpadUp), (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft), (GamepadButton.LeftFaceRight, PadButton.DpadRight),
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftBumper), (GamepadButton.RightTrigger1, PadButton.RightBumper),
        (GamepadButton.MiddleLeft, PadButton.Back), (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftThumb, PadButton.LeftStick), (GamepadButton.RightThumb, PadButton.RightStick),
    ];

    private int _pad = -1;
    private bool _leftTrigger;
    private bool _rightTrigger;

    /// <summary>Where plugging in and pulling out are told; none keeps quiet.</summary>
    public GameLog? Log { get; set; }

    public void Poll(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (_pad < 0 || !Raylib.IsGamepadAvailable(_pad))
        {
            Find();
        }
        if (_pad < 0)
        {
            input.SetPadConnected(false);
            _leftTrigger = _rightTrigger = false;
            return;
        }
        input.SetPadConnected(true);
        foreach ((GamepadButton raylib, PadButton pad) in Buttons)
        {
            input.SetPadButton(pad, Raylib.IsGamepadButtonDown(_pad, raylib));
        }
        _leftTrigger = Pressed(GamepadAxis.LeftTrigger, _leftTrigger);
        _rightTrigger = Pressed(GamepadAxis.RightTrigger, _rightTrigger);
        input.SetPadButton(PadButton.LeftTrigger, _leftTrigger);
        input.SetPadButton(PadButton.RightTrigger, _rightTrigger);
        input.SetPadSticks(Stick(GamepadAxis.LeftX, GamepadAxis.LeftY), Stick(GamepadAxis.RightX, GamepadAxis.RightY));
    }

    private void Find()
    {
        int was = _pad;
        _pad = -1;
        for (int i = 0; i < Slots && _pad < 0; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
            {
                _pad = i;
            }
        }
        if (_pad >= 0 && _pad != was)
        {
            Log?.Line($"Gamepad {_pad} plugged in: {Raylib.GetGamepadName_(_pad)}");
        }
        else if (_pad < 0 && was >= 0)
        {
            Log?.Line($"Gamepad {was} pulled out");
        }
    }

    /// <summary>A trigger (−1 at rest to 1 pressed home) as a button, with a gap between press and release so it does not chatter.</summary>
    private bool Pressed(GamepadAxis trigger, bool held)
    {
        float travel = (Raylib.GetGamepadAxisMovement(_pad, trigger) + 1f) * 0.5f;
        return held ? travel > TriggerOff : travel > TriggerOn;
    }

    private Vector2 Stick(GamepadAxis x, GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(_pad, x), -Raylib.GetGamepadAxisMovement(_pad, y));
}
