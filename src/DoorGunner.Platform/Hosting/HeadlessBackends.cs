namespace DoorGunner.Platform.Hosting;

/// <summary>Backends for runs without a window: nothing is drawn; clipboard text and opened addresses are recorded.</summary>
public sealed class HeadlessBackends : IRenderBackend, IClipboard, IUrlOpener
{
    public int FramesRendered { get; private set; }

    public string? ClipboardText { get; private set; }

    public List<Uri> OpenedUrls { get; } = [];

    public void Render(Engine engine) => FramesRendered++;

    public void SetText(string text) => ClipboardText = text;

    public void Open(Uri uri) => OpenedUrls.Add(uri);
}
