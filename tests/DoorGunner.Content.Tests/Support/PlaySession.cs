using System.Numerics;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Storage;
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Widgets;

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
        Engine = new Engine(new EngineOptions { RethrowHookExceptions = true, Seed = seed, Store = Store, Input = Input });
        Engine.Log.Attach(Log);
        GameScenes.RegisterAll(Engine);
    }

    public Engine Engine { get; }

    /// <summary>Scripted pointer, keys and fingers, read at the start of each frame.</summary>
    public InputScript Input { get; } = new();

    public SqliteStore Store { get; }

    public MemoryLogSink Log { get; } = new();

    /// <summary>
    /// Stores the level index as the menu does (with the menu's first-run defaults, sound on, as the exe's jump
    /// into a mission has them) and opens the play scene, then runs its first frame.
    /// </summary>
    public void StartMission(int levelIndex)
    {
        StoredKeys.ApplyFirstRunDefaults(Store);
        Store.SetInt(StoredKeys.Level, levelIndex);
        Engine.Start(GameScenes.GamePlay);
        Engine.Frame(FrameSeconds);
    }

    /// <summary>Runs frames until the game clock reaches <paramref name="gameTime"/>.</summary>
    public void RunUntil(float gameTime)
    {
        while (Engine.Clock.Time < gameTime)
        {
            Engine.Frame(FrameSeconds);
        }
    }

    /// <summary>
    /// Clicks a widget with the pointer at its middle: pressed in one frame and released in the next, or with
    /// <paramref name="quick"/> pressed and released between two frames, as a very short click comes.
    /// </summary>
    public void Click(Widget widget, bool quick = false)
    {
        ArgumentNullException.ThrowIfNull(widget);
        Rect r = widget.ScreenRect;
        // The pointer is given with the origin at the bottom left; widget rectangles have it at the top left.
        Input.PointAt(new Vector2(r.X + r.Width / 2f, Engine.ScreenHeight - (r.Y + r.Height / 2f)));
        Input.Hold(PointerButton.Left);
        if (!quick)
        {
            Engine.Frame(FrameSeconds);
        }
        Input.Release(PointerButton.Left);
        Engine.Frame(FrameSeconds);
    }

    /// <summary>Waits for the full-screen ad's close button, if an ad is up, and clicks it; false when none was up.</summary>
    public bool CloseFullScreenAd(bool quick = false)
    {
        AdLayer layer = AdSdk.Of(Engine).Layer;
        if (layer.FullScreen is null)
        {
            return false;
        }
        for (int guard = 0; guard < 600 && layer.FullScreen is { CanClose: false }; guard++)
        {
            Engine.Frame(FrameSeconds);
        }
        Click(layer.FullScreen!.CloseButton!, quick);
        Assert.Null(layer.FullScreen);
        return true;
    }

    /// <summary>The button captioned <paramref name="caption"/> under <paramref name="root"/>, active or not.</summary>
    public static ButtonWidget Button(GameObject root, string caption)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.SelfAndDescendants()
            .Select(o => o.GetComponent<ButtonWidget>())
            .Single(b => b is not null && b.GameObject.Transform.Find("Caption")?.GameObject.GetComponent<LabelWidget>()?.Text == caption)!;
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
