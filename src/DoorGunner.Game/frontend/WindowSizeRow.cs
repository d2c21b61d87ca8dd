using System.Globalization;
using DoorGunner.Platform.Storage;

namespace DoorGunner.Game;

/// <summary>
/// The options row of the window's size: the common sizes in turn, those the monitor can hold (all of them where
/// the host knows no monitor). A stored size the monitor cannot hold shows as the size the window is held to.
/// </summary>
public sealed class WindowSizeRow : ChoiceRow
{
    public static readonly string[] Sizes = ["960x540", "1280x720", "1366x768", "1600x900", "1920x1080", "2560x1440", "3840x2160"];

    protected override int Count => Offered.Length;

    protected override int Index => Array.IndexOf(Offered, Engine.Settings.Get(PlayerOptions.WindowSize));

    protected override string Caption
    {
        get
        {
            string stored = Engine.Settings.Get(PlayerOptions.WindowSize);
            string shown = Engine.Host.MonitorSize is (int mw, int mh) && PlayerOptions.ParseSize(stored) is (int w, int h) && (w > mw || h > mh)
                ? string.Create(CultureInfo.InvariantCulture, $"{Math.Min(w, mw)}x{Math.Min(h, mh)}")
                : stored;
            return shown.Replace("x", " \u00d7 ", StringComparison.Ordinal);
        }
    }

    protected override void Choose(int index) => Engine.Settings.Set(PlayerOptions.WindowSize, Offered[index]);

    /// <summary>The sizes that fit the monitor; the smallest whatever the monitor.</summary>
    private string[] Offered => Engine.Host.MonitorSize is (int mw, int mh)
        ? [.. Sizes.Where((size, i) => i == 0 || PlayerOptions.ParseSize(size) is (int w, int h) && w <= mw && h <= mh)]
        : Sizes;
}
