/*
 * Hands out four music clips, each rendered by a Themes method when its property is first read and
 * kept for later reads.
 */
using DoorGunner.Platform.Audio;

namespace DoorGunner.Content.Assets;

/// <summary>The music, made once on first use and shared.</summary>
public static class GameMusic
{
    /// <summary>
    /// Lazy runs the factory once even when threads race; an exception it throws is kept and thrown
    /// again on later reads.
    /// </summary>
    private static readonly Lazy<AudioClip> MenuThemeCache = new(Themes.MenuTheme);
    private static readonly Lazy<AudioClip> MissionThemeCache = new(Themes.MissionTheme);
    private static readonly Lazy<AudioClip> SuccessStingCache = new(Themes.SuccessSting);
    private static readonly Lazy<AudioClip> FailureStingCache = new(Themes.FailureSting);

    /// <summary>Loops seamlessly.</summary>
    public static AudioClip MenuTheme => MenuThemeCache.Value;

    /// <summary>Loops seamlessly.</summary>
    public static AudioClip MissionTheme => MissionThemeCache.Value;

    public static AudioClip SuccessSting => SuccessStingCache.Value;

    public static AudioClip FailureSting => FailureStingCache.Value;
}
