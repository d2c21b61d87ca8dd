using DoorGunner.Bench.Alloc;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Bench.Goals;

/// <summary>
/// Mission 1 in the real play scene, headless, nobody at the controls (the enemies still fire): the bytes a steady frame
/// allocates, what a spawned bullet costs, and what removing many spawned objects in one frame costs per object.
/// </summary>
internal static class SteadyFrames
{
    private const float FrameSeconds = 1f / 60f;
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 3000;
    private const int SpawnBatch = 1000;
    private static readonly int[] RemovalCounts = [100, 200, 400, 800, 1600, 3200];
    private const double SettlingSeconds = 3;

    public static GoalRow BytesPerFrame()
    {
        using var mission = new MissionRun(0, 7, new ReadingBackend());
        Engine engine = mission.Engine;
        engine.Frames(WarmupFrames, FrameSeconds);
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Frames(MeasuredFrames, FrameSeconds);
        double perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
        return new GoalRow("allocations per steady frame, mission 1", "~740 B", perFrame, "{0:0} B", "≤ 256 B", v => v <= 256,
            $"{MeasuredFrames} frames after {WarmupFrames}, guns silent, the game's thread");
    }

    public static GoalRow BytesPerBulletSpawn()
    {
        using var mission = new MissionRun(0, 7, new ReadingBackend());
        Engine engine = mission.Engine;
        engine.Frames(WarmupFrames, FrameSeconds);
        GameObject bullet = Template(engine, "Bullet");
        SpawnAndRemove(engine, bullet, SpawnBatch, out _, out _, out _);
        SpawnAndRemove(engine, bullet, SpawnBatch, out long copying, out long spawning, out long kept);
        return new GoalRow("bytes per bullet spawn", "3.7 KB", copying / (double)SpawnBatch, "{0:0} B", "≤ 1 KB", v => v <= 1024,
            FormattableString.Invariant($"mean of {SpawnBatch} copies of the bullet template by the cloner (the copied objects, components and their arrays and lists); with the copy's activation (its physics body, sound, lists it joins) {spawning / (double)SpawnBatch:0} B, of which the live copies hold {kept / (double)SpawnBatch:0} B"));
    }

    public static GoalRow RemovalInOneFrame(TextWriter log)
    {
        using var mission = new MissionRun(0, 7, new ReadingBackend());
        Engine engine = mission.Engine;
        engine.Frames(WarmupFrames, FrameSeconds);
        GameObject bullet = Template(engine, "Bullet");
        // The ladder three times through first, then the largest removal again for a few seconds: the removal code must
        // run as compiled for steady play. Without the play build's runtime settings this process tiers it up only
        // after a second or so of removals, and a ladder timed across that step measured the compiler, not the
        // removal (3 to 10 times slower per object before it than after).
        for (int warm = 0; warm < 3; warm++)
        {
            foreach (int n in RemovalCounts)
            {
                RemoveAll(engine, bullet, n);
            }
        }
        int settled = SettleRemoval(engine, bullet, RemovalCounts[^1]);
        double last = double.NaN;
        var perObject = new List<double>();
        foreach (int n in RemovalCounts)
        {
            // Three tries of each size, the middle one kept: one busy moment on the machine is not the removal's cost.
            double[] tries = [RemoveAll(engine, bullet, n), RemoveAll(engine, bullet, n), RemoveAll(engine, bullet, n)];
            double ms = Stats.Median(tries);
            perObject.Add(ms * 1000 / n);
            log.WriteLine(FormattableString.Invariant($"  remove {n,5} spawned bullets in one frame: {ms,8:0.00} ms, {ms * 1000 / n,6:0.0} µs per object ({Stats.Spread(tries, "0.00")} ms)"));
            last = ms;
        }
        double flat = perObject[^1] / perObject[0];
        return new GoalRow("remove 3,200 spawned objects in one frame", "466 ms", last, "{0:0.0} ms", "≤ 10 ms, flat per object",
            v => v <= 10 && flat <= 2,
            FormattableString.Invariant($"live bullets with their delayed calls, removed and flushed, the median of three tries after {settled} settling passes; per object at 3,200 / at 100: {flat:0.00} (flat: ≤ 2)"));
    }

    /// <summary>
    /// Removes <paramref name="count"/> bullets over and over for <see cref="SettlingSeconds"/>; returns how many passes
    /// that took. The removal's time holds level for a second or so and then drops once, when its code is tiered up: a
    /// test of "no faster than the passes before" stopped on that level, so the passes are given time instead.
    /// </summary>
    private static int SettleRemoval(Engine engine, GameObject template, int count)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        int passes = 0;
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds < SettlingSeconds)
        {
            RemoveAll(engine, template, count);
            passes++;
        }
        return passes;
    }

    /// <summary>Spawns <paramref name="count"/> bullets high up and pointing at the sky, lets them start, then times removing them all at once.</summary>
    private static double RemoveAll(Engine engine, GameObject template, int count)
    {
        var spawned = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            spawned[i] = engine.Spawn(template, new System.Numerics.Vector3(i % 60, 900f + i / 60, 0f), Rotations.FromEuler(new System.Numerics.Vector3(-90f, 0f, 0f)));
        }
        engine.Frame(FrameSeconds);
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        foreach (GameObject o in spawned)
        {
            engine.Remove(o);
        }
        engine.World.FlushRemovals();
        double ms = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        engine.Frame(FrameSeconds);
        return ms;
    }

    /// <summary>Copies the template <paramref name="count"/> times: the bytes of the copies alone, of the whole spawns with their activation, and what stays alive.</summary>
    private static void SpawnAndRemove(Engine engine, GameObject template, int count, out long copying, out long spawning, out long kept)
    {
        var spawned = new GameObject[count];
        copying = spawning = 0;
        long heldBefore = GC.GetTotalMemory(forceFullCollection: true);
        for (int i = 0; i < count; i++)
        {
            long start = GC.GetAllocatedBytesForCurrentThread();
            ActivationHold held = engine.World.SuspendActivation();
            long copyStart = GC.GetAllocatedBytesForCurrentThread();
            spawned[i] = Cloner.Clone(engine, template, null);
            copying += GC.GetAllocatedBytesForCurrentThread() - copyStart;
            held.Dispose();
            spawning += GC.GetAllocatedBytesForCurrentThread() - start;
        }
        // What the copies keep alive; the rest of what they allocated is garbage.
        kept = GC.GetTotalMemory(forceFullCollection: true) - heldBefore;
        foreach (GameObject o in spawned)
        {
            engine.Remove(o);
        }
        engine.Frame(FrameSeconds);
    }

    private static GameObject Template(Engine engine, string name) =>
        engine.World.Objects.FirstOrDefault(o => o.IsTemplate && o.IsAlive && o.Name == name)
        ?? throw new InvalidOperationException($"mission 1 has no template \"{name}\"");
}
