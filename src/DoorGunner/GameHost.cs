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
/// One run of the game: the data folder, the log (standard output and door-gunner.log), the store
/// (progress.db), the engine with its scenes, and the loop that drives it. The window backends plug in
/// through <see cref="BuildEngineOptions"/>; the game's scenes through <see cref="RegisterScenes"/>.
/// </summary>
internal sealed class GameHost : IDisposable
{
    public const string StoreFileName = "progress.db";

    public const string LogFileName = "door-gunner.log";

    public const float FrameSeconds = 1f / 60f;

    private readonly FileLogSink _file;
    private bool _disposed;

    private GameHost(GameOptions options, string dataFolder, GameLog log, FileLogSink file, SqliteStore store, int seed)
    {
        Options = options;
        DataFolder = dataFolder;
        Log = log;
        _file = file;
        Store = store;
        Seed = seed;
    }

    public GameOptions Options { get; }

    public string DataFolder { get; }

    public GameLog Log { get; }

    public SqliteStore Store { get; }

    /// <summary>The seed of this run: the one asked for, else a fresh one (logged, so a run can be repeated).</summary>
    public int Seed { get; }

    /// <summary>Opens the data folder, the log and the store. Throws when the folder or its files cannot be used.</summary>
    public static GameHost Open(GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        string folder = Platform.Storage.DataFolder.Resolve(options.DataDir);
        var file = new FileLogSink(Path.Combine(folder, LogFileName));
        try
        {
            var log = new GameLog();
            log.Attach(new ConsoleLogSink());
            log.Attach(file);
            // The host alone draws a fresh seed: everything after it is repeatable from the logged number.
#pragma warning disable RS0030
            int seed = options.Seed ?? System.Random.Shared.Next();
#pragma warning restore RS0030
            log.Line($"Door Gunner: data folder {folder}, seed {seed}");
            SqliteStore store = SqliteStore.Open(Path.Combine(folder, StoreFileName), log);
            return new GameHost(options, folder, log, file, store, seed);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Runs the game as the options say; the process exit code.</summary>
    public int Run()
    {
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
    /// What the engine is made of for this run. Backends left null are the headless ones; the desktop
    /// window passes its renderer, audio, input, clipboard and address opener.
    /// </summary>
    public EngineOptions BuildEngineOptions(
        IRenderBackend? renderer = null,
        IAudioBackend? audio = null,
        IInputBackend? input = null,
        IClipboard? clipboard = null,
        IUrlOpener? urlOpener = null) => new()
        {
            Seed = Seed,
            Store = Store,
            Log = Log,
            Renderer = renderer,
            Audio = audio,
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
    /// Registers the scenes and returns the one to start in: for a mission (1..15) its level index is
    /// stored and the play scene opens directly; otherwise the game's first scene.
    /// </summary>
    public string PrepareStart(Engine engine, int? mission)
    {
        string first = RegisterScenes(engine);
        if (mission is not int n)
        {
            return first;
        }
        // Straight into a mission the menu never ran: its first-run defaults (sound on) apply all the same.
        StoredKeys.ApplyFirstRunDefaults(Store);
        Store.SetInt(StoredKeys.Level, n - 1);
        return GameScenes.GamePlay;
    }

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
        Store.Dispose();
        _file.Dispose();
    }
}
