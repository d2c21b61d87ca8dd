using DoorGunner.Autopilot;
using DoorGunner.Cli;
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Tests.Desktop;

namespace DoorGunner.Tests.Autopilot;

/// <summary>
/// A run is repeatable from its seed: two missions of the campaign, played by the autopilot as the exe plays them
/// headless, through their outcome panels, ads and loading screen, leave every object where they left it the time
/// before, second by second, and end the same way; another seed plays out differently.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class DeterminismTests : IDisposable
{
    /// <summary>Outcomes traced: the first mission's panel with its ads, and the second's.</summary>
    private const int Missions = 2;

    /// <summary>Seconds traced past the last outcome: its panel, where the ads come up.</summary>
    private const int SecondsOnLastPanel = 8;

    /// <summary>A bound on the run, far past what two missions take.</summary>
    private const int MaxSeconds = 900;

    private static readonly int FramesPerSecond = (int)MathF.Round(1f / GameHost.FrameSeconds);

    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-determinism-").FullName;
    private int _runs;

    public void Dispose() => Directory.Delete(_data, true);

    [Fact]
    public void Two_missions_with_their_panels_replay_exactly_with_one_seed_and_differently_with_another()
    {
        (ulong[] first, string[] firstOutcomes) = Trace(seed: 11);
        (ulong[] again, string[] againOutcomes) = Trace(seed: 11);
        (ulong[] other, _) = Trace(seed: 12);

        Assert.Equal(Missions, firstOutcomes.Length);
        Assert.Equal(firstOutcomes, againOutcomes);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>
    /// A hash of every object's position, and of whether a full-screen ad is up, at the end of each second of
    /// frames; and each mission's outcome without its wall time.
    /// </summary>
    private (ulong[] Trace, string[] Outcomes) Trace(int seed)
    {
        var options = new GameOptions { Headless = true, Autoplay = true, Campaign = true, Seed = seed, DataDir = Path.Combine(_data, $"run{_runs++}") };
        using GameHost host = GameHost.Open(options);
        Engine engine = HeadlessAutoplay.Prepare(host, 1);
        Campaign campaign = Campaign.Follow(engine, CampaignRules.Attract(1));
        var trace = new List<ulong>();
        int lastPanelSeconds = 0;
        while (trace.Count < MaxSeconds && lastPanelSeconds < SecondsOnLastPanel && !campaign.Ended)
        {
            engine.Frames(FramesPerSecond, GameHost.FrameSeconds);
            trace.Add(PositionHash(engine) ^ (AdSdk.Of(engine).Layer.IsFullScreenOpen ? 1UL : 0UL));
            if (campaign.Reports.Count >= Missions)
            {
                lastPanelSeconds++;
            }
        }
        string[] outcomes = [.. campaign.Reports.Select(r => r with { WallSeconds = 0 }).Select(r => $"{r.Line}, {r.Frames} frames")];
        engine.Shutdown();
        return ([.. trace], outcomes);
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
