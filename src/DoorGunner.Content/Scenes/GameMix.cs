using DoorGunner.Platform.Audio;

namespace DoorGunner.Content.Scenes;

/// <summary>
/// How the game's buses sit together: the world's effects on top, the place's bed beneath them, the music under both;
/// the gunner's own gun ducks bed and music a little, and a blast close by muffles the world but not the music or
/// the screen's sounds.
/// </summary>
public static class GameMix
{
    public static void Apply(AudioMixer mix)
    {
        ArgumentNullException.ThrowIfNull(mix);
        Set(mix.Bus(AudioBus.Effects), level: 0.65f, ducked: 1f, muffled: true);
        Set(mix.Bus(AudioBus.Ambience), level: 0.42f, ducked: 0.6f, muffled: true);
        Set(mix.Bus(AudioBus.Music), level: 0.3f, ducked: 0.65f, muffled: false);
        Set(mix.Bus(AudioBus.Interface), level: 0.8f, ducked: 1f, muffled: false);
    }

    private static void Set(MixBus bus, float level, float ducked, bool muffled)
    {
        bus.Level = level;
        bus.DuckedLevel = ducked;
        bus.Muffled = muffled;
    }
}
