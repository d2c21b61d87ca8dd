/*
 * Exercises small main menu components one at a time, each on its own object in a scene named
 * MainMenu with a button widget beside it. Start builds the scene and runs one frame, and Click
 * then presses the button that Start added, so Start has to come first. Results are read from the
 * store, from static fields of the scripts, from object activity and from the drawn list. The last
 * test stands apart: it builds its own engine to watch what happens at shutdown.
 */
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Game.Tests.Frontend;

public sealed class MenuPartsTests : GameTest
{
    /// <summary>
    /// The component is created inside the scene builder, with init handed to AddComponent so a
    /// test can set its fields before it starts. The frame that follows lets it start before the
    /// test touches it.
    /// </summary>
    private T Start<T>(Action<T>? init = null) where T : Component, new()
    {
        T made = null!;
        StartScene("MainMenu", _ =>
        {
            GameObject o = Create(typeof(T).Name);
            made = o.AddComponent(init);
            o.AddComponent<ButtonWidget>();
        });
        Engine.Frame(0.02f);
        return made;
    }

    private void Click(Component c) => WidgetSystem.Of(Engine).Click(c.GetComponent<ButtonWidget>()!);

    /// <summary>
    /// Clicks one to three must leave both the store and the meter alone; click four changes both.
    /// </summary>
    [Fact]
    public void Only_the_fourth_click_of_the_hidden_switch_turns_the_meter_on()
    {
        GameObject meter = null!;
        fpsTrigger trigger = Start<fpsTrigger>(t => { meter = Create("Fps meter"); meter.SetActive(false); t.Fpsmeter = meter; });
        for (int click = 1; click <= 3; click++)
        {
            Click(trigger);
            Assert.False(Store.HasKey(StoredKeys.Fps));
            Assert.False(meter.ActiveSelf);
        }

        Click(trigger);
        Assert.Equal(1, Store.GetInt(StoredKeys.Fps));
        Assert.True(meter.ActiveSelf);

        // Both results are undone by hand, so clicks five and six would show if they acted again.
        // The index still counts them and ends at 6.
        Store.SetInt(StoredKeys.Fps, 0);
        meter.SetActive(false);
        Click(trigger);
        Click(trigger);
        Assert.Equal(0, Store.GetInt(StoredKeys.Fps));
        Assert.False(meter.ActiveSelf);
        Assert.Equal(6, trigger.index);
    }

    /// <summary>
    /// Each marker is named after the mission before the one its key opens: mission1completed
    /// writes M2On, and mission4completed writes M5On through the default arm.
    /// </summary>
    [Theory]
    [InlineData(StoredKeys.M2On)]
    [InlineData(StoredKeys.M3On)]
    [InlineData(StoredKeys.M5On)]
    public void Completion_markers_store_true_when_they_start(string key)
    {
        Action start = key switch
        {
            StoredKeys.M2On => () => Start<mission1completed>(),
            StoredKeys.M3On => () => Start<mission2completed>(),
            _ => () => Start<mission4completed>(),
        };
        Assert.False(Store.HasKey(key));

        start();

        Assert.Equal("true", Store.GetString(key));
        // Exactly one of the three keys may exist, so a marker that also wrote a neighbour's key
        // would fail here.
        Assert.Single(new[] { StoredKeys.M2On, StoredKeys.M3On, StoredKeys.M5On }, Store.HasKey);
    }

    /// <summary>
    /// The health is static, so it is lowered first; a full value afterwards can only come from the
    /// marker's start.
    /// </summary>
    [Fact]
    public void The_game_volume_marker_gives_back_full_health()
    {
        PlayerHelthScript.health = 12f;
        Start<gameVolumeScript>();
        Assert.Equal(PlayerHelthScript.FullHealth, PlayerHelthScript.health);
    }

