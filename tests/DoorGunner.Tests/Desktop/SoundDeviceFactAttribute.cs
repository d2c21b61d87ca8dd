using DoorGunner.Desktop;

namespace DoorGunner.Tests.Desktop;

/// <summary>A test that needs a sound device: skipped, saying so, when none opens here.</summary>
public sealed class SoundDeviceFactAttribute : FactAttribute
{
    // Opened once while the tests are found, then closed again.
    private static readonly Lazy<bool> DeviceOpens = new(() =>
    {
        using var probe = new RaylibAudio();
        return probe.IsLive;
    });

    public SoundDeviceFactAttribute()
    {
        if (!DeviceOpens.Value)
        {
            Skip = "no sound device opens here (CI gives a null one through ALSA_CONFIG_PATH)";
        }
    }
}
