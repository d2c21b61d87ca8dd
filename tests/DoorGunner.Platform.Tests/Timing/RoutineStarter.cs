using System.Collections;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Timing;

namespace DoorGunner.Platform.Tests.Timing;

/// <summary>Starts a routine from its frame step, before the routines of that frame run.</summary>
public sealed class RoutineStarter : Component
{
    public List<string> Steps = [];
    private bool _begun;

    protected internal override void OnFrame()
    {
        if (!_begun)
        {
            _begun = true;
            StartRoutine(Body());
        }
    }

    private IEnumerator Body()
    {
        Steps.Add("begun");
        yield return new WaitSeconds(0f);
        Steps.Add("waited");
    }
}
