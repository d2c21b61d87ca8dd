/*
 * Follows a binding through its stored text, the action and slot it belongs to, and the input
 * state that triggers it. Tests that need persistence open a SQLite store at the Db path; xUnit
 * makes a new instance for each test and disposes it afterwards, so each has its own folder. Log
 * lines reach _lines only in tests that pass _log to both the settings and the bindings.
 * AssertFires is the shared check of which keys work the Fire action.
 */
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Storage;
using DoorGunner.Platform.Tests.Storage;

namespace DoorGunner.Platform.Tests.Input;

/// <summary>Bindings of three actions in a real store: rebound and kept, conflicts and the menus' inputs refused, reset, and what a frame's input presses.</summary>
public sealed class ActionBindingsTests : IDisposable
{
    private static readonly InputAction Fire = new("fire", "FIRE", InputBinding.Of(Key.Space), InputBinding.Of(PadButton.RightTrigger));
    private static readonly InputAction Switch = new("switch", "SWITCH WEAPON", InputBinding.Of(Key.Q), InputBinding.Of(PadButton.LeftTrigger));
    private static readonly InputAction Shot = new("shot", "SCREENSHOT", InputBinding.Of(Key.F12), InputBinding.None);
    /// <summary>
    /// The order counts where stored bindings clash: Fire is the earlier action there and Switch
    /// the later one.
    /// </summary>
    private static readonly InputAction[] Actions = [Fire, Switch, Shot];

    private readonly TempFolder _temp = new();
    private readonly GameLog _log = new();
    private readonly MemoryLogSink _lines = new();

    public ActionBindingsTests() => _log.Attach(_lines);

    public void Dispose() => _temp.Dispose();

    private string Db => _temp.File("progress.db");

    /// <summary>
    /// "None" is a valid text for an empty binding and is shown as a dash, whereas "Key.None" and
    /// "Pad.None" are turned down by the next theory.
    /// </summary>
    [Theory]
    [InlineData("Key.Space", "SPACE")]
    [InlineData("Key.Alpha7", "7")]
    [InlineData("Key.LeftShift", "LEFT SHIFT")]
    [InlineData("Key.F11", "F11")]
    [InlineData("Mouse.Right", "RIGHT MOUSE")]
    [InlineData("Pad.RightTrigger", "PAD RT")]
    [InlineData("Pad.Start", "PAD START")]
    [InlineData("None", "\u2014")]
    public void A_binding_reads_back_from_its_stored_text_and_shows_its_caption(string text, string caption)
    {
        Assert.True(InputBinding.TryParse(text, out InputBinding b));
        Assert.Equal(text, b.Text);
        Assert.Equal(caption, b.Caption);
    }

    /// <summary>
    /// Enum.TryParse alone would accept "5" and "99" as numbers, whether or not a member has that
    /// value, so these rows require exact member names. "Key.space" fails on its case, and "Space"
    /// lacks the device prefix.
    /// </summary>
    [Theory]
    [InlineData("Key.5")]
    [InlineData("Key.space")]
    [InlineData("Key.None")]
    [InlineData("Pad.None")]
    [InlineData("Pad.99")]
    [InlineData("Joystick.A")]
    [InlineData("Space")]
    [InlineData("")]
    public void Anything_else_is_no_binding(string text) => Assert.False(InputBinding.TryParse(text, out _));

    [Fact]
    public void A_rebound_key_fires_and_the_old_one_no_longer_does_in_this_run_and_the_next()
    {
        using (SqliteStore store = SqliteStore.Open(Db))
        {
            var bindings = new ActionBindings(new PlayerSettings(store), Actions);
            // Bind returns null when it accepts the input and a message for the player when it
            // refuses.
            Assert.Null(bindings.Bind(Fire, BindingSlot.Key, InputBinding.Of(Key.F)));
            Assert.Null(bindings.Bind(Fire, BindingSlot.Pad, InputBinding.Of(PadButton.RightBumper)));
            AssertFires(bindings, fires: [Key.F], not: [Key.Space]);
        }
        // The first store is closed by now and the bindings are built anew, so the rebound inputs
        // can only come from the database file.
        using (SqliteStore store = SqliteStore.Open(Db))
        {
            var bindings = new ActionBindings(new PlayerSettings(store), Actions);
            AssertFires(bindings, fires: [Key.F], not: [Key.Space]);
            Assert.Equal(InputBinding.Of(PadButton.RightBumper), bindings.Get(Fire, BindingSlot.Pad));

            bindings.ResetToDefaults();
            AssertFires(bindings, fires: [Key.Space], not: [Key.F]);
            Assert.Equal(InputBinding.Of(PadButton.RightTrigger), bindings.Get(Fire, BindingSlot.Pad));
        }
    }

