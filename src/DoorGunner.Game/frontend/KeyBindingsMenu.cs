using DoorGunner.Platform.Input;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Game;

/// <summary>
/// The keys and gamepad page of the options: a row per action of <see cref="PlayerActions"/> with its key (or mouse
/// button) and its pad button. Pressing one asks for a new one in <see cref="prompt"/>: the next key or mouse button
/// (for the key column) or pad button (for the pad column) is bound at once, or refused with a message when another
/// action holds it or the menus need it; Esc or B lets it be. Reset puts every binding back as it came.
/// </summary>
public sealed class KeyBindingsMenu : Component
{
    /// <summary>The captions of the slots' buttons, action by action, the key before the pad: [action × 2 + slot].</summary>
    public LabelWidget[] slotCaptions = [];

    /// <summary>What the last change did, or why it was refused.</summary>
    public LabelWidget? message;

    /// <summary>The dialog that waits for a key; it offers Esc and a cancel button.</summary>
    public GameObject? prompt;

    public LabelWidget? promptText;

    /// <summary>Says whether a gamepad is plugged in.</summary>
    public LabelWidget? padState;

    private int _waiting = -1;
    private int _askedInFrame;

    private ActionBindings Bindings => ControlsView.Of(Engine).Bindings;

    protected override void OnEnabled()
    {
        ShowBindings();
        Say("");
    }

    protected override void OnFrame()
    {
        if (padState is not null)
        {
            padState.Text = Input.PadConnected ? "GAMEPAD PLUGGED IN" : "NO GAMEPAD";
        }
        // The press that asked for a key is not the key asked for.
        if (_waiting < 0 || Time.FrameCount == _askedInFrame)
        {
            return;
        }
        (InputAction action, BindingSlot slot) = SlotAt(_waiting);
        InputBinding pressed = Pressed(slot);
        if (pressed.IsNone)
        {
            return;
        }
        Stop();
        string? refused = Bindings.Bind(action, slot, pressed);
        ShowBindings();
        Say(refused ?? $"{action.Caption}: {pressed.Caption}");
    }

    /// <summary>Asks for a new binding of slot <paramref name="slot"/> (action × 2, plus 1 for the pad).</summary>
    public void Rebind(int slot)
    {
        if (slot < 0 || slot >= PlayerActions.All.Count * 2)
        {
            return;
        }
        (InputAction action, BindingSlot which) = SlotAt(slot);
        _waiting = slot;
        _askedInFrame = Time.FrameCount;
        if (promptText is not null)
        {
            promptText.Text = which == BindingSlot.Pad ? $"PRESS A GAMEPAD BUTTON FOR {action.Caption}" : $"PRESS A KEY OR MOUSE BUTTON FOR {action.Caption}";
        }
        prompt?.SetActive(true);
    }

    /// <summary>Leaves the binding asked about as it was.</summary>
    public void CancelRebind()
    {
        Stop();
        Say("");
    }

    public void ResetToDefaults()
    {
        Bindings.ResetToDefaults();
        ShowBindings();
        Say("EVERY KEY AND BUTTON IS BACK AS IT CAME");
    }

    /// <summary>The key or mouse button (never the left one, which clicks the dialog's button) or pad button pressed this frame.</summary>
    private InputBinding Pressed(BindingSlot slot)
    {
        if (slot == BindingSlot.Pad)
        {
            return Input.FirstPressed(InputDevice.Pad);
        }
        InputBinding key = Input.FirstPressed(InputDevice.Keyboard);
        return !key.IsNone ? key
            : Input.WasPressed(PointerButton.Right) ? InputBinding.Of(PointerButton.Right)
            : Input.WasPressed(PointerButton.Middle) ? InputBinding.Of(PointerButton.Middle)
            : InputBinding.None;
    }

    private void Stop()
    {
        _waiting = -1;
        prompt?.SetActive(false);
    }

    private static (InputAction Action, BindingSlot Slot) SlotAt(int slot) =>
        (PlayerActions.All[slot / 2], slot % 2 == 0 ? BindingSlot.Key : BindingSlot.Pad);

    private void ShowBindings()
    {
        for (int i = 0; i < slotCaptions.Length && i < PlayerActions.All.Count * 2; i++)
        {
            (InputAction action, BindingSlot slot) = SlotAt(i);
            if (slotCaptions[i] is { } caption)
            {
                caption.Text = Bindings.Get(action, slot).Caption;
            }
        }
    }

    private void Say(string text)
    {
        if (message is not null)
        {
            message.Text = text;
        }
    }
}
