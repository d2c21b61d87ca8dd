using DoorGunner.Autopilot;
using DoorGunner.Cli;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Tests.Desktop;

namespace DoorGunner.Tests.Autopilot;

/// <summary>
/// A run is repeatable from its seed: mission 1, played by the autopilot as the exe plays it headless, leaves
/// every object where it left it the time before, second by second; another seed plays out differently.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class DeterminismTests : IDisposable
{
    /// <summary>Thirty seconds of frames: the intro, the fight and the win.</summary>
    private const int Seconds = 30;

    private static readonly int FramesPerSecond = (int)MathF.Round(1f / GameHost.FrameSeconds);

    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-determinism-").FullName;
    private int _runs;

    public void Dispose() => Directory.Delete(_data, true);

    [Fact]
    public void Mission_1_replays_exactly_with_one_seed_and_differently_with_another()
    {
        ulong[] first = Trace(seed: 11);
        ulong[] again = Trace(seed: 11);
        ulong[] other = Trace(seed: 12);

        Assert.Equal(Seconds, first.Length);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>A hash of every object's position at the end of each second of frames.</summary>
    private ulong[] Trace(int seed)
    {
        var options = new GameOptions { Headless = true, Autoplay = true, Level = 1, Seed = seed, DataDir = Path.Combine(_data, $"run{_runs++}") };
        using GameHost host = GameHost.Open(options);
        Engine engine = HeadlessAutoplay.Prepare(host, 1);
        var trace = new ulong[Seconds];
        for (int second = 0; second < Seconds; second++)
        {
            engine.Frames(FramesPerSecond, GameHost.FrameSeconds);
            trace[second] = PositionHash(engine);
        }
        engine.Shutdown();
        return trace;
    }

    /// <summary>FNV-1a over the exact bits of every live object's world position, in scene order.</summary>
    private static ulong PositionHash(Engine engine)
    {
        ulong hash = 14695981039346656037UL;
        foreach (GameObject o in engine.World.Objects)
        {
            if (!o.IsAlive)
            {
                continue;
            }
            System.Numerics.Vector3 p = o.Transform.Position;
            foreach (float f in (ReadOnlySpan<float>)[p.X, p.Y, p.Z])
            {
                hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(f)) * 1099511628211UL;
            }
        }
        return hash;
    }
}
