using DoorGunner.Platform.Storage;

namespace DoorGunner.Platform.Hosting;

public sealed partial class Engine
{
    /// <summary>The player's settings, over this engine's store (in memory without one); the host may share its own.</summary>
    public PlayerSettings Settings { get; }

    /// <summary>The master volume follows its setting from the start and at every change.</summary>
    private void FollowSettings()
    {
        ApplyVolume();
        Settings.Changed += s =>
        {
            if (s == PlayerOptions.MasterVolume)
            {
                ApplyVolume();
            }
        };
    }

    private void ApplyVolume() => Audio.MasterVolume = Settings.Get(PlayerOptions.MasterVolume) / 100f;
}
