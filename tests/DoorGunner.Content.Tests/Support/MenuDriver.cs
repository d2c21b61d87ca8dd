using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Tests.Support;

/// <summary>Works the real main menu as a player would: clicks on what shows (normal or quick), and keys.</summary>
public sealed class MenuDriver(PlaySession session)
{
    public PlaySession Session { get; } = session;

    public WidgetSystem Widgets => WidgetSystem.Of(Session.Engine);

    /// <summary>Opens the menu on the panel the counter chooses and runs its first frame.</summary>
    public void Open(int counter = 0)
    {
        main_menu_script.main_level_counter = counter;
        Session.Engine.Start(GameScenes.MainMenu);
        Session.Engine.Frame(PlaySession.FrameSeconds);
    }

    /// <summary>The first active object of that name.</summary>
    public GameObject Find(string name) => Session.Engine.World.Find(name) ?? throw new InvalidOperationException($"Nothing named '{name}' shows.");

    public bool Shows(string name) => Session.Engine.World.Find(name) is not null;

    /// <summary>Clicks the middle of a named widget: down one frame and up the next, or both within one frame.</summary>
    public void Click(string name, bool quick = false)
    {
        Session.Click(Find(name).GetComponent<Widget>()!, quick);
        Session.Engine.Frame(PlaySession.FrameSeconds);
    }

    /// <summary>Taps a key and says where the focus is then.</summary>
    public string? Tap(Key key)
    {
        Session.Input.Tap(key);
        Session.Engine.Frame(PlaySession.FrameSeconds);
        Session.Engine.Frame(PlaySession.FrameSeconds);
        return Widgets.Focused?.Name;
    }

    /// <summary>Runs game time on.</summary>
    public void Wait(float seconds) => Session.RunUntil(Session.Engine.Clock.Time + seconds);
}
