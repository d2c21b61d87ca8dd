using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Storage;

namespace DoorGunner.Bench.Alloc;

/// <summary>Mission 1 of the real play scene, headless, with a store in a temp folder; nobody touches the controls.</summary>
internal sealed class MissionRun : IDisposable
{
    private readonly string _folder;
    private readonly SqliteStore _store;

    public MissionRun(int levelIndex, int seed, IRenderBackend renderer)
    {
        ClassWideState.Reset();
        _folder = Path.Combine(Path.GetTempPath(), "door-gunner-bench", Guid.NewGuid().ToString("N"));
        _store = SqliteStore.Open(Path.Combine(_folder, "progress.db"));
        _store.SetInt(StoredKeys.Level, levelIndex);
        Engine = new Engine(new EngineOptions { Seed = seed, Store = _store, Renderer = renderer });
        GameScenes.RegisterAll(Engine);
        Engine.Start(GameScenes.GamePlay);
    }

    public Engine Engine { get; }

    public void Dispose()
    {
        Engine.Shutdown();
        _store.Dispose();
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
