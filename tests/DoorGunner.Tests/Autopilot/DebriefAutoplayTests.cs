using System.Globalization;
using DoorGunner.Autopilot;
using DoorGunner.Cli;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Widgets;
using DoorGunner.Tests.Desktop;

namespace DoorGunner.Tests.Autopilot;

/// <summary>
/// The debrief of the real mission 1 won by the autopilot, as the exe plays it headless: its kills by kind add up to
/// the HUD's kill score, its damage by cause to the health lost, the panel's rows to their totals, and the win is
/// kept as the mission's best and shown on its tile in the menu.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class DebriefAutoplayTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-debrief-").FullName;

    public void Dispose() => Directory.Delete(_data, true);

    [Fact]
    public void A_won_missions_figures_add_up_and_its_best_shows_in_the_menu()
    {
        using GameHost host = GameHost.Open(new GameOptions { Headless = true, Autoplay = true, Level = 1, Seed = 3, DataDir = _data });
        Engine engine = HeadlessAutoplay.Prepare(host, 1);
        MissionReport report = AutoplayRun.Play(engine, 1, GameHost.FrameSeconds);
        Assert.True(report.Won, report.Line);

        MissionTally tally = MissionTally.Of(engine);
        Assert.Equal(PlayerHelthScript.EnemyKilledScore, tally.KillTotal);
        Assert.Equal(AS_Bullet.killedEnemies + AS_Bullet.killedLauncherEnemies, tally.KillTotal);
        Assert.Equal(PlayerHelthScript.FullHealth - PlayerHelthScript.health, tally.DamageTotal, 0.01f);
        Assert.True(tally.Kills(KillKind.Rifleman) > 0 && tally.Damage(DamageCause.Rifle) > 0f, "the riflemen's kills and hits were not sorted to them");
        Assert.Equal(0f, tally.Damage(DamageCause.Other));
        Assert.InRange(tally.ShotsStruck, tally.KillTotal > 0 ? 1 : 0, tally.ShotsFired);

        GameObject panel = inGame_script.instance!.complete_panel!;
        Assert.Equal(tally.KillTotal, Value(panel, "Kills By Kind"));
        Assert.Equal(tally.KillTotal, new[] { "RIFLEMEN", "ROCKET MEN", "LAUNCHER CREWS", "OTHERS" }.Sum(n => Value(panel, "Kills " + n)));
        int damage = new[] { "RIFLE FIRE", "ROCKETS", "MISSILES", "HELICOPTERS", "SHIP GUNS", "OTHER" }.Sum(n => Value(panel, "Damage " + n));
        Assert.Equal(Value(panel, "Damage Taken"), damage);
        Assert.Equal(1000 - Value(panel, "Health Tile"), damage);
        Assert.Equal($"{(int)MathF.Round(100f * tally.ShotsStruck / tally.ShotsFired)}%", Label(panel, "Accuracy Tile"));
        Assert.StartsWith("NEW BEST ", Label(panel, "Best"), StringComparison.Ordinal);

        // Going on from a win opens the menu on its first page of missions.
        main_menu_script.main_level_counter = 1;
        engine.Scenes.Load(GameScenes.MainMenu);
        engine.Frames(3, GameHost.FrameSeconds);
        string? best = BestResults.Caption(engine.Settings, 1, health: false);
        Assert.NotNull(best);
        Assert.Equal(best, engine.World.Find(MissionPages.TileName(1))!.Transform.Find(MissionPages.BestName)!.GameObject.GetComponent<LabelWidget>()!.Text);
        engine.Shutdown();
    }

    private static GameObject Find(GameObject panel, string name) => Descendants(panel).Single(o => o.Name == name);

    private static IEnumerable<GameObject> Descendants(GameObject o) => new[] { o }.Concat(o.Transform.Children.SelectMany(c => Descendants(c.GameObject)));

    private static string Label(GameObject panel, string name)
    {
        GameObject row = Find(panel, name);
        return (row.Transform.Find("Value")?.GameObject ?? row).GetComponent<LabelWidget>()!.Text;
    }

    private static int Value(GameObject panel, string name) => int.Parse(Label(panel, name), CultureInfo.InvariantCulture);
}
