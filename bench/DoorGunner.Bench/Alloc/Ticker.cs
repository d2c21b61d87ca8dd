using System.Collections;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Timing;

namespace DoorGunner.Bench.Alloc;

/// <summary>A repeated call by name and two waiting routines, one a frame at a time and one in game seconds.</summary>
internal sealed class Ticker : Component
{
    private readonly WaitSeconds _wait = new(0.25f);

    public int Ticks { get; private set; }

    public int Frames { get; private set; }

    public int Waits { get; private set; }

    protected internal override void OnStarted()
    {
        CallRepeating(nameof(Tick), 0f, 0.1f);
        StartRoutine(EveryFrame());
        StartRoutine(EveryQuarter());
    }

    public void Tick() => Ticks++;

    private IEnumerator EveryFrame()
    {
        while (true)
        {
            Frames++;
            yield return null;
        }
    }

    private IEnumerator EveryQuarter()
    {
        while (true)
        {
            Waits++;
            yield return _wait;
        }
    }
}
