/*
 * Takes the game's copied text; the headless version just records it.
 */
namespace DoorGunner.Platform.Hosting;

public interface IClipboard
{
    void SetText(string text);
}
