using DoorGunner.Platform.Ads;

namespace DoorGunner.Game;

/// <summary>A full-screen ad over everything, as the controls see it: its close button, once it is offered, is its one button and its way back.</summary>
internal sealed class AdScreenInterruption(Engine engine) : IPlayInterruption
{
    public bool IsOpen => Layer is { IsFullScreenOpen: true };

    public IReadOnlyList<ScreenButton> Buttons => Back is { } close ? [close] : [];

    public ScreenButton? Back =>
        Layer?.FullScreen is { CanClose: true, CloseButton: { Visible: true } close } ? new ScreenButton(close.GameObject.Name, close.ScreenRect) : null;

    // Only an engine that runs ads has the layer; asking does not start one.
    private AdLayer? Layer => engine.FindSystem<AdSdk>()?.Layer;
}
