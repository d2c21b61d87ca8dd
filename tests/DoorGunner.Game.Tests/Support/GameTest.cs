using DoorGunner.Platform.Core;
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Game.Tests.Support;

/// <summary>
/// Base of game tests: class-wide state reset, a fresh engine that rethrows component faults, a log
/// the test can read, and a scene named as the test wants (levels are chosen through the level index).
/// </summary>
[Collection(GameCollection.Name)]
public abstract class GameTest
{
    protected GameTest()
    {
        ClassWideState.Reset();
        Engine = new Engine(new EngineOptions { RethrowHookExceptions = true, Seed = 7 });
        Engine.Log.Attach(LogLines);
    }

    protected Engine Engine { get; }

    protected MemoryLogSink LogLines { get; } = new();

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
