using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Core;

/// <summary>
/// Scenes registered by name with a build index (the order of registration). A load requested during a
/// frame happens at the end of that frame: every object is removed except roots kept across loads, then the
/// scene's builder runs and the new objects wake in scene order.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly List<(string Name, Action<Engine> Build)> _scenes = [];
    private int? _pending;

    internal SceneManager(Engine engine) => _engine = engine;

    /// <summary>The running scene's name; empty before the first load.</summary>
    public string ActiveName { get; private set; } = "";

    /// <summary>The running scene's build index; −1 before the first load.</summary>
    public int ActiveIndex { get; private set; } = -1;

    public int Count => _scenes.Count;

    public IReadOnlyList<string> Names => _scenes.ConvertAll(s => s.Name);

    public bool IsLoadPending => _pending is not null;

    public void Register(string name, Action<Engine> build)
    {
        if (IndexOf(name) >= 0)
        {
            throw new ArgumentException($"Scene '{name}' is already registered.", nameof(name));
        }
        _scenes.Add((name, build));
    }

    public int IndexOf(string name) => _scenes.FindIndex(s => s.Name == name);

    public bool IsRegistered(string name) => IndexOf(name) >= 0;

    /// <summary>
    /// Requests a load at the end of the frame. A name that is not registered (or an index out of range) is
    /// logged and ignored: the running scene stays.
    /// </summary>
    public void Load(string name) => Request(IndexOf(name), name);

    public void Load(int buildIndex) => Request(buildIndex, buildIndex.ToString());

    private void Request(int index, string asked)
    {
        if (index >= 0 && index < _scenes.Count)
        {
            _pending = index;
            return;
        }
        _engine.Log.Line($"Scene '{asked}' is not registered");
    }

    /// <summary>Loads at once (the engine's first scene, and the end-of-frame step).</summary>
    internal void LoadNow(int index)
    {
        _pending = null;
        _engine.World.ClearForSceneLoad();
        (string name, Action<Engine> build) = _scenes[index];
        ActiveName = name;
        ActiveIndex = index;
        using (_engine.World.SuspendActivation())
        {
            build(_engine);
        }
    }

    internal void RunPendingLoad()
    {
        if (_pending is int index)
        {
            LoadNow(index);
        }
    }
}
