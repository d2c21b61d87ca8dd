using System.Numerics;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Tests.Scenes;

[Collection(ClassWideStateCollection.Name)]
public sealed class FrontScreensTests
{
    [Fact]
    public void Scenes_are_registered_in_build_order()
    {
        using var session = new PlaySession();
        Assert.Equal([GameScenes.Loading, GameScenes.MainMenu, GameScenes.GamePlay, GameScenes.AdTest], session.Engine.Scenes.Names);
    }

    [Fact]
    public void Loading_leads_to_the_menu_whose_mission_button_starts_mission_one()
    {
        using var session = new PlaySession();
        session.Store.SetInt(StoredKeys.Level, 6);
        session.Engine.Start(GameScenes.Loading);
        session.Engine.Frame(PlaySession.FrameSeconds);
        Assert.Contains(session.Engine.World.FindComponents<TextElement>(), t => t.Visible && t.Text.Length > 0);

        session.RunUntil(LoadingScene.ShowSeconds + 0.2f);
        Assert.Equal(GameScenes.MainMenu, session.Engine.Scenes.ActiveName);

        Widget button = session.Engine.World.Find(MainMenuScene.MissionButtonName)!.GetComponent<ButtonWidget>()!;
        Rect r = button.ScreenRect;
        // The pointer is given with the origin at the bottom left; widget rectangles have it at the top left.
        var centre = new Vector2(r.X + r.Width / 2f, session.Engine.ScreenHeight - (r.Y + r.Height / 2f));
        session.Input.PointAt(centre);
        session.Input.Hold(PointerButton.Left);
        session.Engine.Frame(PlaySession.FrameSeconds);
        session.Input.Release(PointerButton.Left);
        session.Engine.Frame(PlaySession.FrameSeconds);
        session.Engine.Frame(PlaySession.FrameSeconds);

        Assert.Equal(0, session.Store.GetInt(StoredKeys.Level));
        Assert.Equal(GameScenes.GamePlay, session.Engine.Scenes.ActiveName);
        Assert.True(GameManager.instance!.Levels[0]!.ActiveSelf);
    }

    [Fact]
    public void A_mission_without_a_root_sends_the_player_back_to_the_menu()
    {
        using var session = new PlaySession();
        session.StartMission(5);
        session.Engine.Frame(PlaySession.FrameSeconds);
        Assert.Equal(GameScenes.MainMenu, session.Engine.Scenes.ActiveName);
    }
}
