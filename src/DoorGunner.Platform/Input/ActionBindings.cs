using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Storage;

namespace DoorGunner.Platform.Input;

/// <summary>
/// The player's bindings of a set of actions, kept in <see cref="PlayerSettings"/> (one setting per action and
/// slot). Each key, mouse button or pad button does one thing: binding one that another action holds is refused
/// with a message, and so is one of the inputs the menus rely on (Esc, Enter, Tab and the arrows; the pad's d-pad,
/// A and B; the left mouse button, which clicks and fires), or one from the other slot's device. Stored bindings
/// that clash are read as their defaults (one log line each): the stored one loses against one left at its default.
/// </summary>
public sealed class ActionBindings
{
    private static readonly InputBinding[] Reserved =
    [
        InputBinding.Of(Key.Escape), InputBinding.Of(Key.Enter), InputBinding.Of(Key.Tab),
        InputBinding.Of(Key.Up), InputBinding.Of(Key.Down), InputBinding.Of(Key.Left), InputBinding.Of(Key.Right),
        InputBinding.Of(PointerButton.Left),
        InputBinding.Of(PadButton.DpadUp), InputBinding.Of(PadButton.DpadDown), InputBinding.Of(PadButton.DpadLeft), InputBinding.Of(PadButton.DpadRight),
        InputBinding.Of(PadButton.A), InputBinding.Of(PadButton.B),
    ];

    private static readonly BindingSlot[] Slots = [BindingSlot.Key, BindingSlot.Pad];

    private readonly PlayerSettings _settings;
    private readonly Dictionary<(InputAction, BindingSlot), (TextSetting Setting, string Text, InputBinding Binding)> _slots = [];

    public ActionBindings(PlayerSettings settings, IReadOnlyList<InputAction> actions, GameLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(actions);
        _settings = settings;
        Actions = actions;
        foreach (InputAction a in actions)
        {
            _slots[(a, BindingSlot.Key)] = (SettingOf(a, BindingSlot.Key), "", InputBinding.None);
            _slots[(a, BindingSlot.Pad)] = (SettingOf(a, BindingSlot.Pad), "", InputBinding.None);
        }
        DropClashes(log);
    }

    public IReadOnlyList<InputAction> Actions { get; }

    /// <summary>The setting that keeps <paramref name="action"/>'s binding in <paramref name="slot"/>: "bind.fire.key", "bind.fire.pad".</summary>
    public static TextSetting SettingOf(InputAction action, BindingSlot slot)
    {
        ArgumentNullException.ThrowIfNull(action);
        InputBinding fallback = slot == BindingSlot.Key ? action.DefaultKey : action.DefaultPad;
        return new TextSetting($"bind.{action.Name}.{(slot == BindingSlot.Key ? "key" : "pad")}", fallback.Text,
            t => InputBinding.TryParse(t, out InputBinding b) && Fits(b, slot) && ReservedFor(b) is null);
    }

    public InputBinding Get(InputAction action, BindingSlot slot)
    {
        (TextSetting setting, string text, InputBinding binding) = _slots[(action, slot)];
        string now = _settings.Get(setting);
        if (!ReferenceEquals(now, text))
        {
            // Read every frame by the controls: parsed again only when the stored text changed.
            InputBinding.TryParse(now, out binding);
            _slots[(action, slot)] = (setting, now, binding);
        }
        return binding;
    }

    public bool IsHeld(InputAction action, InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return input.IsHeld(Get(action, BindingSlot.Key)) || input.IsHeld(Get(action, BindingSlot.Pad));
    }

    /// <summary>Whether a binding of <paramref name="action"/> went down this frame; <paramref name="evenWithheld"/> for the host's actions, which work over a full-screen ad too.</summary>
    public bool WasPressed(InputAction action, InputState input, bool evenWithheld = false)
    {
        ArgumentNullException.ThrowIfNull(input);
        return evenWithheld
            ? input.WasPressedEvenWithheld(Get(action, BindingSlot.Key)) || input.WasPressedEvenWithheld(Get(action, BindingSlot.Pad))
            : input.WasPressed(Get(action, BindingSlot.Key)) || input.WasPressed(Get(action, BindingSlot.Pad));
    }

