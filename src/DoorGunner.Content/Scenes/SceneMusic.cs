using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Scenes;

/// <summary>A scene's music: a theme looping on the music bus from when its object comes up.</summary>
public static class SceneMusic
{
    public const string ObjectName = "Music";

    /// <summary>Plays <paramref name="theme"/> under the scene (or under <paramref name="parent"/>, a mission's root).</summary>
    public static AudioSource Place(SceneBuilder scene, AudioClip theme, Transform? parent = null, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Object(ObjectName, parent).With(out AudioSource source, a => Theme(a, theme, volume));
        return source;
    }

    /// <summary>Sets a source up to play <paramref name="theme"/> as music: looping, on the music bus, from no place.</summary>
    public static void Theme(AudioSource source, AudioClip theme, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.Clip = theme;
        source.Volume = volume;
        source.Bus = AudioBus.Music;
        source.Spatial = false;
        source.Loop = true;
        source.PlayOnStart = true;
    }
}
