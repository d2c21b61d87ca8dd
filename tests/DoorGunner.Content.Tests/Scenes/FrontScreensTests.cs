/*
 * Checks the way from start-up to play: the order of the scenes, the timed loading screen, the
 * menu's mission choice and the return to the menu when no mission can be shown. Each test opens
 * its own session and drives it by frames, so the steps within a test depend on the time already
 * run.
 */
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Tests.Scenes;

[Collection(ClassWideStateCollection.Name)]
public sealed class FrontScreensTests
{
    /// <summary>
    /// Compares the whole sequence, so a scene added, dropped or moved fails it.
    /// </summary>
    [Fact]
    public void Scenes_are_registered_in_build_order()
    {
        using var session = new PlaySession();
        Assert.Equal([GameScenes.Loading, GameScenes.MainMenu, GameScenes.GamePlay, GameScenes.AdTest], session.Engine.Scenes.Names);
    }

    [Fact]
    public void Loading_leads_to_the_menu_where_mission_one_starts_through_the_loading_panel()
    {
        using var session = new PlaySession();
        var menu = new MenuDriver(session);
        // Stored non-zero beforehand, so the 0 read after the clicks proves that picking the tile
        // wrote it.
        session.Store.SetInt(StoredKeys.Level, 6);
        session.Engine.Start(GameScenes.Loading);
        session.Engine.Frame(PlaySession.FrameSeconds);
        SplashLoading startUp = session.Engine.World.FindComponents<SplashLoading>().Single();
        Assert.Equal("Loading...", startUp.txtLoading!.Text);
        Assert.Single(startUp.loadingDots, d => d.Visible);

        // Two checks, 0.2 s either side of the limit, pin the switch to its time.
        session.RunUntil(LoadingScene.ShowSeconds - 0.2f);
        Assert.Equal(GameScenes.Loading, session.Engine.Scenes.ActiveName);
        session.RunUntil(LoadingScene.ShowSeconds + 0.2f);
        Assert.Equal(GameScenes.MainMenu, session.Engine.Scenes.ActiveName);

        menu.Click(TitlePanel.PlayName);
        // Tiles count from 1, stored levels from 0.
        menu.Click(MissionPages.TileName(1));
        Assert.Equal(0, session.Store.GetInt(StoredKeys.Level));
        Assert.True(menu.Shows(MainMenuScene.LoadingPanelName));
        Assert.Contains("0", session.Log.Lines);

        menu.Wait(MainMenuScene.LoadingSeconds + 0.2f);
        Assert.Equal(GameScenes.GamePlay, session.Engine.Scenes.ActiveName);
        Assert.True(GameManager.instance!.Levels[0]!.ActiveSelf);
    }

    [Fact]
    public void A_mission_without_a_root_sends_the_player_back_to_the_menu()
    {
        using var session = new PlaySession();
        // One past the last mission: next from the final mission stores it.
        session.StartMission(GamePlayScene.LevelCount);
        session.Engine.Frame(PlaySession.FrameSeconds);
        Assert.Equal(GameScenes.MainMenu, session.Engine.Scenes.ActiveName);
    }
}
