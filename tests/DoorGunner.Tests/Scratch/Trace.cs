/*
 * Plays one level headless with the autopilot and writes a running account to the test output; it
 * asserts nothing, so only an exception fails it. Each frame it steps the engine, notes enemies
 * that went down and sorts the player's health loss into buckets. Every three seconds of game time
 * it adds a status line with distances. The run ends at an outcome or after 200 seconds, and the
 * bucket totals come last.
 */
using System.Numerics;
using DoorGunner.Autopilot;
using DoorGunner.Cli;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Tests.Desktop;
using Xunit.Abstractions;

namespace DoorGunner.Tests.Scratch;

[Collection(ClassWideStateCollection.Name)]
public sealed class Trace(ITestOutputHelper output)
{
    [Fact]
    public void Run()
    {
        // Level and seed come from the environment, with 9 and 1 as defaults. Text that is not a
        // number throws here, before anything is opened.
        int level = int.Parse(Environment.GetEnvironmentVariable("TRACE_LEVEL") ?? "9");
        int seed = int.Parse(Environment.GetEnvironmentVariable("TRACE_SEED") ?? "1");
        string dir = Directory.CreateTempSubdirectory("mc-trace-").FullName;
        using GameHost host = GameHost.Open(new GameOptions { Headless = true, Autoplay = true, Level = level, Seed = seed, DataDir = dir });
        ClassWideState.Reset();
        var pilot = new DoorGunner.Autopilot.Autopilot();
        var engine = new Engine(host.BuildEngineOptions(input: pilot));
        engine.Start(host.PrepareMission(engine, level));
        // Each enemy's state as of the last frame, needed to notice the change from live to down.
        // An enemy seen for the first time is only recorded.
        var alive = new Dictionary<GameObject, bool>();
        // The baseline for the status lines, moved every three seconds; prev below is the baseline
        // for single frames.
        float lastHealth = 1000f;
        double next = 0;
        float prev = 1000f;
        var buckets = new Dictionary<string, float>();
        for (int f = 0; f < 60 * 200; f++)
        {
            engine.Frame(1f / 60f);
            var view = ControlsView.Of(engine);
            // Leaves before the health check, so a loss in the deciding frame is not in the
            // buckets.
            if (view.Outcome is not null) { output.WriteLine($"outcome {view.Outcome} at {engine.Clock.Time:0.0}"); break; }
            GameObject? heli = engine.World.Find("Player");
            foreach (GameObject o in engine.World.Objects)
            {
                if (o.IsTemplate || Array.IndexOf(TargetFinder.EnemyTags, o.Tag) < 0) continue;
                bool live = TargetFinder.IsLive(o);
                // The w number is the selected weapon, or -1 without one. BY ROCKET means only
                // that a blast lies within 8 units in this frame, not that it caused the loss.
                if (alive.TryGetValue(o, out bool was) && was && !live)
                    output.WriteLine($"{engine.Clock.Time:0.0}: {o.Name} down (w{(int)(view.Weapons?.Selected ?? -1)}){(engine.World.Objects.Any(b => b.Name == "Rocket Blast(Clone)" && Vector3.Distance(b.Transform.Position, o.Transform.Position) < 8f) ? " BY ROCKET" : "")}");
                alive[o] = live;
            }
            float drop = prev - PlayerHelthScript.health;
            prev = PlayerHelthScript.health;
            if (drop > 0.01f)
            {
                // Sorts by the loss of a whole frame, so hits landing together are added up first.
                // A loss of 57 goes to big50, 39.5 to big30, 2 to rifle and 0.5 to patrol.
                string key = drop >= 39f ? $"big{(int)(drop / 10) * 10}" : drop >= 0.9f ? "rifle" : "patrol";
                buckets[key] = buckets.GetValueOrDefault(key) + drop;
            }
            if (engine.Clock.Time >= next)
            {
                // Advances by a fixed three seconds from the last due time, so reports don't drift
                // with frame timing.
                next += 3;
                float h = PlayerHelthScript.health;
                // Lists live, active enemies with their distance to the player; a trailing x marks
                // one that is not in the clear from the eye, or from the helicopter if there is no
                // eye. It needs the Player object to exist whenever an enemy is listed.
                string live = string.Join(", ", alive.Where(kv => kv.Value && kv.Key.ActiveInHierarchy).Select(kv =>
                    $"{kv.Key.Name}@{Vector3.Distance(kv.Key.Transform.Position, heli!.Transform.Position):0}{(TargetFinder.InTheClear(engine, view.Eye?.Transform.Position ?? heli.Transform.Position, kv.Key) ? "" : "x")}"));
                // The bracket holds the health lost since the previous status line.
                output.WriteLine($"{engine.Clock.Time:0.0}s health {h:0} (-{lastHealth - h:0}) kills {PlayerHelthScript.EnemyKilledScore} target {pilot.Target?.Name} | {live}");
                lastHealth = h;
                foreach (GameObject hh in engine.World.Objects.Where(o => !o.IsTemplate && o.GetComponent<HeliEnemy>() is not null && o.ActiveInHierarchy))
                {
                    HeliEnemy he = hh.GetComponent<HeliEnemy>()!;
                    // Collects matching shots from the whole world, whoever fired them, so every
                    // enemy helicopter in the same report shows the same list.
                    var tr = engine.World.Objects.Where(o => o.Name.StartsWith("Enemy Tracer(Clone)") || o.Name.StartsWith("Heli Rocket(Clone)")).ToList();
                    output.WriteLine($"   shots alive {tr.Count}: " + string.Join(" ", tr.Select(t => $"{Vector3.Distance(t.Transform.Position, heli!.Transform.Position):0}")));
                    output.WriteLine($"   {hh.Name}: to station {Vector3.Distance(hh.Transform.Position, he.fakeTarget.Position):0}, to player {Vector3.Distance(hh.Transform.Position, heli!.Transform.Position):0}");
                }
            }
        }
        // Reached after an outcome as well as after the full time, so the totals are printed
        // either way.
        output.WriteLine(string.Join(", ", buckets.Select(kv => $"{kv.Key} {kv.Value:0}")));
        engine.Shutdown();
    }
}
