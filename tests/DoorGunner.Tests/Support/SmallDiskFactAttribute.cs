namespace DoorGunner.Tests.Support;

/// <summary>A test on a <see cref="SmallDisk"/>: skipped on machines where a test cannot mount one.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> CanMount = new(() =>
    {
        using SmallDisk? probe = SmallDisk.TryMount(64);
        return probe is not null;
    });

    public SmallDiskFactAttribute()
    {
        if (!CanMount.Value)
        {
            Skip = "this machine does not let a test mount a tmpfs (the fault-injecting store tests cover the same faults)";
        }
    }
}
