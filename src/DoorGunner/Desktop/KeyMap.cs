/*
 * Pairs the game's keys with the window library's key codes in one table, built once when the type
 * initialises. Input polling walks it to read held keys, and FromCode searches it in reverse for
 * queued presses.
 */
using DoorGunner.Platform.Input;
using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>The game's keys and the window's key codes.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Code)[] All = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var map = new List<(Key, KeyboardKey)>();
        // Adding i works only while both enums number A to Z consecutively: i = 2 pairs C with C,
        // and a gap in either would silently mispair keys.
        for (int i = 0; i < 26; i++)
        {
            map.Add((Key.A + i, KeyboardKey.A + i));
        }
        for (int i = 0; i < 10; i++)
        {
            map.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        }
        for (int i = 0; i < 12; i++)
        {
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }
        map.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        ]);
        return [.. map];
    }

    /// <summary>
    /// Linear scan; a code missing from the table gives Key.None, which the key poll skips.
    /// </summary>
    public static Key FromCode(KeyboardKey code)
    {
        foreach ((Key key, KeyboardKey c) in All)
        {
            if (c == code)
            {
                return key;
            }
        }
        return Key.None;
    }
}
