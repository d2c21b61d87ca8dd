using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Storage;

namespace DoorGunner.Content.Tests.Support;

/// <summary>
/// The real game's scenes in a headless engine with a real store in a temp folder, class-wide state reset and
/// component faults rethrown, so a broken scene fails the test that loads it.
/// </summary>
public sealed class PlaySession : IDisposable
{
    public const float FrameSeconds = 1f / 30f;

    private readonly string _folder;

    public PlaySession(int seed = 1)
    {
        ClassWideState.Reset();
        _folder = Path.Combine(Path.GetTempPath(), "door-gunner-content-tests", Guid.NewGuid().ToString("N"));
        Store = SqliteStore.Open(Path.Combine(_folder, "progress.db"));
        Engine = new Engine(new EngineOptions { RethrowHookExceptions = true, Seed = seed, Store = Store });
        Engine.Log.Attach(Log);
        GameScenes.RegisterAll(Engine);
    }

    public Engine Engine { get; }

    public SqliteStore Store { get; }

    public MemoryLogSink Log { get; } = new();

    /// <summary>Stores the level index as the menu does and opens the play scene, then runs its first frame.</summary>
    public void StartMission(int levelIndex)
    {
        Store.SetInt(StoredKeys.Level, levelIndex);
        Engine.Start(GameScenes.GamePlay);
        Engine.Frame(FrameSeconds);
    }

    public void Dispose()
    {
        Store.Dispose();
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
