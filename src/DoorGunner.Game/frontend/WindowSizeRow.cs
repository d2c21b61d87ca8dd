using DoorGunner.Platform.Storage;

namespace DoorGunner.Game;

/// <summary>The options row of the window's size: the common sizes in turn (a size the monitor cannot hold is held within it by the window).</summary>
public sealed class WindowSizeRow : ChoiceRow
{
    public static readonly string[] Sizes = ["960x540", "1280x720", "1366x768", "1600x900", "1920x1080", "2560x1440", "3840x2160"];

    protected override int Count => Sizes.Length;

    protected override int Index => Array.IndexOf(Sizes, Engine.Settings.Get(PlayerOptions.WindowSize));

    protected override string Caption => Engine.Settings.Get(PlayerOptions.WindowSize).Replace("x", " \u00d7 ", StringComparison.Ordinal);

    protected override void Choose(int index) => Engine.Settings.Set(PlayerOptions.WindowSize, Sizes[index]);
}
