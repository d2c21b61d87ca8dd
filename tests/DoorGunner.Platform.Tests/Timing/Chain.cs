/*
 * Records its calls, with First scheduling Second at zero delay from inside a delayed call.
 */
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Tests.Timing;

public sealed class Chain : Component
{
    public List<string> Calls = [];

    public void First()
    {
        Calls.Add("first");
        CallLater(nameof(Second), 0f);
    }

    public void Second() => Calls.Add("second");
}
