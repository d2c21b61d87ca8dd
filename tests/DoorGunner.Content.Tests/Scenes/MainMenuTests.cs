/*
 * Checks the main menu by driving it through a MenuDriver, with clicks and key taps, on a play
 * session that needs no real window or browser. A test usually prepares the session's store, opens
 * the menu, acts, and then reads the result from three places: which panels show, what was stored,
 * and what the engine reports, such as the listener volume, the opened links or the active scene.
 * The store outlives a reopening of the menu within one test, so a second visit sees what the
 * first one saved. Some tests go on into the loading, ad test and play scenes to see where a
 * button leads.
 */
using DoorGunner.Content.Config;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Os;
using DoorGunner.Platform.Widgets;
using Talvorin;

namespace DoorGunner.Content.Tests.Scenes;

/// <summary>
/// Tests in one xUnit collection do not run in parallel. That matters here because
/// GameManager.instance and AdManager.arrayOfMediumBanners are static, so two sessions at once
/// would read each other's state.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class MainMenuTests : IDisposable
{
    private readonly PlaySession _session = new();
    private readonly MenuDriver _menu;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts with its own session,
    /// store and menu driver.
    /// </summary>
    public MainMenuTests() => _menu = new MenuDriver(_session);

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Looked up again on each use, so that a test which opens the menu twice does not go on
    /// talking to the controller of the earlier scene.
    /// </summary>
    private main_menu_script Controller => _menu.Find(MainMenuScene.ControllerName).GetComponent<main_menu_script>()!;

    /// <summary>
    /// The session's link opener is also the object that records the clipboard, hence the cast. It
    /// throws if the engine is given another kind of opener.
    /// </summary>
    private HeadlessBackends Desktop => (HeadlessBackends)_session.Engine.UrlOpener;

    /// <summary>
    /// Entry i is the lock over mission i + 2, since mission 1 has none: winning mission 1 clears
    /// entry 0, and winning mission 3 clears entry 2.
    /// </summary>
    private bool[] LocksShown() => [.. Controller.mission_lock_imgs.Select(l => l.ActiveSelf)];

    /// <summary>
    /// On an empty store the menu writes its own defaults, so the first-visit mark and the sound
    /// setting are read back as 1 after opening, though nothing here set them.
    /// </summary>
    [Fact]
    public void A_fresh_store_turns_sound_on_and_shows_every_lock()
    {
        _menu.Open();

        Assert.Equal(1, _session.Store.GetInt(StoredKeys.FirstTime));
        Assert.Equal(1, _session.Store.GetInt(StoredKeys.Audio));
        Assert.Equal(0, _session.Store.GetInt(StoredKeys.Fps));
        Assert.Equal(1f, _session.Engine.Audio.ListenerVolume);
        Assert.True(_menu.Shows(TitlePanel.SoundOnName));
        Assert.False(_menu.Shows(TitlePanel.SoundOffName));
        Assert.Equal(GamePlayScene.LevelCount - 1, LocksShown().Length);
        Assert.All(LocksShown(), Assert.True);
    }

    [Fact]
    public void A_won_mission_lifts_the_lock_of_the_next_whatever_its_entry_holds_and_a_later_visit_keeps_sound_off()
    {
        // Marks the store as already visited, so the first-visit defaults are not written. The
        // sound entry is left unset, and the menu must then come up silent.
        _session.Store.SetInt(StoredKeys.FirstTime, 1);
        // The two entries hold different text on purpose: a lock is lifted because the entry
        // exists, not because of its value.
        _session.Store.SetString(StoredKeys.LevelCompleted(1), "not zero");
        _session.Store.SetString(StoredKeys.LevelCompleted(3), "0");

        _menu.Open();

        bool[] shown = LocksShown();
        Assert.False(shown[0]);
        Assert.False(shown[2]);
        // Guards against lifting too much: with 14 locks and two lifted, exactly 12 must remain.
        Assert.Equal(shown.Length - 2, shown.Count(s => s));
        Assert.Equal(0f, _session.Engine.Audio.ListenerVolume);
        Assert.True(_menu.Shows(TitlePanel.SoundOffName));
        Assert.False(_menu.Shows(TitlePanel.SoundOnName));
    }

    /// <summary>
    /// Only a counter of 1 leads straight to the mission pages. 0 and 2 both give the title, so a
    /// value above 1 is not treated like 1.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    public void The_counter_chooses_the_panel_that_opens(int counter, bool title, bool firstPage)
    {
        _menu.Open(counter);

        Assert.Equal(title, _menu.Shows(TitlePanel.Name));
        Assert.Equal(firstPage, _menu.Shows(MissionPages.Page1Name));
        Assert.False(_menu.Shows(MainMenuScene.LoadingPanelName));
    }

    [Fact]
    public void Page_turns_go_both_ways_and_other_page_numbers_do_nothing()
    {
        _menu.Open();
        _menu.Click(TitlePanel.PlayName);
        Assert.True(_menu.Shows(MainMenuScene.MissionSelectName));
        _menu.Click("Next Page");
        Assert.Equal((false, true), (_menu.Shows(MissionPages.Page1Name), _menu.Shows(MissionPages.Page2Name)));

        // Calls the controller directly with numbers on both sides of the real pages. Page 0 is
        // not among them because it has an effect of its own, leaving for the loading scene. The
        // frame that follows gives a wrong change time to show.
        Controller.mission_panels(3);
        Controller.mission_panels(-1);
        _session.Engine.Frame(PlaySession.FrameSeconds);
        Assert.Equal((false, true), (_menu.Shows(MissionPages.Page1Name), _menu.Shows(MissionPages.Page2Name)));

        _menu.Click("Previous Page", quick: true);
        Assert.Equal((true, false), (_menu.Shows(MissionPages.Page1Name), _menu.Shows(MissionPages.Page2Name)));
        _menu.Click(MissionPages.BackName);
        Assert.True(_menu.Shows(TitlePanel.Name));
        Assert.False(_menu.Shows(MainMenuScene.MissionSelectName));
    }

    [Fact]
    public void Only_the_fourth_click_on_the_emblem_lights_the_meter_and_the_next_visit_puts_it_out()
    {
        _menu.Open();
        // The first three clicks must leave the meter dark. The second one takes the driver's
        // quick path, which shows that both kinds of click are counted.
        for (int click = 1; click <= 3; click++)
        {
            _menu.Click(TitlePanel.EmblemName, quick: click == 2);
            Assert.False(_menu.Shows(MainMenuScene.FpsMeterName));
        }
        _menu.Click(TitlePanel.EmblemName);
        Assert.True(_menu.Shows(MainMenuScene.FpsMeterName));
        Assert.Equal(1, _session.Store.GetInt(StoredKeys.Fps));

        // Reopening the menu clears the stored setting as well as the meter, and the emblem's
        // count is back at 0, so clicks from an earlier visit do not carry over.
        _menu.Open();
        Assert.Equal(0, _session.Store.GetInt(StoredKeys.Fps));
        Assert.False(_menu.Shows(MainMenuScene.FpsMeterName));
        Assert.Equal(0, _menu.Find(TitlePanel.EmblemName).GetComponent<fpsTrigger>()!.index);
    }

    [Fact]
    public void Every_tile_names_its_mission_and_place_and_the_last_once_unlocked_starts()
    {
        // An entry for mission 14 lifts the lock over mission 15, the tile pressed at the end.
        _session.Store.SetString(StoredKeys.LevelCompleted(14), "0");
        _menu.Open(1);
        _menu.Click("Next Page");
        for (int mission = 1; mission <= GamePlayScene.LevelCount; mission++)
        {
            // Searches the world's whole object list, because the page turn has just hidden the
            // tiles of the first page.
            Transform tile = _session.Engine.World.Objects.First(o => o.Name == MissionPages.TileName(mission)).Transform;
            // Tiles and badges count missions from 1, while PlaceOf and HasMission count from 0,
            // hence the mission - 1 below. The invariant culture keeps the expected digits the
            // same on every machine.
            Assert.Equal(mission.ToString(System.Globalization.CultureInfo.InvariantCulture), tile.Find("Badge/Number")!.GameObject.GetComponent<LabelWidget>()!.Text);
            Assert.Equal(GamePlayScene.PlaceOf(mission - 1) ?? MissionPages.UnknownPlace, tile.Find("Place")!.GameObject.GetComponent<LabelWidget>()!.Text);
            Assert.Equal(!GamePlayScene.HasMission(mission - 1), tile.Find(MissionPages.ComingSoonName) is not null);
        }
        // Every mission is built now.
        Assert.True(GamePlayScene.HasMission(14));

        _menu.Click(MissionPages.TileName(15));
        _menu.Tap(Key.Enter);

        // The stored level counts from 0, so mission 15 is saved as 14.
        Assert.Equal(14, _session.Store.GetInt(StoredKeys.Level));
        Assert.True(_menu.Shows(MainMenuScene.LoadingPanelName));
    }

    [Fact]
    public void The_keyboard_alone_starts_mission_one()
    {
        _menu.Open();
        // Play has the focus as soon as the title opens. Without that the first Enter would have
        // nothing to press.
        Assert.Equal(TitlePanel.PlayName, _menu.Widgets.Focused?.Name);

        // Tap returns the name of the button focused after the key, so this one line presses Play
        // and checks that the focus moved to the first tile.
        Assert.Equal(MissionPages.TileName(1), _menu.Tap(Key.Enter));
        _menu.Tap(Key.Space);

        Assert.Equal(0, _session.Store.GetInt(StoredKeys.Level));
        Assert.True(_menu.Shows(MainMenuScene.LoadingPanelName));
        // Once loading has begun nothing has the focus, and Esc neither cancels it nor opens the
        // quit panel.
        Assert.Null(_menu.Tap(Key.Escape));
        Assert.True(_menu.Shows(MainMenuScene.LoadingPanelName));
        // The extra 0.2 s carries the clock past the end of the loading time, so the scene change
        // has happened before it is checked.
        _menu.Wait(MainMenuScene.LoadingSeconds + 0.2f);
        Assert.Equal(GameScenes.GamePlay, _session.Engine.Scenes.ActiveName);
        Assert.True(GameManager.instance!.Levels[0]!.ActiveSelf);
    }

    [Fact]
    public void The_mission_pages_open_on_the_first_mission_each_time_whatever_was_lit_when_they_closed()
    {
        _menu.Open();
        Assert.Equal(MissionPages.TileName(1), _menu.Tap(Key.Enter));
        // Puts the focus on the button directly instead of walking there with the arrow keys, so
        // the test does not depend on the page's layout.
        _menu.Widgets.Focus(_menu.Find("Next Page").GetComponent<ButtonWidget>()!);
        Assert.Equal("Previous Page", _menu.Tap(Key.Enter));

        // Turning back to the first page lands on tile 1, not on Next Page, which was lit when
        // that page was left.
        Assert.Equal(MissionPages.TileName(1), _menu.Tap(Key.Enter));
        _menu.Widgets.Focus(_menu.Find(MissionPages.BackName).GetComponent<ButtonWidget>()!);
        Assert.Equal(TitlePanel.PlayName, _menu.Tap(Key.Enter));
        Assert.Equal(MissionPages.TileName(1), _menu.Tap(Key.Enter));
    }

    [Fact]
    public void Esc_opens_the_quit_confirm_on_no_and_yes_quits()
    {
        _menu.Open();
        // The confirm opens on No, so that Esc followed by a careless Enter does not end the game.
        Assert.Equal(QuitPanel.NoName, _menu.Tap(Key.Escape));
        Assert.True(_menu.Shows(QuitPanel.Name));
        _menu.Tap(Key.Enter);
        Assert.False(_menu.Shows(QuitPanel.Name));
        Assert.Equal(TitlePanel.PlayName, _menu.Widgets.Focused?.Name);

        // Opens the confirm from the button this time. The first Esc closes it, the second opens
        // it again on No, and Left moves to Yes. Merely reaching Yes must not quit; only the Enter
        // after it does.
        _menu.Click(TitlePanel.QuitName);
        _menu.Tap(Key.Escape);
        Assert.False(_menu.Shows(QuitPanel.Name));
        _menu.Tap(Key.Escape);
        Assert.Equal(QuitPanel.YesName, _menu.Tap(Key.Left));
        Assert.False(_session.Engine.Host.QuitRequested);
        _menu.Tap(Key.Enter);
        Assert.True(_session.Engine.Host.QuitRequested);
    }

    /// <summary>
    /// The two buttons stand for the current state, not for the action: pressing the sound-on
    /// button stores 0, mutes the listener and puts the sound-off button in its place. The focus
    /// has to move along, or a keyboard player would be left on a hidden button.
    /// </summary>
    [Fact]
    public void The_sound_pair_stores_what_it_is_bound_to_and_keeps_the_focus_in_its_place()
    {
        _menu.Open();
        _menu.Widgets.Focus(_menu.Find(TitlePanel.SoundOnName).GetComponent<ButtonWidget>()!);

        Assert.Equal(TitlePanel.SoundOffName, _menu.Tap(Key.Enter));
        Assert.Equal((0, 0f), (_session.Store.GetInt(StoredKeys.Audio), _session.Engine.Audio.ListenerVolume));
        Assert.False(_menu.Shows(TitlePanel.SoundOnName));

        _menu.Click(TitlePanel.SoundOffName, quick: true);
        Assert.Equal((1, 1f), (_session.Store.GetInt(StoredKeys.Audio), _session.Engine.Audio.ListenerVolume));
        Assert.True(_menu.Shows(TitlePanel.SoundOnName));
    }

    [Fact]
    public void Links_open_web_pages_only_and_share_copies_the_text_with_a_notice()
    {
        _menu.Open();
        _menu.Click("Rate");
        _menu.Click("Privacy");
        _menu.Click("More Games");
        // Opens the quit panel, over which the two promo links are clicked. No then closes it so
        // that Share can be reached on the title.
        _menu.Click(TitlePanel.QuitName);
        _menu.Click("Promo Game 1");
        _menu.Click("Promo Game 2", quick: true);
        _menu.Click(QuitPanel.NoName);
        _menu.Click(TitlePanel.ShareName);

        // Compares the addresses in click order. The store page is expected twice because Rate and
        // More Games both lead there. OriginalString gives the text as it was written, without the
        // normalising that Uri applies.
        Assert.Equal(
            [LinkConfig.StorePage, LinkConfig.PrivacyPage, LinkConfig.StorePage, LinkConfig.PromoGame1Page, LinkConfig.PromoGame2Page],
            Desktop.OpenedUrls.Select(u => u.OriginalString));
        Assert.Equal(LinkConfig.ShareText, Desktop.ClipboardText);
        Assert.Equal([OsBridge.SharedNotice], _menu.Widgets.Notices);
        Assert.Contains(_session.Log.Lines, l => l.EndsWith(LinkConfig.PackageId, StringComparison.Ordinal));
        // The notice stands clear of the title's buttons (Quit lies where it would first go).
        IReadOnlyList<WidgetDraw> draws = _menu.Widgets.DrawList();
        // Single also fails if the notice is drawn twice or not at all.
        Rect notice = draws.Single(d => d.Text == OsBridge.SharedNotice).Screen;
        Assert.DoesNotContain(draws, d => d is { Widget: ButtonWidget } && d.Screen.Overlaps(notice));
    }

    [Fact]
    public void Options_turn_ads_off_and_on_open_the_ad_test_screen_and_esc_closes_them()
    {
        _menu.Open();
        _menu.Click(TitlePanel.OptionsName);
        Assert.True(_menu.Shows(OptionsPanel.Name));
        Assert.Same(_menu.Find(OptionsPanel.Name).GetComponentInChildren<PanelWidget>(), _menu.Widgets.OpenPanel());
        // The expected order is the order in which Tab walks the card. Ads Off is absent because
        // only one button of the ads pair shows at a time.
        Assert.Equal(
            ["View Sensitivity Down", "View Sensitivity Up", OptionsRows.InvertName, "Master Volume Down", "Master Volume Up", OptionsRows.ShakeName, OptionsRows.FlashName,
             "Ads On", OptionsRows.DisplayName, OptionsRows.WindowSizeName, OptionsRows.FrameRateName, OptionsRows.KeysName, "Ad Test", OptionsPanel.DoneName],
            _menu.Widgets.FocusableButtons().Select(b => b.Name));

        // The stored value is the reverse of the caption: turning ads off saves 1 under RemoveAds,
        // and turning them on saves 0.
        _menu.Click("Ads On");
        Assert.Equal("Ads Off", _menu.Widgets.Focused?.Name);
        Assert.Equal(1, _session.Store.GetInt(StoredKeys.RemoveAds));
        _menu.Click("Ads Off", quick: true);
        Assert.Equal(0, _session.Store.GetInt(StoredKeys.RemoveAds));
        Assert.True(_menu.Shows("Ads On"));

        _menu.Tap(Key.Escape);
        Assert.False(_menu.Shows(OptionsPanel.Name));
        Assert.Equal(TitlePanel.OptionsName, _menu.Widgets.Focused?.Name);

        // Opened again, the card starts on its first row, not on the button lit when it closed.
        _menu.Tap(Key.Enter);
        Assert.Equal("View Sensitivity Down", _menu.Widgets.Focused?.Name);
        _menu.Widgets.Focus(_menu.Find("Ads On").GetComponent<ButtonWidget>()!);
        // Down follows the layout rather than the list above: from Ads On it reaches Done, though
        // Display comes next in the list.
        Assert.Equal(OptionsPanel.DoneName, _menu.Tap(Key.Down));
        // Shift is held across the tap so that Tab steps backwards, from Done to the entry before
        // it. It is released before Enter so that the press arrives without it.
        _session.Input.Hold(Key.LeftShift);
        Assert.Equal("Ad Test", _menu.Tap(Key.Tab));
        _session.Input.Release(Key.LeftShift);
        _menu.Tap(Key.Enter);
        Assert.Equal(GameScenes.AdTest, _session.Engine.Scenes.ActiveName);
        _menu.Tap(Key.Escape);
        Assert.Equal(GameScenes.MainMenu, _session.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void The_title_glint_sweeps_again_after_each_end_message()
    {
        _menu.Open();
        TitleGlint glint = _menu.Find("Title Glint").GetComponent<TitleGlint>()!;

        // The waits are taken from the glint's own delays plus one second, so retuning those
        // delays does not break the test. The second sweep proves that the first one ended and
        // started the pause anew.
        _menu.Wait(glint.FirstDelay + 1f);
        Assert.Equal(1, glint.Sweeps);
        _menu.Wait(glint.Pause + 1f);
        Assert.Equal(2, glint.Sweeps);
        Assert.Equal("glint00", glint.GetComponent<SpriteWidget>()!.SpriteName);
    }

    [Fact]
    public void Page_zero_shows_the_medium_banner_on_the_way_through_the_loading_scene_and_the_menu_hides_it()
    {
        _session.Engine.Start(GameScenes.Loading);
        _menu.Wait(LoadingScene.ShowSeconds + 0.5f);
        Assert.Equal(GameScenes.MainMenu, _session.Engine.Scenes.ActiveName);
        // Waits for a banner to load, for at most 600 frames so that a banner which never loads
        // cannot hang the run. Running out is not reported here; the check after the page change
        // fails instead.
        for (int guard = 0; guard < 600 && !AdManager.arrayOfMediumBanners.Exists(b => b.isBannerLoaded); guard++)
        {
            _session.Engine.Frame(PlaySession.FrameSeconds);
        }
        // A loaded banner must still be hidden on the menu, or the later check that page zero
        // shows it would prove nothing.
        Assert.DoesNotContain(AdManager.arrayOfMediumBanners, b => b.isBannerShown);

        // Page 0 leaves the menu for the loading scene, where the banner shows. When that scene's
        // time is up the menu returns and hides it again.
        Controller.mission_panels(0);
        _session.Engine.Frame(PlaySession.FrameSeconds);

        Assert.Equal(GameScenes.Loading, _session.Engine.Scenes.ActiveName);
        Assert.Contains(AdManager.arrayOfMediumBanners, b => b.isBannerShown);
        _menu.Wait(LoadingScene.ShowSeconds + 0.5f);
        Assert.Equal(GameScenes.MainMenu, _session.Engine.Scenes.ActiveName);
        Assert.DoesNotContain(AdManager.arrayOfMediumBanners, b => b.isBannerShown);
    }
}