    /// <summary>Binds <paramref name="binding"/> to <paramref name="action"/> in <paramref name="slot"/>; null when done, else why it was refused (nothing changes).</summary>
    public string? Bind(InputAction action, BindingSlot slot, InputBinding binding)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!Fits(binding, slot))
        {
            return slot == BindingSlot.Pad ? "PRESS A BUTTON ON THE GAMEPAD" : "PRESS A KEY OR A MOUSE BUTTON";
        }
        if (ReservedFor(binding) is { } use)
        {
            return $"{binding.Caption} {use} AND CANNOT BE BOUND";
        }
        if (Holder(binding, action, slot) is { } other)
        {
            return $"{binding.Caption} IS ALREADY {other.Caption}";
        }
        _settings.Set(_slots[(action, slot)].Setting, binding.Text);
        return null;
    }

    /// <summary>Puts every binding back as it came.</summary>
    public void ResetToDefaults()
    {
        foreach (InputAction a in Actions)
        {
            _settings.Set(_slots[(a, BindingSlot.Key)].Setting, a.DefaultKey.Text);
            _settings.Set(_slots[(a, BindingSlot.Pad)].Setting, a.DefaultPad.Text);
        }
    }

    private static bool Fits(InputBinding b, BindingSlot slot) =>
        b.IsNone || (slot == BindingSlot.Pad ? b.Device == InputDevice.Pad : b.Device is InputDevice.Keyboard or InputDevice.Mouse);

    /// <summary>What a reserved input does ("WORKS THE MENUS"), or null for one free to bind.</summary>
    private static string? ReservedFor(InputBinding b) =>
        Array.IndexOf(Reserved, b) < 0 ? null
        : b.Device == InputDevice.Mouse ? "CLICKS AND FIRES"
        : "WORKS THE MENUS";

    /// <summary>The action other than (<paramref name="action"/>, <paramref name="slot"/>) that holds <paramref name="binding"/>.</summary>
    private InputAction? Holder(InputBinding binding, InputAction action, BindingSlot slot)
    {
        if (binding.IsNone)
        {
            return null;
        }
        foreach (InputAction a in Actions)
        {
            foreach (BindingSlot s in Slots)
            {
                if ((a != action || s != slot) && Get(a, s) == binding)
                {
                    return a;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// A stored binding that clashes loses: against one left at its default it is the stored one that goes back to
    /// its own default (or to none where that clashes too); between two stored ones, the later action's.
    /// </summary>
    private void DropClashes(GameLog? log)
    {
        var seen = new HashSet<InputBinding>();
        var changed = new List<(InputAction Action, BindingSlot Slot)>();
        foreach (InputAction a in Actions)
        {
            foreach (BindingSlot s in Slots)
            {
                InputBinding b = Get(a, s);
                if (b == DefaultOf(a, s))
                {
                    if (!b.IsNone)
                    {
                        seen.Add(b);
                    }
                }
                else
                {
                    changed.Add((a, s));
                }
            }
        }
        foreach ((InputAction a, BindingSlot s) in changed)
        {
            InputBinding b = Get(a, s);
            if (b.IsNone || seen.Add(b))
            {
                continue;
            }
            InputBinding fallback = DefaultOf(a, s);
            InputBinding kept = seen.Contains(fallback) ? InputBinding.None : fallback;
            TextSetting setting = _slots[(a, s)].Setting;
            log?.Line($"Binding {setting.Key}: {b.Text} is bound already; it reads as {kept.Text}");
            _settings.Set(setting, kept.Text);
            seen.Add(kept);
        }
    }

    private static InputBinding DefaultOf(InputAction action, BindingSlot slot) => slot == BindingSlot.Key ? action.DefaultKey : action.DefaultPad;
}
