/*
 * Plays each rocket mission headless and sorts the kills by weapon. After every engine frame the
 * test gathers the blasts present, then compares each active enemy's collider with the set of
 * those seen standing earlier. An enemy who drops out of that set is credited once, to a rocket or
 * to the gun, and the totals are checked when the mission ends.
 */
using System.Numerics;
using DoorGunner.Autopilot;
using DoorGunner.Cli;
using DoorGunner.Content.Templates;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Physics;
using DoorGunner.Tests.Desktop;

namespace DoorGunner.Tests.Autopilot;

/// <summary>
/// The missions that offer rockets, played by the autopilot as the exe plays them headless, watched frame by frame:
/// each enemy's fall is put down to a rocket when a rocket's blast burst beside him in that frame, else to the gun.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class RocketAutoplayTests : IDisposable
{
    private const string BlastName = "Rocket Blast(Clone)";

    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-rockets-").FullName;

    public void Dispose() => Directory.Delete(_data, true);

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(14)]
    [InlineData(15)]
    public void Rockets_make_some_of_the_kills_and_the_gun_the_rest(int mission)
    {
        using GameHost host = GameHost.Open(new GameOptions { Headless = true, Autoplay = true, Level = mission, Seed = 1, DataDir = _data });
        Engine engine = HeadlessAutoplay.Prepare(host, mission);
        var standing = new HashSet<GameObject>();
        int byRocket = 0, byGun = 0;
        bool rocketsTakenUp = false;
        ControlsView view = ControlsView.Of(engine);
        // The cap is 10,800 frames, three minutes at 60 frames a second; a mission still undecided
        // then leaves the outcome null and fails the check for a win.
        for (int frame = 0; frame < 180 * 60 && view.Outcome is null; frame++)
        {
            engine.Frame(GameHost.FrameSeconds);
            rocketsTakenUp |= view.Weapons is { RocketsSelected: true };
            GameObject[] blasts = [.. engine.World.Objects.Where(o => o.Name == BlastName)];
            foreach (GameObject enemy in engine.World.Objects.Where(o => !o.IsTemplate && ControlsView.EnemyTags.Contains(o.Tag) && o.ActiveInHierarchy))
            {
                // An enabled collider is the sign of life here: a fallen enemy can stay active in
                // the world without one.
                bool live = enemy.GetComponent<Collider>() is { IsActiveAndEnabled: true };
                if (live)
                {
                    // Only enemies once seen live can count as kills, and Remove succeeds once for
                    // each fall, so a body lying there for many frames is not counted again.
                    standing.Add(enemy);
                }
                else if (standing.Remove(enemy))
                {
                    // Distance is measured between the two objects' positions, with half a unit of
                    // slack beyond the blast radius.
                    bool blasted = blasts.Any(b => Vector3.Distance(b.Transform.Position, enemy.Transform.Position) <= RocketBlast.DefaultRadius + 0.5f);
                    byRocket += blasted ? 1 : 0;
                    byGun += blasted ? 0 : 1;
                }
            }
        }
        MissionOutcome? outcome = view.Outcome;
        engine.Shutdown();

        Assert.Equal(MissionOutcome.Won, outcome);
        Assert.True(rocketsTakenUp, "the autopilot never took up the rockets");
        Assert.True(byRocket >= 2 && byGun >= 1, $"{byRocket} kills by rocket, {byGun} by the gun");
    }
}
