namespace DoorGunner.Game;

/// <summary>A button as the controls see it: its name and its rectangle on the screen (pixels, origin top-left).</summary>
public readonly record struct ScreenButton(string Name, Rect Area);
