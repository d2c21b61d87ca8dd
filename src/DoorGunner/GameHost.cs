using DoorGunner.Autopilot;
using DoorGunner.Cli;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Storage;

namespace DoorGunner;

/// <summary>
/// One run of the game: the data folder held against a second copy, the log (standard output and
/// door-gunner.log, its lines stamped with the time), the store (progress.db, kept in memory as well),
/// the engine with its scenes, and the loop that drives it. The window backends plug in through <see cref="BuildEngineOptions"/>; the game's scenes through <see cref="RegisterScenes"/>.
/// </summary>
internal sealed class GameHost : IDisposable
{
    public const string StoreFileName = "progress.db";

    public const string LogFileName = "door-gunner.log";

    public const float FrameSeconds = 1f / 60f;

    private readonly FileLogSink? _file;
    private readonly DataFolderLock? _lock;
    private WavFileWriter? _recording;
    private bool _disposed;

    internal GameHost(GameOptions options, string dataFolder, GameLog log, FileLogSink? file, DataFolderLock? folderLock, KeptStore store, int seed)
    {
        Options = options;
        DataFolder = dataFolder;
        Log = log;
        _file = file;
        _lock = folderLock;
        Store = store;
        Settings = new PlayerSettings(store, log);
        Seed = seed;
    }

    public GameOptions Options { get; }

    public string DataFolder { get; }

    public GameLog Log { get; }

    /// <summary>The player's progress: in memory, written through to progress.db while the disk lets it.</summary>
    public KeptStore Store { get; }

    /// <summary>The player's options, kept in the store: read before the window opens, shared with the engine.</summary>
    public PlayerSettings Settings { get; }

    /// <summary>The seed of this run: the one asked for, else a fresh one (logged, so a run can be repeated).</summary>
    public int Seed { get; }

    /// <summary>
    /// Opens the data folder, the log, the folder's lock and the store (<see cref="DataFolderOpening.Open"/>); what must
    /// stop the start is thrown as <see cref="StartRefusedException"/>.
    /// </summary>
    public static GameHost Open(GameOptions options) => DataFolderOpening.Open(options);

    /// <summary>Says why the game cannot go on: one line on standard error and in the log; the exit code to end with.</summary>
    public int Refuse(string reason, int exitCode) => DataFolderOpening.Refuse(_file, reason, exitCode).ExitCode;

    /// <summary>A refused command line's one line, also appended to the log of the folder it names (or the usual one) when that folder exists.</summary>
    public static int RefuseCommandLine(string reason, string? dataDir) => DataFolderOpening.RefuseCommandLine(reason, dataDir);

    /// <summary>Runs the game as the options say; the process exit code.</summary>
    public int Run()
    {
        if (OpenRecording() is string problem)
        {
            return Refuse(problem, 2);
        }
        if (!Options.Headless)
        {
            return Desktop.DesktopRun.Start(this);
        }
        if (Options.Autoplay)
        {
            return HeadlessAutoplay.Run(this);
        }
        var engine = new Engine(BuildEngineOptions());
        engine.Start(PrepareStart(engine, Options.Level));
        int frames = RunHeadless(engine, Options.Frames);
        engine.Shutdown();
        Log.Line($"Ran {frames} frames headless, ending in {engine.Scenes.ActiveName}");
        return 0;
    }

    /// <summary>
    /// Opens the file the sound of this run is recorded to, if one was asked for; engines built afterwards write to it.
    /// Null when nothing was asked or the file opened, else the one-line reason it cannot be written.
    /// </summary>
    public string? OpenRecording()
    {
        if (Options.RecordAudioPath is not { } path || _recording is not null)
        {
            return null;
        }
        try
        {
            _recording = WavFileWriter.Create(path);
            Log.Line($"Recording the sound to {_recording.Path}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"cannot record the sound to {path}: {e.Message}";
        }
    }

    /// <summary>
    /// What the engine is made of for this run. Backends left null are the headless ones; the desktop
    /// window passes its renderer, audio, input, clipboard and address opener.
    /// </summary>
    public EngineOptions BuildEngineOptions(
        IRenderBackend? renderer = null,
        IAudioOutput? audio = null,
        IInputBackend? input = null,
        IClipboard? clipboard = null,
        IUrlOpener? urlOpener = null) => new()
        {
            Seed = Seed,
            Store = Store,
            Settings = Settings,
            Log = Log,
            Renderer = renderer,
            AudioOutput = audio,
            AudioRecorder = _recording,
            Input = input,
            Clipboard = clipboard,
            UrlOpener = urlOpener,
            StartupAssemblies = [typeof(GameManager).Assembly, typeof(SceneBuilder).Assembly],
        };

    /// <summary>Registers every scene of the game and returns the one a run without a mission starts in: the start-up screen.</summary>
    public static string RegisterScenes(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        GameScenes.RegisterAll(engine);
        return GameScenes.Loading;
    }

    /// <summary>
    /// Registers the scenes and returns the one to start in: for a mission (1..15) the play scene, straight
    /// into it (<see cref="PrepareMission"/>); otherwise the game's first scene.
    /// </summary>
    public string PrepareStart(Engine engine, int? mission) => mission is int n ? PrepareMission(engine, n) : Prepare(engine);

    /// <summary>The store's watch and the scenes, for every start; the game's first scene.</summary>
    private string Prepare(Engine engine)
    {
        SaveWatch.Attach(engine, Store);
        return RegisterScenes(engine);
    }

    /// <summary>
    /// Registers the scenes and returns the play scene, to go straight into a mission: <paramref name="mission"/>
    /// (1..15) is stored as the level index to play; without one the stored level index is played.
    /// </summary>
    public string PrepareMission(Engine engine, int? mission)
    {
        Prepare(engine);
        // Straight into a mission the menu never ran: its first-run defaults (sound on) apply all the same.
        StoredKeys.ApplyFirstRunDefaults(Store);
        if (mission is int n)
        {
            Store.SetInt(StoredKeys.Level, n - 1);
        }
        return GameScenes.GamePlay;
    }

    /// <summary>The mission a run straight into the play scene begins with: the one asked for, else the stored one.</summary>
    public int FirstMission => Options.Level ?? Store.GetInt(StoredKeys.Level) + 1;

    /// <summary>Steps fixed frames until <paramref name="frames"/> have run (if given) or the game quits.</summary>
    public static int RunHeadless(Engine engine, int? frames)
    {
        ArgumentNullException.ThrowIfNull(engine);
        int ran = 0;
        while ((frames is null || ran < frames) && !engine.Host.QuitRequested)
        {
            engine.Frame(FrameSeconds);
            ran++;
        }
        return ran;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        if (_recording is not null)
        {
            _recording.Dispose();
            Log.Line($"Recorded {_recording.Frames / (double)AudioMixer.SampleRate:0.0} s of sound to {_recording.Path}");
        }
        Store.Dispose();
        _lock?.Dispose();
        _file?.Dispose();
    }
}
