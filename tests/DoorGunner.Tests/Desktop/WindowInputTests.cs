/*
 * Drives a real desktop window with pointer and key events from FakeX11Input and checks what the
 * engine makes of them. ButtonScene starts an engine with one button wired to a ClickCounter, and
 * Frames steps that engine so that events sent beforehand are picked up. The pattern throughout is
 * to send an event, run a few frames, then assert. Two temporary folders keep the expected
 * screenshots apart from stray files.
 */
using System.Numerics;
using DoorGunner.Desktop;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Widgets;
using Raylib_cs;

namespace DoorGunner.Tests.Desktop;

/// <summary>The window's mouse and keys as a person uses them, sent through the X server to a real window.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class WindowInputTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-window-input-").FullName;
    private readonly string _workingFolder = Directory.CreateTempSubdirectory("door-gunner-working-").FullName;

    public void Dispose()
    {
        Directory.Delete(_data, true);
        Directory.Delete(_workingFolder, true);
    }

    [DisplayFact]
    public void A_quick_click_and_a_normal_click_on_a_button_each_call_its_binding_once()
    {
        using DesktopHost host = DesktopHost.Open(new DesktopOptions { Audio = false, VSync = false, ScreenshotFolder = _data });
        using var x11 = new FakeX11Input();
        (Engine engine, ClickCounter counter) = ButtonScene(host);
        Vector2 window = Raylib.GetWindowPosition();
        // The pointer moves in screen coordinates, so the window's position is added to half its
        // size to reach the middle, where the button has to be.
        x11.MovePointer((int)window.X + host.Window.Width / 2, (int)window.Y + host.Window.Height / 2);
        Frames(engine, 5);

        // No frame runs until the whole click has been sent, unlike the slower click below, which
        // has frames between press and release.
        x11.QuickClick(FakeX11Input.LeftButton);
        Frames(engine, 5);
        Assert.Equal(1, counter.Clicks);

        x11.Button(FakeX11Input.LeftButton, down: true);
        Frames(engine, 5);
        // Still 1 while the button is held for five frames: the binding is called on release, not
        // on press or once per held frame.
        Assert.Equal(1, counter.Clicks);
        x11.Button(FakeX11Input.LeftButton, down: false);
        Frames(engine, 5);
        Assert.Equal(2, counter.Clicks);
    }

    [DisplayFact]
    public void F12_writes_numbered_screenshots_in_the_data_folder_beside_earlier_ones_and_nothing_in_the_working_folder()
    {
        byte[] earlier = [1, 2, 3];
        // Three bytes that are no picture take the first number, so overwriting them would show
        // and new shots must start at 0002.
        File.WriteAllBytes(Path.Combine(_data, "screenshot-0001.png"), earlier);
        string working = Environment.CurrentDirectory;
        // The window library keeps the working folder it opened in for its own captures.
        Environment.CurrentDirectory = _workingFolder;
        try
        {
            using DesktopHost host = DesktopHost.Open(new DesktopOptions { Audio = false, VSync = false, ScreenshotFolder = _data });
            using var x11 = new FakeX11Input();
            (Engine engine, _) = ButtonScene(host);
            Frames(engine, 3);
            // The frames after each release let the key be seen as up, so the second press counts
            // as a new one.
            for (int shot = 0; shot < 2; shot++)
            {
                x11.Key(FakeX11Input.F12, down: true);
                Frames(engine, 3);
                x11.Key(FakeX11Input.F12, down: false);
                Frames(engine, 3);
            }
        }
        finally
        {
            Environment.CurrentDirectory = working;
        }

        Assert.Equal(earlier, File.ReadAllBytes(Path.Combine(_data, "screenshot-0001.png")));
        // The exact list also catches extra shots, such as one for every frame the key is held.
        Assert.Equal(["screenshot-0001.png", "screenshot-0002.png", "screenshot-0003.png"],
            Directory.GetFiles(_data, "screenshot*").Select(Path.GetFileName).Order());
        // The size tells a real image from an empty or stub file.
        Assert.True(new FileInfo(Path.Combine(_data, "screenshot-0003.png")).Length > 1000, "a real picture");
        Assert.Empty(Directory.GetFileSystemEntries(_workingFolder));
    }

    private static (Engine Engine, ClickCounter Counter) ButtonScene(DesktopHost host)
    {
        var engine = new Engine(new EngineOptions { RethrowHookExceptions = true, Renderer = host.Renderer, Input = host.Input, AudioOutput = host.Audio });
        // Set by the scene's builder, which must have run by the time Start returns; the
        // null-forgiving return below depends on it.
        ClickCounter? counter = null;
        engine.Scenes.Register("Buttons", e =>
        {
            GameObject o = e.CreateObject("Button");
            counter = o.AddComponent<ClickCounter>();
            o.AddComponent<ButtonWidget>(b =>
            {
                b.Size = new Vector2(600f, 400f);
                b.OnClick.Add(new ClickBinding(counter, nameof(ClickCounter.Count)));
            });
        });
        engine.Start("Buttons");
        return (engine, counter!);
    }

    private static void Frames(Engine engine, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // A fixed step, so five frames are a twelfth of a second of game time however fast the
            // machine is.
            engine.Frame(1f / 60f);
        }
    }

    private sealed class ClickCounter : Component
    {
        public int Clicks { get; private set; }

        public void Count() => Clicks++;
    }
}
