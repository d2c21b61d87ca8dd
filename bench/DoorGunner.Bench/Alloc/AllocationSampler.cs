/*
 * Tallies allocated bytes by type name from runtime events. The subscription is made when the
 * runtime's event source appears, but samples count only between Start and Stop; Top then ranks
 * the totals, and Clear empties them before the next scene. Events can arrive on another thread,
 * hence the volatile flag and the concurrent dictionary.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace DoorGunner.Bench.Alloc;

/// <summary>
/// Which types the runtime sees allocated, from its allocation samples (one about every 100 KB): enough over a few
/// thousand frames to point at what a frame allocates.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly ConcurrentDictionary<string, long> _bytes = new();
    private volatile bool _recording;

    public void Start() => _recording = true;

    public void Stop() => _recording = false;

    public void Clear() => _bytes.Clear();

    public IEnumerable<(string Type, long Bytes)> Top(int count) =>
        _bytes.OrderByDescending(static kv => kv.Value).Take(count).Select(static kv => (kv.Key, kv.Value));

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // The name is matched by prefix because the runtime appends a version suffix to it.
        if (!_recording || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null)
        {
            return;
        }
        int typeAt = e.PayloadNames.IndexOf("TypeName");
        int amountAt = e.PayloadNames.IndexOf("AllocationAmount64");
        if (typeAt < 0 || e.Payload?[typeAt] is not string type)
        {
            return;
        }
        // Without a readable amount the sample counts as 100,000 bytes, so its type still appears
        // in the ranking.
        long amount = amountAt >= 0 && e.Payload[amountAt] is ulong a ? (long)a : 100_000;
        _bytes.AddOrUpdate(type, amount, (_, old) => old + amount);
    }
}
