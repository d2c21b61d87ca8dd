namespace DoorGunner.Tests.Desktop;

/// <summary>A test that plays through a sound device: skipped on a machine with neither sound hardware nor a configured null device.</summary>
public sealed class SoundDeviceFactAttribute : FactAttribute
{
    public SoundDeviceFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH")) && !Directory.Exists("/dev/snd"))
        {
            Skip = "no sound device (bash .ci/run gives the tests a null one)";
        }
    }
}
