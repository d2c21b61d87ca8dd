using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Storage;

namespace DoorGunner.Game.Tests.Support;

/// <summary>
/// Base of game tests: class-wide state reset, a fresh engine that rethrows component faults and takes
/// scripted input, a log the test can read, a real store in a file of its own, and a scene named as the test wants (levels are
/// chosen through the level index).
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public abstract class GameTest : IDisposable
{
    private readonly string _folder;

    protected GameTest()
    {
        ClassWideState.Reset();
        _folder = Path.Combine(Path.GetTempPath(), "door-gunner-tests", Guid.NewGuid().ToString("N"));
        Store = SqliteStore.Open(Path.Combine(_folder, "progress.db"));
        Engine = new Engine(new EngineOptions { RethrowHookExceptions = true, Seed = 7, Store = Store, Input = Hands });
        Engine.Log.Attach(LogLines);
        Sounds = new PlayLog(Engine.Audio);
    }

    protected Engine Engine { get; }

    /// <summary>Scripted keys, pointer buttons and fingers, read at the start of each frame.</summary>
    protected InputScript Hands { get; } = new();

    protected MemoryLogSink LogLines { get; } = new();

    protected SqliteStore Store { get; }

    /// <summary>Every clip the game asked to play.</summary>
    protected PlayLog Sounds { get; }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing)
        {
            return;
        }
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

    /// <summary>Registers and starts a scene built by <paramref name="build"/>.</summary>
    protected void StartScene(string name, Action<Engine> build)
    {
        Engine.Scenes.Register(name, build);
        Engine.Start(name);
    }

    /// <summary>Makes <paramref name="level"/> (1..15) the running level, as the level selector would.</summary>
    protected static void SetLevel(int level) =>
        GameManager.instance = new GameManager { levelnum = level - 1 };

    protected GameObject Create(string name, Transform? parent = null) => Engine.CreateObject(name, parent);
}
