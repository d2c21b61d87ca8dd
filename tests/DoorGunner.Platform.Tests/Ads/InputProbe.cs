/*
 * Adds at most one touch, key and button entry to Seen per frame, so a held input repeats; Esc and
 * Enter count on the press, Space while it is down.
 */
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Input;

namespace DoorGunner.Platform.Tests.Ads;

/// <summary>Notes, each frame, what of the input the game gets to see.</summary>
internal sealed class InputProbe : Component
{
    public List<string> Seen { get; } = [];

    protected internal override void OnFrame()
    {
        if (Input.TouchCount > 0)
        {
            Seen.Add("touch");
        }
        if (Input.IsHeld(Key.Space) || Input.WasPressed(Key.Escape) || Input.WasPressed(Key.Enter))
        {
            Seen.Add("key");
        }
        if (Input.WasPressed(PointerButton.Left) || Input.IsHeld(PointerButton.Left))
        {
            Seen.Add("button");
        }
    }
}
