using System.Reflection;

namespace DoorGunner.Content.Assets;

/// <summary>The game's TrueType font (DejaVu Sans Bold, licence beside it), carried inside this assembly.</summary>
public static class Fonts
{
    public const string MainFontResource = "DoorGunner.Content.Assets.Fonts.DejaVuSans-Bold.ttf";

    private static readonly Lazy<byte[]> MainFont = new(() => Read(MainFontResource));

    /// <summary>The font file's bytes (a fresh copy each call, so callers may keep or change it).</summary>
    public static byte[] MainFontBytes() => (byte[])MainFont.Value.Clone();

    private static byte[] Read(string resource)
    {
        using Stream stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The font resource '{resource}' is missing from the content assembly.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
