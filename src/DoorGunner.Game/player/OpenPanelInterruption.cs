using DoorGunner.Platform.Widgets;

namespace DoorGunner.Game;

/// <summary>
/// The panel on top of the screen as the controls see it: the pause menu, an outcome panel, a dialog, a loading
/// panel; the buttons a player can reach on it, in the panel's own order (the main choice first), and its way back.
/// </summary>
internal sealed class OpenPanelInterruption(Engine engine) : IPlayInterruption
{
    public bool IsOpen => Panel is not null;

    public IReadOnlyList<ScreenButton> Buttons => Panel is null ? [] : [.. engine.FindSystem<WidgetSystem>()!.FocusableButtons().Select(Of)];

    public ScreenButton? Back => Panel?.BackButton is { Visible: true } back ? Of(back) : null;

    private PanelWidget? Panel => engine.FindSystem<WidgetSystem>()?.OpenPanel();

    private static ScreenButton Of(ButtonWidget button) => new(button.GameObject.Name, button.ScreenRect);
}
