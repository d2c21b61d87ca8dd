using DoorGunner.Platform.Hosting;
using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>The system clipboard of the window.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
