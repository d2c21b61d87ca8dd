using DoorGunner.Platform.Gui;

namespace DoorGunner.Game;

/// <summary>Tells the player that more missions are on their way, in a line sized to the screen's width.</summary>
public sealed class mission3completed : Component
{
    public const string ComingSoonText = "More levels are coming soon";

    public TextStyle belowTextGUIStyle = new();

    protected override void OnStarted() => belowTextGUIStyle.FontSize = Engine.ScreenWidth / 20;

    protected override void OnDrawPass()
    {
        float w = Engine.ScreenWidth, h = Engine.ScreenHeight;
        Gui.Label(new Rect(0.415f * w, 0.1859063f * h, 0.21f * w, 0.25f * h), ComingSoonText, belowTextGUIStyle);
    }
}
