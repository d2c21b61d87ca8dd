/*
 * Feeds AutoplayRun.Play small hand-built play scenes in which no mission reaches an outcome, and
 * checks the reported reason and how soon it gives up. Started prepares the engine for each test,
 * with the test's own scene builder and a store shared through the instance, and Play then steps
 * it at 1/60 s.
 */
using DoorGunner.Autopilot;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Storage;
using DoorGunner.Tests.Desktop;

namespace DoorGunner.Tests.Autopilot;

/// <summary>Missions the autopilot cannot play are reported as not played, without hanging the run.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class AutoplayRunTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-autoplay-run-").FullName;
    private readonly SqliteStore _store;

    public AutoplayRunTests() => _store = SqliteStore.Open(Path.Combine(_data, "progress.db"));

    public void Dispose()
    {
        // The store goes first because its database lies in the folder, and Windows refuses to
        // delete a file that is still open.
        _store.Dispose();
        Directory.Delete(_data, true);
    }

    [Fact]
    public void A_level_index_without_a_root_sends_the_game_to_the_menu_and_is_not_played()
    {
        // This GameManager is given no Levels, so mission 7 has no root to find.
        Engine engine = Started(e => e.CreateObject("GameManager").AddComponent<GameManager>());

        MissionReport report = AutoplayRun.Play(engine, 7, 1f / 60f);

        Assert.False(report.Played);
        Assert.Equal("mission 7: not played: the game left the play scene for \"MainMenu\" (no such mission?)", report.Line);
    }

    [Fact]
    public void A_play_scene_where_no_mission_starts_is_given_up_within_two_seconds()
    {
        Engine engine = Started(_ => { });

        MissionReport report = AutoplayRun.Play(engine, 1, 1f / 60f);

        Assert.False(report.Played);
        Assert.Equal("mission 1: not played: no mission started in the play scene", report.Line);
        // At 1/60 s a frame, 120 frames are the two seconds allowed.
        Assert.InRange(report.Frames, 1, 120);
    }

    [Fact]
    public void A_mission_still_undecided_after_ten_minutes_of_game_time_is_given_up()
    {
        Engine engine = Started(e =>
        {
            GameObject manager = e.CreateObject("GameManager");
            GameObject root = e.CreateObject("Level 7");
            root.SetActive(false);
            // Mission 7 sits at index 6, matching the level number that Started stores; the six
            // slots before it stay empty.
            manager.AddComponent<GameManager>(m => m.Levels = [null, null, null, null, null, null, root]);
            // A referee with nobody to shoot: its goal is never reached and nothing hurts the helicopter.
            root.AddComponent<PlayerHelthScript>(p =>
            {
                p.pauseButton = e.CreateObject("Pause");
                p.skipButton = e.CreateObject("Skip");
            });
        });

        MissionReport report = AutoplayRun.Play(engine, 7, 1f / 60f);

        Assert.Equal("mission 7: not played: no outcome after 600 s of game time", report.Line);
        // The second of slack leaves room for the last step and for rounding summed over some
        // 36,000 frames.
        Assert.InRange(engine.Clock.Time, 600f, 601f);
    }

    private Engine Started(Action<Engine> playScene)
    {
        // Static state outlives an engine, so it is cleared before the new scene is built.
        ClassWideState.Reset();
        _store.SetInt(StoredKeys.Level, 6);
        var engine = new Engine(new EngineOptions { Input = new DoorGunner.Autopilot.Autopilot(), Store = _store, RethrowHookExceptions = true });
        engine.Scenes.Register(AutoplayRun.PlayScene, playScene);
        // An empty menu is enough: the game only needs a scene to switch to when it leaves play.
        engine.Scenes.Register(GameManager.MenuScene, _ => { });
        engine.Start(AutoplayRun.PlayScene);
        return engine;
    }
}