    /// <summary>
    /// Each row is a slot, an input offered to Fire for it, and the message expected back. Q and
    /// the left trigger clash with the defaults of Switch, and the last two rows offer an input
    /// from the wrong kind of device for the slot.
    /// </summary>
    public static TheoryData<BindingSlot, InputBinding, string> Refusals => new()
    {
        { BindingSlot.Key, InputBinding.Of(Key.Q), "Q IS ALREADY SWITCH WEAPON" },
        { BindingSlot.Pad, InputBinding.Of(PadButton.LeftTrigger), "PAD LT IS ALREADY SWITCH WEAPON" },
        { BindingSlot.Key, InputBinding.Of(Key.Escape), "ESC WORKS THE MENUS AND CANNOT BE BOUND" },
        { BindingSlot.Key, InputBinding.Of(Key.Enter), "ENTER WORKS THE MENUS AND CANNOT BE BOUND" },
        { BindingSlot.Pad, InputBinding.Of(PadButton.A), "PAD A WORKS THE MENUS AND CANNOT BE BOUND" },
        { BindingSlot.Key, InputBinding.Of(PointerButton.Left), "LEFT MOUSE CLICKS AND FIRES AND CANNOT BE BOUND" },
        { BindingSlot.Key, InputBinding.Of(PadButton.X), "PRESS A KEY OR A MOUSE BUTTON" },
        { BindingSlot.Pad, InputBinding.Of(Key.X), "PRESS A BUTTON ON THE GAMEPAD" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_conflict_or_a_reserved_input_is_refused_with_a_message_and_nothing_changes(BindingSlot slot, InputBinding binding, string message)
    {
        using SqliteStore store = SqliteStore.Open(Db);
        var bindings = new ActionBindings(new PlayerSettings(store), Actions);

        Assert.Equal(message, bindings.Bind(Fire, slot, binding));

        Assert.Equal(InputBinding.Of(Key.Space), bindings.Get(Fire, BindingSlot.Key));
        Assert.Equal(InputBinding.Of(PadButton.RightTrigger), bindings.Get(Fire, BindingSlot.Pad));
        // A refusal must leave the store untouched too, or the refused input would come back in
        // the next run.
        Assert.False(store.HasKey(ActionBindings.SettingOf(Fire, slot).Key));
    }

    [Theory]
    // The later action's stored key takes the earlier one's default; the earlier action's takes the later one's.
    [InlineData("bind.switch.key", "Key.Space")]
    [InlineData("bind.fire.key", "Key.Q")]
    public void A_stored_binding_that_clashes_or_is_damaged_reads_as_its_default_with_a_line_each(string key, string stored)
    {
        using SqliteStore store = SqliteStore.Open(Db);
        // Whichever action holds the stored clash gives way, whatever its place in the list. With
        // Key.Q stored for Fire, Fire returns to Space although it comes first, because Switch has
        // Q by default; with Key.Space stored for Switch, Switch returns to Q.
        store.SetString(key, stored);
        // Pad A works the menus, so this stored value is unusable by itself and gives a log line
        // of its own in both cases.
        store.SetString("bind.fire.pad", "Pad.A");
        var bindings = new ActionBindings(new PlayerSettings(store, _log), Actions, _log);

        Assert.Equal(InputBinding.Of(Key.Space), bindings.Get(Fire, BindingSlot.Key));
        Assert.Equal(InputBinding.Of(Key.Q), bindings.Get(Switch, BindingSlot.Key));
        Assert.Equal(InputBinding.Of(PadButton.RightTrigger), bindings.Get(Fire, BindingSlot.Pad));
        string fallback = key == "bind.fire.key" ? "Key.Space" : "Key.Q";
        // The lists are compared in order: the unusable setting is reported before the clash
        // between actions.
        Assert.Equal(
            ["Setting bind.fire.pad: the stored 'Pad.A' cannot be used; it reads as Pad.RightTrigger",
             $"Binding {key}: {stored} is bound already; it reads as {fallback}"],
            _lines.Lines);
    }

    [Fact]
    public void Two_stored_bindings_swapped_between_actions_both_hold()
    {
        using SqliteStore store = SqliteStore.Open(Db);
        // Each stored key is the other action's default. Checking them one at a time against the
        // defaults would refuse both, so the stored values have to be weighed together.
        store.SetString("bind.fire.key", "Key.Q");
        store.SetString("bind.switch.key", "Key.Space");
        var bindings = new ActionBindings(new PlayerSettings(store, _log), Actions, _log);

        Assert.Equal(InputBinding.Of(Key.Q), bindings.Get(Fire, BindingSlot.Key));
        Assert.Equal(InputBinding.Of(Key.Space), bindings.Get(Switch, BindingSlot.Key));
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void A_pad_button_works_its_action_until_the_pad_is_pulled_out()
    {
        var input = new InputState();
        // No store is needed here: without one the actions have their defaults, so Fire is on the
        // right trigger.
        var bindings = new ActionBindings(new PlayerSettings(null), Actions);
        input.BeginFrame();
        input.SetPadConnected(true);
        input.SetPadButton(PadButton.RightTrigger, true);
        Assert.True(bindings.WasPressed(Fire, input) && bindings.IsHeld(Fire, input));

        input.BeginFrame();
        // No button release is sent. Disconnecting has to let go of the held trigger by itself, or
        // Fire would stay held with no pad to release it.
        input.SetPadConnected(false);
        Assert.False(bindings.IsHeld(Fire, input));
        Assert.True(input.WasReleased(PadButton.RightTrigger));
    }

    /// <summary>
    /// Checks that each key in fires both holds and presses Fire, and that each key in not does
    /// neither. Every key gets a fresh input state, so one still held from the round before cannot
    /// decide the result.
    /// </summary>
    private static void AssertFires(ActionBindings bindings, Key[] fires, Key[] not)
    {
        foreach ((Key key, bool expected) in fires.Select(k => (k, true)).Concat(not.Select(k => (k, false))))
        {
            var input = new InputState();
            input.BeginFrame();
            input.SetKey(key, true);
            Assert.Equal(expected, bindings.IsHeld(Fire, input));
            Assert.Equal(expected, bindings.WasPressed(Fire, input));
        }
    }
}
