using System.Numerics;
using System.Reflection;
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
public sealed class Engine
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
        Scheduler = new Scheduler(Clock, Guard);
        Routines = new RoutineRunner(Clock, Guard);
        Scenes = new SceneManager(this);
        Random = new GameRandom(_options.Seed);
        Input.SetScreenSize(_options.ScreenWidth, _options.ScreenHeight);
        Audio = _options.Audio ?? new RecordingAudioBackend();
        var headless = new HeadlessBackends();
        Renderer = _options.Renderer ?? headless;
        Clipboard = _options.Clipboard ?? headless;
        UrlOpener = _options.UrlOpener ?? headless;
        _store = _options.Store;
        Current = this;
    }

    /// <summary>The engine of the running game, for class-wide game operations that have no object to ask.</summary>
    public static Engine? Current { get; private set; }

    public World World { get; }

    public GameClock Clock { get; }

    public Scheduler Scheduler { get; }

    public RoutineRunner Routines { get; }

    public SceneManager Scenes { get; }

    public InputState Input { get; } = new();

    public DrawingPass Gui { get; } = new();

    public GameRandom Random { get; }

    public GameLog Log { get; }

    public HostSettings Host { get; } = new();

    public IAudioBackend Audio { get; }

    public IRenderBackend Renderer { get; }

    public IClipboard Clipboard { get; }

    public IUrlOpener UrlOpener { get; }

    public IKeyValueStore Store => _store ?? throw new InvalidOperationException("This engine was built without a store.");

    public bool HasStore => _store is not null;

    /// <summary>Screen size as the game sees it this frame.</summary>
    public int ScreenWidth => Input.ScreenWidth;

    public int ScreenHeight => Input.ScreenHeight;

    // ---- systems ----

    /// <summary>The engine-wide system of type T, created on first use.</summary>
    public T GetSystem<T>(Func<Engine, T> create) where T : class, IEngineSystem
    {
        foreach (IEngineSystem s in _systems)
        {
            if (s is T t)
            {
                return t;
            }
        }
        T made = create(this);
        _systems.Add(made);
        _stepping = [.. _systems];
        return made;
    }

    public T? FindSystem<T>() where T : class, IEngineSystem
    {
        foreach (IEngineSystem s in _systems)
        {
            if (s is T t)
            {
                return t;
            }
        }
        return null;
    }

    // ---- objects ----

    public GameObject CreateObject(string name, Transform? parent = null) => World.Create(name, parent);

    /// <summary>An inactive prototype kept by the scene; its spawned copies start active.</summary>
    public GameObject CreateTemplate(string name, Transform? parent = null)
    {
        GameObject t = World.Create(name, parent);
        t.SetActive(false);
        t.IsTemplate = true;
        return t;
    }

    /// <summary>Copies an object's hierarchy (see <see cref="Cloner"/>); the copy is named original + "(Clone)".</summary>
    public GameObject Spawn(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        using (World.SuspendActivation())
        {
            GameObject copy = Cloner.Clone(this, original, null);
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            if (parent is not null)
            {
                copy.Transform.SetParent(parent, true);
            }
            return copy;
        }
    }

    public GameObject Spawn(GameObject original) =>
        Spawn(original, original.Transform.Position, original.Transform.Rotation);

    /// <summary>Removes an object (with its hierarchy) or a component at the end of this frame, or after a delay in game time.</summary>
    public void Remove(EngineObject? target, float delay = 0f)
    {
        if (target is null || !target.IsAlive)
        {
            return;
        }
        if (delay > 0f)
        {
            Scheduler.ScheduleAction(() => World.QueueRemoval(target), delay);
        }
        else
        {
            World.QueueRemoval(target);
        }
    }

    // ---- application ----

    /// <summary>Loads the first scene at once and runs the class-wide start-up hooks.</summary>
    public void Start(string sceneName)
    {
        int index = Scenes.IndexOf(sceneName);
        if (index < 0)
        {
            throw new ArgumentException($"Scene '{sceneName}' is not registered.", nameof(sceneName));
        }
        Scenes.LoadNow(index);
        SceneCleared();
        if (!_firstSceneLoaded)
        {
            _firstSceneLoaded = true;
            RunStartupHooks();
        }
    }

    private void RunStartupHooks()
    {
        foreach (Assembly asm in _options.StartupAssemblies)
        {
            foreach (Type t in asm.GetTypes())
            {
                foreach (MethodInfo m in t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    if (m.GetCustomAttribute<RunAfterFirstSceneLoadAttribute>() is not null && m.GetParameters().Length == 0)
                    {
                        m.Invoke(null, null);
                    }
                }
            }
        }
    }

    /// <summary>Registers an action for when the application quits; each runs once.</summary>
    public void OnQuitting(Action action) => _quitting.Add(action);

    /// <summary>Runs the quitting actions (once) — the host calls this when it closes.</summary>
    public void Shutdown()
    {
        if (_quitRan)
        {
            return;
        }
        _quitRan = true;
        foreach (Action a in _quitting)
        {
            a();
        }
    }

    // ---- the loop ----

    /// <summary>Runs one frame that lasted <paramref name="realSeconds"/>.</summary>
    public void Frame(float realSeconds)
    {
        Current = this;
        Clock.BeginFrame(realSeconds);
        Input.BeginFrame();
        _options.Input?.Poll(Input);

        World.RunPendingStarts();
        for (int steps = 0; Clock.TryBeginPhysicsStep(steps); steps++)
        {
            try
            {
                World.RunHooks(Hook.PhysicsStep, static c => c.OnPhysicsStep());
                foreach (IEngineSystem s in _stepping)
                {
                    s.PhysicsStep(GameClock.FixedStep);
                }
            }
            finally
            {
                Clock.EndPhysicsStep();
            }
            World.RunPendingStarts();
        }

        World.RunPendingStarts();
        foreach (IEngineSystem s in _stepping)
        {
            s.FrameStep();
        }
        World.RunHooks(Hook.Frame, static c => c.OnFrame());
        Scheduler.Run();
        Routines.Run();
        World.RunHooks(Hook.AfterFrame, static c => c.OnAfterFrame());
        foreach (IEngineSystem s in _stepping)
        {
            s.LateFrame();
        }

        Gui.Begin();
        World.RunHooks(Hook.DrawPass, static c => c.OnDrawPass());
        Gui.End();
        Renderer.Render(this);

        World.FlushRemovals();
        if (Scenes.IsLoadPending)
        {
            Scenes.RunPendingLoad();
            SceneCleared();
        }
        Clock.EndFrame();
    }

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="seconds"/> each.</summary>
    public void Frames(int count, float seconds = 1f / 60f)
    {
        for (int i = 0; i < count; i++)
        {
            Frame(seconds);
        }
    }

    /// <summary>Runs frames until <paramref name="gameSeconds"/> of game time have passed (or a frame cap).</summary>
    public void RunFor(float gameSeconds, float frameSeconds = 1f / 60f)
    {
        double end = Clock.ExactTime + gameSeconds - GameClock.DueTolerance;
        for (int guard = 0; Clock.ExactTime < end && guard < 10_000_000; guard++)
        {
            Frame(frameSeconds);
        }
    }

    private void SceneCleared()
    {
        foreach (IEngineSystem s in _stepping)
        {
            s.SceneCleared();
        }
    }

    // ---- hook guard ----

    internal void RunHook(Component c, Action<Component> call)
    {
        if (_options.RethrowHookExceptions)
        {
            call(c);
            return;
        }
        try
        {
            call(c);
        }
#pragma warning disable CA1031 // one broken component must not stop the game
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Line($"{c}: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>As <see cref="RunHook(Component, Action{Component})"/>, with the call's argument handed over rather than captured.</summary>
    internal void RunHook<TArg>(Component c, Action<Component, TArg> call, TArg arg)
    {
        if (_options.RethrowHookExceptions)
        {
            call(c, arg);
            return;
        }
        try
        {
            call(c, arg);
        }
#pragma warning disable CA1031 // one broken component must not stop the game
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Line($"{c}: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>Runs a component's code; a fault is logged with its component and the frame goes on (tests may rethrow).</summary>
    private void Guard(Component c, Action action)
    {
        if (_options.RethrowHookExceptions)
        {
            action();
            return;
        }
        try
        {
            action();
        }
#pragma warning disable CA1031 // one broken component must not stop the game
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Line($"{c}: {e.GetType().Name}: {e.Message}");
        }
    }
}
