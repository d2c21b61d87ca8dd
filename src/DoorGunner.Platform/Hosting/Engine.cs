using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Storage;
using DoorGunner.Platform.Timing;

namespace DoorGunner.Platform.Hosting;

/// <summary>
/// The engine: the world of objects, game time, the schedulers, scenes, input, the drawing pass and the
/// backends, driven one frame at a time by <see cref="Frame"/>:
/// input → pending starts → physics steps due (fixed 0.02 s, capped) → systems' frame step → frame steps → delayed calls and
/// waiting routines → after-frame steps → systems' late step → drawing pass → render → end of frame
/// (removals, then a requested scene load).
/// Single-threaded: every hook runs on the thread that calls <see cref="Frame"/>.
/// </summary>
public sealed partial class Engine
{
    private readonly EngineOptions _options;
    private readonly List<IEngineSystem> _systems = [];
    // What the loop walks: replaced, never changed, when a system joins, so one made mid-step waits for the next step.
    private IEngineSystem[] _stepping = [];
    private readonly List<Action> _quitting = [];
    private readonly IKeyValueStore? _store;
    private bool _firstSceneLoaded;
    private bool _quitRan;

    public Engine(EngineOptions? options = null)
    {
        _options = options ?? new EngineOptions();
        Log = _options.Log ?? new GameLog();
        Clock = new GameClock();
        World = new World(this);
        Scheduler = new Scheduler(Clock, CallByName, World.QueueRemoval);
        Routines = new RoutineRunner(Clock, Guard);
        Scenes = new SceneManager(this);
        Random = new GameRandom(_options.Seed);
        Input.SetScreenSize(_options.ScreenWidth, _options.ScreenHeight);
        Audio = new AudioMixer(this) { Output = _options.AudioOutput, Recorder = _options.AudioRecorder };
        _systems.Add(Audio);
        _stepping = [.. _systems];
        var headless = new HeadlessBackends();
        Renderer = _options.Renderer ?? headless;
        Clipboard = _options.Clipboard ?? headless;
        UrlOpener = _options.UrlOpener ?? headless;
        _store = _options.Store;
        Settings = _options.Settings ?? new PlayerSettings(_store, Log);
        FollowSettings();
        _options.Input?.Attach(this);
    }

    public World World { get; }

    public GameClock Clock { get; }

    public Scheduler Scheduler { get; }

    public RoutineRunner Routines { get; }

    public SceneManager Scenes { get; }

    public InputState Input { get; } = new();

    public DrawingPass Gui { get; } = new();

    public GameRandom Random { get; }

    /// <summary>The seed this engine was made with; services with randomness of their own derive it from this, leaving <see cref="Random"/> to the game.</summary>
    public int Seed => _options.Seed;

    public GameLog Log { get; }

    public HostSettings Host { get; } = new();

    /// <summary>The sound mix: voices, listener, buses; it feeds <see cref="EngineOptions.AudioOutput"/>.</summary>
    public AudioMixer Audio { get; }

    public IRenderBackend Renderer { get; }

    /// <summary>
    /// Whether a renderer shows the frames. A headless engine never shows a picture, so it makes none ahead of time:
    /// what only a renderer would read is made when something first reads it.
    /// </summary>
    public bool ShowsFrames => _options.Renderer is not null;

    public IClipboard Clipboard { get; }

    public IUrlOpener UrlOpener { get; }

    public IKeyValueStore Store => _store ?? throw new InvalidOperationException("This engine was built without a store.");

    public bool HasStore => _store is not null;

    /// <summary>Screen size as the game sees it this frame.</summary>
    public int ScreenWidth => Input.ScreenWidth;

    public int ScreenHeight => Input.ScreenHeight;
}
