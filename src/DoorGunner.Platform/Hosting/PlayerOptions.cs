using DoorGunner.Platform.Storage;

namespace DoorGunner.Platform.Hosting;

/// <summary>
/// The options a player sets once and keeps: how the view turns, how loud the game is, how the window shows, and
/// the look's comfort switches. Each is a setting of <see cref="Engine.Settings"/>, stored under a key of its own
/// beside the game's progress; the engine applies the volume, the desktop host the window and the frame rate, the
/// controls the turning, and the look's components read the comfort switches as they play.
/// </summary>
public static class PlayerOptions
{
    /// <summary>How far the view turns per mouse pixel or stick tilt, in percent of the usual.</summary>
    public static readonly IntSetting ViewSensitivity = IntSetting.Range("options.view_sensitivity", 100, 20, 300);

    /// <summary>On: pushing the mouse or stick forward looks down.</summary>
    public static readonly IntSetting InvertY = IntSetting.Switch("options.invert_y", false);

    /// <summary>The master volume in percent, over everything the game plays; the game's own sound switch stays apart.</summary>
    public static readonly IntSetting MasterVolume = IntSetting.Range("options.master_volume", 100, 0, 100);

    /// <summary>On: the game covers the monitor.</summary>
    public static readonly IntSetting FullScreen = IntSetting.Switch("options.full_screen", false);

    /// <summary>The window's size when it is not full screen, "1280x720".</summary>
    public static readonly TextSetting WindowSize = new("options.window_size", "1280x720", static t => ParseSize(t) is not null);

    /// <summary>Frames a second at most: 0 as the game asks, −1 as fast as the machine goes.</summary>
    public static readonly IntSetting FrameRateCap = IntSetting.OneOf("options.frame_rate_cap", 0, 0, 30, 60, 120, 144, 240, -1);

    /// <summary>On: hits and blasts shake the view.</summary>
    public static readonly IntSetting CameraShake = IntSetting.Switch("options.camera_shake", true);

    /// <summary>On: hits on the helicopter flash over the view.</summary>
    public static readonly IntSetting HitFlash = IntSetting.Switch("options.hit_flash", true);

    public const int SmallestWidth = 640, SmallestHeight = 360, LargestWidth = 7680, LargestHeight = 4320;

    /// <summary>"1280x720" as (1280, 720); null for anything else, or a size outside 640x360 to 7680x4320.</summary>
    public static (int Width, int Height)? ParseSize(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        int x = text.IndexOf('x', StringComparison.Ordinal);
        if (x <= 0 || x > 4 || text.Length - x - 1 is <= 0 or > 4 || !Digits(text.AsSpan(0, x)) || !Digits(text.AsSpan(x + 1)))
        {
            return null;
        }
        int w = int.Parse(text.AsSpan(0, x), provider: System.Globalization.CultureInfo.InvariantCulture);
        int h = int.Parse(text.AsSpan(x + 1), provider: System.Globalization.CultureInfo.InvariantCulture);
        return w is >= SmallestWidth and <= LargestWidth && h is >= SmallestHeight and <= LargestHeight ? (w, h) : null;
    }

    public static string SizeText(int width, int height) => FormattableString.Invariant($"{width}x{height}");

    private static bool Digits(ReadOnlySpan<char> s)
    {
        foreach (char c in s)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }
        return true;
    }
}
