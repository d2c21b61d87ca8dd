/*
 * Drives the options card and its key bindings page in a headless game, then checks the stored
 * value, the caption and the effect in the engine. xUnit builds the class anew for each test, so
 * each gets its own PlaySession, with a fresh store, and a MenuDriver on top of it. The driver
 * finds widgets by name among active objects, so a page must be open before its rows can be used,
 * and it runs frames after each input because input is read only when a frame runs.
 */
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Tests.Scenes;

/// <summary>The real options card and its keys page, worked with clicks (normal and quick), keys and a scripted gamepad, from the title panel and from the pause menu.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class OptionsTests : IDisposable
{
    private readonly PlaySession _session = new();
    private readonly MenuDriver _menu;

    public OptionsTests() => _menu = new MenuDriver(_session);

    public void Dispose() => _session.Dispose();

    private Engine Engine => _session.Engine;

    private string Shown(string name) => _menu.Find(name).GetComponentInChildren<LabelWidget>(includeInactive: true)!.Text;

    private string Caption(string button) => _menu.Find(button).Transform.Find("Caption")!.GameObject.GetComponent<LabelWidget>()!.Text;

    [Fact]
    public void Each_row_stores_its_value_shows_it_and_applies_it_at_once()
    {
        _menu.Open();
        _menu.Click(TitlePanel.OptionsName);

        _menu.Click("View Sensitivity Up");
        _menu.Click("View Sensitivity Up", quick: true);
        _menu.Click("Master Volume Down", quick: true);
        _menu.Click(OptionsRows.InvertName);
        _menu.Click(OptionsRows.ShakeName, quick: true);
        _menu.Click(OptionsRows.DisplayName);
        _menu.Click(OptionsRows.WindowSizeName);
        _menu.Click(OptionsRows.FrameRateName);

        // Sensitivity and volume are stored as whole percentages in steps of 10: two steps up from
        // 100 give 120, shown as 1.2, and one step down gives 90, which the audio engine holds as
        // 0.9.
        Assert.Equal(120, _session.Store.GetInt(PlayerOptions.ViewSensitivity.Key));
        Assert.Equal("1.2\u00d7", Shown("View Sensitivity Value"));
        Assert.Equal(90, _session.Store.GetInt(PlayerOptions.MasterVolume.Key));
        Assert.Equal(0.9f, Engine.Audio.MasterVolume, 3);
        Assert.Equal("90%", Shown("Master Volume Value"));
        Assert.Equal((1, "ON"), (_session.Store.GetInt(PlayerOptions.InvertY.Key), Caption(OptionsRows.InvertName)));
        Assert.Equal((0, "OFF"), (_session.Store.GetInt(PlayerOptions.CameraShake.Key), Caption(OptionsRows.ShakeName)));
        Assert.Equal((1, "FULL SCREEN"), (_session.Store.GetInt(PlayerOptions.FullScreen.Key), Caption(OptionsRows.DisplayName)));
        Assert.Equal(("1366x768", "1366 \u00d7 768"), (_session.Store.GetString(PlayerOptions.WindowSize.Key), Caption(OptionsRows.WindowSizeName)));
        Assert.Equal((30, "30 FPS"), (_session.Store.GetInt(PlayerOptions.FrameRateCap.Key), Caption(OptionsRows.FrameRateName)));

        // A stepper stops at its ends; a change made elsewhere (the full-screen key) shows at once.
        for (int i = 0; i < 12; i++)
        {
            // Volume already stands at 90, so nine of these clicks reach 0 and the last three must
            // leave it there.
            _menu.Click("Master Volume Down", quick: true);
        }
        Assert.Equal("0%", Shown("Master Volume Value"));
        // Bypasses the card, whose own click left the option at 1, so the caption has to follow
        // the setting and not just its button.
        Engine.Settings.Set(PlayerOptions.FullScreen, 0);
        Engine.Frame(PlaySession.FrameSeconds);
        Assert.Equal("WINDOW", Caption(OptionsRows.DisplayName));
    }

    [Fact]
    public void The_window_size_row_offers_only_the_sizes_the_monitor_holds_and_shows_a_bigger_stored_one_as_held()
    {
        // Has to be stored before the menu opens, so that the card starts from a size the 1280x720
        // monitor cannot hold.
        _session.Store.SetString(PlayerOptions.WindowSize.Key, "3840x2160");
        Engine.Host.MonitorSize = (1280, 720);
        _menu.Open();
        _menu.Click(TitlePanel.OptionsName);
        Assert.Equal("1280 \u00d7 720", Caption(OptionsRows.WindowSizeName));

        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            _menu.Click(OptionsRows.WindowSizeName, quick: i % 2 == 0);
            seen.Add(_session.Store.GetString(PlayerOptions.WindowSize.Key));
        }
        // Cycling goes on from the size shown, not the stored one: 1280x720 is the last that fits,
        // so the first click wraps to 960x540.
        Assert.Equal(["960x540", "1280x720", "960x540", "1280x720"], seen);
        Assert.Equal("1280 \u00d7 720", Caption(OptionsRows.WindowSizeName));
    }

    [Fact]
    public void The_pause_menu_opens_the_same_options_over_it_and_esc_goes_back_to_it_still_paused()
    {
        _session.StartMission(0);
        _session.RunUntil(9f);
        inGame_script menu = inGame_script.instance!;
        _session.Click(menu.pause_btn!.GetComponent<ButtonWidget>()!);
        _session.Click(PlaySession.Button(menu.pause_panel!, "OPTIONS"), quick: true);

        PanelWidget? open = _menu.Widgets.OpenPanel();
        // The panel widget sits one level below the object that carries the card's name, hence the
        // step up to the parent.
        Assert.Equal(OptionsPanel.Name, open?.GameObject.Transform.Parent?.GameObject.Name);
        _menu.Click("Master Volume Down");
        Assert.Equal(0.9f, Engine.Audio.MasterVolume, 3);

        // Tap steps by frames and not by game time, so it still works while the pause holds the
        // time scale at 0.
        _menu.Tap(Key.Escape);
        Assert.True(menu.pause_panel!.ActiveSelf);
        Assert.Equal("Options Button", _menu.Widgets.Focused?.Name);
        Assert.Equal(0f, Engine.Clock.TimeScale);
    }

    [Fact]
    public void The_keys_page_rebinds_a_key_and_a_pad_button_refuses_a_clash_lets_esc_cancel_and_resets()
    {
        _menu.Open();
        _menu.Click(TitlePanel.OptionsName);
        _menu.Click(OptionsRows.KeysName);
        // A slot is named by row and column: row 0 is fire and row 1 the switch, column 0 the key
        // and column 1 the pad button.
        string fireKey = KeyBindingsPanel.SlotName(0, 0), switchKey = KeyBindingsPanel.SlotName(1, 0), switchPad = KeyBindingsPanel.SlotName(1, 1);
        Assert.Equal(["SPACE", "PAD RT"], new[] { Caption(fireKey), Caption(KeyBindingsPanel.SlotName(0, 1)) });

        _menu.Click(fireKey);
        Assert.True(_menu.Shows(KeyBindingsPanel.PromptName));
        // The prompt takes keys the menus would otherwise use.
        _menu.Tap(Key.F);
        Assert.False(_menu.Shows(KeyBindingsPanel.PromptName));
        Assert.Equal("F", Caption(fireKey));
        Assert.Equal("Key.F", _session.Store.GetString("bind.fire.key"));

        _menu.Click(switchKey, quick: true);
        _menu.Tap(Key.F);
        // Fire took F just above, so the switch is refused it and keeps Q.
        Assert.Equal("F IS ALREADY FIRE", Shown("Message"));
        Assert.Equal("Q", Caption(switchKey));

        _session.Input.PlugPad();
        _menu.Click(switchPad);
        _session.Input.Tap(PadButton.RightBumper);
        Engine.Frames(2, PlaySession.FrameSeconds);
        Assert.Equal("PAD RB", Caption(switchPad));

        _menu.Click(switchKey);
        // The open prompt gets Escape first and only cancels; with no prompt up, the same key
        // further down closes the page.
        _menu.Tap(Key.Escape);
        Assert.False(_menu.Shows(KeyBindingsPanel.PromptName));
        Assert.True(_menu.Shows(KeyBindingsPanel.Name));
        Assert.Equal("Q", Caption(switchKey));

        _menu.Click(KeyBindingsPanel.ResetName);
        // Both slots were changed earlier, to F and PAD RB, so their defaults can only be back
        // through the reset.
        Assert.Equal(["SPACE", "PAD LT"], new[] { Caption(fireKey), Caption(switchPad) });
        _menu.Tap(Key.Escape);
        Assert.False(_menu.Shows(KeyBindingsPanel.Name));
        Assert.True(_menu.Shows(OptionsPanel.Name));
    }

    [Fact]
    public void A_gamepad_alone_opens_the_options_changes_a_row_and_backs_out()
    {
        _menu.Open();
        _session.Input.PlugPad();
        Assert.Equal(TitlePanel.OptionsName, Pad(PadButton.DpadDown));
        Pad(PadButton.A);
        Assert.True(_menu.Shows(OptionsPanel.Name));
        Assert.Equal("View Sensitivity Up", Pad(PadButton.DpadRight));
        Pad(PadButton.A);
        Assert.Equal(110, Engine.Settings.Get(PlayerOptions.ViewSensitivity));
        Pad(PadButton.B);
        Assert.False(_menu.Shows(OptionsPanel.Name));
    }

    private string? Pad(PadButton button)
    {
        // Tap only scripts the press; the frames after it let the menu act before the focus is
        // read.
        _session.Input.Tap(button);
        Engine.Frames(2, PlaySession.FrameSeconds);
        return _menu.Widgets.Focused?.Name;
    }
}
