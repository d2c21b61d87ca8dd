using System.Diagnostics;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Autopilot;

/// <summary>
/// Follows the autopilot's way through the game, once a frame after the game's steps: each run of a mission
/// from its start to its outcome panel, reported as it opens. Under <see cref="CampaignRules.GoesOn"/> the
/// autopilot then presses the panel's main button (<see cref="GoOn"/>): Next after a win, Restart after a loss
/// while tries are left. It ends after the first outcome when it does not go on, when the game has left the
/// play scene (after the last built mission Next leads to the menu), when a mission was lost too often, when a
/// mission cannot be played (never starts, nothing decided in ten minutes of game time) or when the game quits.
/// </summary>
public sealed class Campaign : IEngineSystem
{
    public const string PlayScene = GameScenes.GamePlay;

    /// <summary>Game time after which an undecided mission counts as not played.</summary>
    public const double GiveUpSeconds = 600;

    /// <summary>Frames allowed for a mission's referee to appear.</summary>
    public const int StartFrames = 120;

    private readonly Engine _engine;
    private readonly CampaignRules _rules;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private readonly double _startTime;
    private readonly List<MissionReport> _reports = [];
    private MissionWatch _watch = new();
    private MissionRun? _run;
    private double _runWall;
    private double _runRealStart;
    private long _runFrames;
    private long _framesWithoutRun;
    private int _lossesInARow;

    private Campaign(Engine engine, CampaignRules rules)
    {
        _engine = engine;
        _rules = rules;
        _startTime = engine.Clock.Time;
    }

    /// <summary>Starts following <paramref name="engine"/>'s game (already started in the play scene).</summary>
    public static Campaign Follow(Engine engine, CampaignRules rules)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(rules);
        return engine.GetSystem(e => new Campaign(e, rules));
    }

    /// <summary>The campaign following this engine's game, if one does.</summary>
    public static Campaign? Of(Engine engine) => engine?.FindSystem<Campaign>();

    /// <summary>Every run reported so far, in order.</summary>
    public IReadOnlyList<MissionReport> Reports => _reports;

    public bool Ended { get; private set; }

    /// <summary>Why the campaign stopped short (a mission it could not play), or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>The open outcome panel's main button is to be pressed now.</summary>
    public bool GoOn => !Ended && _watch.Settled && _rules.GoesOn;

    public int Won => _reports.Count(r => r.Played && r.Won);

    public int Lost => _reports.Count(r => r.Played && !r.Won);

    /// <summary>The last line of a campaign: its tally and its times.</summary>
    public string Summary => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"campaign: {Won} won, {Lost} lost, game time {_engine.Clock.Time - _startTime:0.0} s, wall time {_wall.Elapsed.TotalSeconds:0.00} s");

    void IEngineSystem.LateFrame()
    {
        if (Ended)
        {
            return;
        }
        _runFrames++;
        if (_engine.Scenes.ActiveName != PlayScene)
        {
            // After a Next, the menu is where the built missions end; before any outcome it means there was no mission.
            End(_reports.Count > 0 && _rules.GoesOn ? null : $"the game left the play scene for \"{_engine.Scenes.ActiveName}\" (no such mission?)");
            return;
        }
        MissionRun? before = _watch.Run;
        bool settledBefore = _watch.Settled;
        _watch.Look(_engine);
        if (_watch.Run is not { } run)
        {
            if (++_framesWithoutRun >= StartFrames)
            {
                End("no mission started in the play scene");
            }
            return;
        }
        if (run != before)
        {
            _run = run;
            _runWall = _wall.Elapsed.TotalSeconds;
            _runRealStart = _engine.Clock.RealTime;
            _runFrames = 0;
            _framesWithoutRun = 0;
        }
        if (_watch.Settled && !settledBefore)
        {
            Settle();
        }
        // A game held still (time scale 0) never reaches the game-time limit: twice as long in frames' time ends it too.
        else if (!_watch.Settled && (_watch.GameSeconds >= GiveUpSeconds || _engine.Clock.RealTime - _runRealStart >= 2 * GiveUpSeconds))
        {
            End($"no outcome after {GiveUpSeconds:0} s of game time");
        }
    }

    /// <summary>Ends a campaign whose game quit.</summary>
    public void Stop(string problem)
    {
        if (!Ended)
        {
            End(problem);
        }
    }

    private void Settle()
    {
        MissionReport report = _watch.Report(_wall.Elapsed.TotalSeconds - _runWall, _runFrames);
        _reports.Add(report);
        _rules.Print?.Invoke(report.Line);
        _lossesInARow = report.Won ? 0 : _lossesInARow + 1;
        if (!_rules.GoesOn || (!report.Won && _rules.MaxTries is int tries && _lossesInARow >= tries))
        {
            End(null);
        }
    }

    private void End(string? problem)
    {
        Ended = true;
        Problem = problem;
        if (problem is not null)
        {
            MissionReport failed = MissionReport.NotPlayed(_run?.Number ?? _rules.FirstMission, problem, _wall.Elapsed.TotalSeconds - _runWall, _runFrames);
            _reports.Add(failed);
            _rules.Print?.Invoke(failed.Line);
        }
        if (_rules.QuitAtEnd)
        {
            _engine.Host.Quit();
        }
    }
}