    /// <summary>
    /// The expected numbers rest on a 1280 by 720 screen: the font is 1280 / 20 = 64, and the line
    /// begins at 0.415 * 1280 = 531.2.
    /// </summary>
    [Fact]
    public void The_coming_soon_line_is_sized_to_the_screen_width()
    {
        mission3completed label = Start<mission3completed>();
        Engine.Frame(0.02f);

        Assert.Equal(1280 / 20, label.belowTextGUIStyle.FontSize);
        DrawCommand line = Assert.Single(Engine.Gui.DisplayList);
        Assert.Equal(mission3completed.ComingSoonText, line.Text);
        Assert.Equal(new Rect(0.415f * 1280, 0.1859063f * 720, 0.21f * 1280, 0.25f * 720), line.Rect);
    }

    private bool HintShown() => Engine.Gui.DisplayList.Any(d => d.Text == mission2PlayScript.HintText);

    /// <summary>
    /// A null lockShown means the click must leave the lock as it was. Only "true" and "false" move
    /// it; a missing key or another word such as "yes" does not.
    /// </summary>
    [Theory]
    [InlineData("true", false, false)]
    [InlineData("false", true, true)]
    [InlineData("", null, false)]
    [InlineData("yes", null, false)]
    public void The_mission_2_rule_follows_its_stored_switch(string stored, bool? lockShown, bool hint)
    {
        GameObject lockImage = null!;
        mission2PlayScript button = Start<mission2PlayScript>(b => { lockImage = Create("Lock 1"); b.lock_m2 = lockImage; });
        // The lock starts in the opposite state to the expected one, so the click has to change
        // it. With null it starts shown and must stay shown.
        lockImage.SetActive(!(lockShown ?? false));
        bool lockBefore = lockImage.ActiveSelf;
        // The empty case writes nothing, which tests a key that is absent.
        if (stored.Length > 0)
        {
            Store.SetString(StoredKeys.M2On, stored);
        }

        Click(button);
        Engine.Frame(0.02f);

        Assert.Equal(lockShown ?? lockBefore, lockImage.ActiveSelf);
        Assert.Equal(hint, HintShown());
        Assert.Equal(!hint, mission2PlayScript.m2);
        // The game has no scene of that name: one line, and the menu stays.
        Assert.Equal(stored == "true" ? 1 : 0, LogLines.Lines.Count(l => l.Contains("Scene2", StringComparison.Ordinal)));
        Assert.Equal("MainMenu", Engine.Scenes.ActiveName);
    }

    /// <summary>
    /// The second click comes at 2 s. At 4.5 s the first click's three seconds are over but the
    /// second's are not, so the hint must still show; 0.6 s later, 3.1 s after the second click, it
    /// is gone.
    /// </summary>
    [Fact]
    public void The_hint_stays_three_seconds_from_the_latest_click()
    {
        mission2PlayScript button = Start<mission2PlayScript>(b => b.lock_m2 = Create("Lock 1"));
        Store.SetString(StoredKeys.M2On, "false");
        Click(button);
        Engine.RunFor(2f, 0.02f);
        Click(button);
        Engine.RunFor(2.5f, 0.02f);
        Assert.True(HintShown());

        Engine.RunFor(0.6f, 0.02f);
        Assert.False(HintShown());
        Assert.True(mission2PlayScript.m2);
    }

    [Fact]
    public void The_menus_start_up_hook_pauses_the_listener_once_the_game_quits()
    {
        // The menu's assembly is named as a start-up assembly so that the engine finds the hook
        // there; the registered scene itself is empty.
        var engine = new Engine(new EngineOptions { RethrowHookExceptions = true, StartupAssemblies = [typeof(main_menu_script).Assembly] });
        engine.Scenes.Register("MainMenu", _ => { });
        engine.Start("MainMenu");
        engine.Frames(3);
        Assert.False(engine.Audio.ListenerPaused);

        engine.Shutdown();

        Assert.True(engine.Audio.ListenerPaused);
    }
}
