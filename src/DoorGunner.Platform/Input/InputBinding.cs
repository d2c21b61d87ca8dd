using System.Text;

namespace DoorGunner.Platform.Input;

/// <summary>
/// One key, mouse button or gamepad button an action is bound to, or none. It is kept as text ("Key.Space",
/// "Mouse.Right", "Pad.Start", "None") and shown to the player by <see cref="Caption"/> ("SPACE", "PAD START").
/// </summary>
public readonly record struct InputBinding(InputDevice Device, int Code)
{
    public static readonly InputBinding None = new(InputDevice.None, 0);

    public static InputBinding Of(Key key) => key == Key.None ? None : new(InputDevice.Keyboard, (int)key);

    public static InputBinding Of(PointerButton button) => new(InputDevice.Mouse, (int)button);

    public static InputBinding Of(PadButton button) => button == PadButton.None ? None : new(InputDevice.Pad, (int)button);

    public bool IsNone => Device == InputDevice.None;

    /// <summary>The form the store keeps.</summary>
    public string Text => Device switch
    {
        InputDevice.Keyboard => "Key." + (Key)Code,
        InputDevice.Mouse => "Mouse." + (PointerButton)Code,
        InputDevice.Pad => "Pad." + (PadButton)Code,
        _ => "None",
    };

    /// <summary>Reads the stored form back; false for anything else (a number, an unknown name, another case).</summary>
    public static bool TryParse(string text, out InputBinding binding)
    {
        ArgumentNullException.ThrowIfNull(text);
        binding = None;
        if (text == "None")
        {
            return true;
        }
        int dot = text.IndexOf('.', StringComparison.Ordinal);
        if (dot < 0)
        {
            return false;
        }
        string device = text[..dot], name = text[(dot + 1)..];
        InputBinding? parsed = device switch
        {
            "Key" when Named(name, out Key key) && key != Key.None => Of(key),
            "Mouse" when Named(name, out PointerButton button) => Of(button),
            "Pad" when Named(name, out PadButton pad) && pad != PadButton.None => Of(pad),
            _ => null,
        };
        binding = parsed ?? None;
        return parsed is not null;
    }

    /// <summary>How the options show it: "SPACE", "F11", "RIGHT MOUSE", "PAD RT"; "—" for none.</summary>
    public string Caption => Device switch
    {
        InputDevice.Keyboard => KeyCaption((Key)Code),
        InputDevice.Mouse => Spaced(((PointerButton)Code).ToString()) + " MOUSE",
        InputDevice.Pad => "PAD " + PadCaption((PadButton)Code),
        _ => "\u2014",
    };

    public override string ToString() => Text;

    /// <summary>A name of the enum exactly as written: no numbers, no other case.</summary>
    private static bool Named<T>(string name, out T value) where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: false, out value) && Enum.IsDefined(value) && value.ToString() == name;

    private static string KeyCaption(Key key) => key switch
    {
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(key - Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Escape => "ESC",
        _ => Spaced(key.ToString()),
    };

    private static string PadCaption(PadButton button) => button switch
    {
        PadButton.LeftBumper => "LB",
        PadButton.RightBumper => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.LeftStick => "L3",
        PadButton.RightStick => "R3",
        PadButton.DpadUp => "UP",
        PadButton.DpadDown => "DOWN",
        PadButton.DpadLeft => "LEFT",
        PadButton.DpadRight => "RIGHT",
        _ => button.ToString().ToUpperInvariant(),
    };

    /// <summary>"LeftShift" as "LEFT SHIFT".</summary>
    private static string Spaced(string name)
    {
        var s = new StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1]))
            {
                s.Append(' ');
            }
            s.Append(char.ToUpperInvariant(name[i]));
        }
        return s.ToString();
    }
}
