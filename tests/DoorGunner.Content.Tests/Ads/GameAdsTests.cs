/*
 * Checks the game's ads against its own missions and scenes: the identifiers, the house ads, the
 * one AdManager that outlives scene changes, and the buttons of the ad test screen. Tests that
 * need live ads start a scene and then call RunUntilAdsAreUp, because the SDK reports from another
 * thread while frames run. Results are read from the session's log and store and from the SDK's
 * layer. The manager is reached through a static, so the class sits in the collection for tests
 * with shared state.
 */
using System.Numerics;
using DoorGunner.Content.Config;
using DoorGunner.Content.Hud;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Widgets;
using Talvorin;

namespace DoorGunner.Content.Tests.Ads;

/// <summary>The game's own ads: its units, its inventory, the manager's life through the real scenes and the test screen.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class GameAdsTests : IDisposable
{
    private readonly PlaySession _session = new();

    public void Dispose() => _session.Dispose();

    private AdSdk Sdk => AdSdk.Of(_session.Engine);

    /// <summary>Runs frames (the SDK reports from its own thread) until the ads are set up.</summary>
    private void RunUntilAdsAreUp()
    {
        // Gives up after 20,000 frames, so a set-up that never ends fails at the assert below
        // instead of hanging. The line looked for ends in a space and is matched whole.
        for (int frames = 0; !_session.Log.Lines.Contains("Initialization Complete ") && frames < 20_000; frames++)
        {
            _session.Engine.Frame(PlaySession.FrameSeconds);
            // Waits at most 1 ms, and only once the SDK is initialized with nothing pending, to
            // let its thread hand over work; before that the condition holds at once.
            SpinWait.SpinUntil(() => Sdk.Executor.PendingCount > 0 || !Sdk.IsInitialized, 1);
        }
        Assert.Contains("Initialization Complete ", _session.Log.Lines);
    }

    [Fact]
    public void Every_identifier_has_the_network_s_form()
    {
        Assert.True(AdUnitId.IsApp(AdUnits.AppId));
        string[][] lists = [AdUnits.Banners, AdUnits.MediumBanners, AdUnits.Interstitials, AdUnits.RewardedVideos, AdUnits.RewardedInterstitials];
        // The id is passed as the message too, so a failure names the unit that is malformed.
        Assert.All(lists.SelectMany(l => l), id => Assert.True(AdUnitId.IsAdUnit(id), id));
    }

    [Fact]
    public void Every_teaser_names_a_mission_that_can_be_flown_as_its_tile_in_the_menu_does()
    {
        _session.Engine.Start(GameScenes.MainMenu);
        _session.Engine.Frame(PlaySession.FrameSeconds);
        var flown = new List<(string Mission, string Place)>();
        for (int mission = 1; mission <= GamePlayScene.LevelCount; mission++)
        {
            Transform tile = _session.Engine.World.Objects.First(o => o.Name == MissionPages.TileName(mission)).Transform;
            // A tile with a coming-soon child is left out, as only missions that can be flown have
            // a teaser.
            if (tile.Find(MissionPages.ComingSoonName) is null)
            {
                string Text(string path) => tile.Find(path)!.GameObject.GetComponent<LabelWidget>()!.Text;
                flown.Add((Text("Title"), Text("Place")));
            }
        }

        // The last house ad is no teaser: it tells the number of missions and is checked on its
        // own at the end.
        HouseAd[] teasers = [.. HouseAds.All.SkipLast(1)];
        // A headline "Name: Place" becomes ("NAME", "Place") to match the tile's capitals; the
        // limit of 2 keeps any later ": " inside the place. The order must match as well.
        Assert.Equal(flown, teasers.Select(t => t.Headline.Split(": ", 2)).Select(h => (h[0].ToUpperInvariant(), h[1])));
        // The goal as the mission's own brief will give it.
        Assert.Equal(GamePlayScene.BuiltLevels.Select(l => MissionBriefing.GoalLine(PlayerHelthScript.GoalOf(l))), teasers.Select(t => t.Detail));
        Assert.StartsWith($"Door Gunner: {flown.Count} missions", HouseAds.All[^1].Headline, StringComparison.Ordinal);
    }

    [Fact]
    public void The_manager_made_by_the_first_scene_lives_through_the_menu_and_the_play_scene_whose_copy_leaves()
    {
        _session.Engine.Start(GameScenes.Loading);
        AdManager first = AdManager.instance!;
        RunUntilAdsAreUp();
        _session.RunUntil(LoadingScene.ShowSeconds + 0.5f);
        Assert.Equal(GameScenes.MainMenu, _session.Engine.Scenes.ActiveName);

        _session.Engine.Scenes.Load(GameScenes.GamePlay);
        _session.Engine.Frame(PlaySession.FrameSeconds);
        _session.Engine.Frame(PlaySession.FrameSeconds);

        Assert.Equal(GameScenes.GamePlay, _session.Engine.Scenes.ActiveName);
        // The same object, one holder, one set of banners and one set-up line together show that
        // the play scene's own manager neither took over nor set the ads up again.
        Assert.Same(first, AdManager.instance);
        Assert.Single(_session.Engine.World.Objects, o => o.GetComponent<AdManager>() is not null);
        Assert.Equal(AdUnits.Banners.Length, AdManager.arrayOfBanners.Count);
        Assert.Single(_session.Log.Lines, l => l == "Initialization Complete ");
    }

    [Fact]
    public void The_test_screen_s_buttons_show_and_hide_a_banner_bring_up_an_interstitial_and_turn_ads_off_and_on()
    {
        _session.Engine.Start(GameScenes.AdTest);
        RunUntilAdsAreUp();
        _session.RunUntil(_session.Engine.Clock.Time + 2f);

        Press("1  Show banner");
        Assert.Single(Sdk.Layer.BannersOnScreen);
        Press("2  Hide banner");
        Assert.Empty(Sdk.Layer.BannersOnScreen);
        Press("3  Interstitial");
        Assert.True(Sdk.Layer.IsFullScreenOpen);
        // Time runs past CloseButtonSeconds, with 0.1 s to spare, before Enter is tried.
        _session.RunUntil(_session.Engine.Clock.Time + AdNetworkConfig.Settings.CloseButtonSeconds + 0.1f);
        _session.Input.Tap(Key.Enter);
        _session.Engine.Frame(PlaySession.FrameSeconds);
        Assert.False(Sdk.Layer.IsFullScreenOpen);

        Press("1  Show banner");
        Press("5  Ads off");
        Assert.Empty(Sdk.Layer.BannersOnScreen);
        Assert.Equal(1, _session.Store.GetInt(StoredKeys.RemoveAds));
        // With ads off this button must do nothing; after "Ads on" the banner is asked for again,
        // not expected to return by itself.
        Press("1  Show banner");
        Assert.Empty(Sdk.Layer.BannersOnScreen);
        Press("6  Ads on");
        Press("1  Show banner");
        Assert.Single(Sdk.Layer.BannersOnScreen);
        Assert.Equal(0, _session.Store.GetInt(StoredKeys.RemoveAds));
    }

    /// <summary>Clicks a button of the screen as the mouse does: down and up on its middle in one frame.</summary>
    private void Press(string button)
    {
        Rect r = _session.Engine.World.Find(button)!.GetComponent<ButtonWidget>()!.ScreenRect;
        // The pointer's Y counts from the opposite edge to the rect's: on a 720-high screen a
        // button with Y 100 and height 40 has its middle at 120, so the pointer goes to 600.
        _session.Input.PointAt(new Vector2(r.X + r.Width / 2f, _session.Engine.ScreenHeight - (r.Y + r.Height / 2f)));
        _session.Input.Hold(PointerButton.Left);
        _session.Input.Release(PointerButton.Left);
        _session.Engine.Frame(PlaySession.FrameSeconds);
    }
}
