using System.Numerics;
using DoorGunner.Cli;
using DoorGunner.Content.Assets;
using DoorGunner.Controls;
using DoorGunner.Desktop;
using DoorGunner.Game;
using DoorGunner.Platform.Hosting;
using Raylib_cs;

namespace DoorGunner.Tests.Desktop;

/// <summary>
/// The rocket weapon in a real window, worked with the keyboard and the mouse as a person does: Q takes up the rockets
/// where the mission offers them, a held button or a very short click then throws one, Q again goes back to the gun; where no rockets are
/// offered Q does nothing.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class RocketWindowTests : IDisposable
{
    private const ulong KeyQ = 0x0071;

    // The intro of both missions has handed over by 9 s.
    private const int IntroFrames = 600;

    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-rocket-window-").FullName;

    public void Dispose() => Directory.Delete(_data, true);

    [DisplayTheory]
    [InlineData(11, true)]
    [InlineData(10, false)]
    public void Q_takes_up_the_rockets_only_where_they_are_offered_and_a_held_or_a_quick_click_then_throws_one(int mission, bool offered)
    {
        ClassWideState.Reset();
        using GameHost game = GameHost.Open(new GameOptions { Level = mission, Seed = 1, DataDir = Path.Combine(_data, "data") });
        using DesktopHost window = DesktopHost.Open(new DesktopOptions { Audio = false, VSync = false, ScreenshotFolder = _data, FontBytes = Fonts.MainFontBytes() });
        using var x11 = new FakeX11Input();
        var engine = new Engine(game.BuildEngineOptions(window.Renderer, window.Audio, new PlayControls(window.Input, new RaylibCursor()), window.Clipboard));
        engine.Start(game.PrepareStart(engine, mission));
        try
        {
            Vector2 at = Raylib.GetWindowPosition();
            x11.MovePointer((int)at.X + window.Window.Width / 2, (int)at.Y + window.Window.Height / 2);
            Frames(engine, IntroFrames);
            ControlsView view = ControlsView.Of(engine);
            Assert.True(view.IsPlaying, "the gunner's view should be on");

            Press(x11, engine, KeyQ);
            Assert.Equal(offered, view.Weapons is { RocketsSelected: true });
            if (!offered)
            {
                return;
            }

            // Held past the thrower's first wait: one rocket leaves.
            x11.Button(FakeX11Input.LeftButton, down: true);
            int thrown = Throws(engine, view, 80);
            x11.Button(FakeX11Input.LeftButton, down: false);
            thrown += Throws(engine, view, 2);
            Assert.Equal(1, thrown);
            Assert.Contains(engine.World.Objects, o => o.Name is "Rocket(Clone)" or "Rocket Blast(Clone)");

            // Ready again a second later, a click too quick for a frame to see it held throws the next.
            Frames(engine, 70);
            x11.QuickClick(FakeX11Input.LeftButton);
            Assert.Equal(1, Throws(engine, view, 3));

            Press(x11, engine, KeyQ);
            Assert.Equal(0, view.Weapons!.Value.Selected);
        }
        finally
        {
            engine.Shutdown();
        }
    }

    /// <summary>Steps <paramref name="count"/> frames and counts the throws: each one sets the thrower's wait back to a full second.</summary>
    private static int Throws(Engine engine, ControlsView view, int count)
    {
        int throws = 0;
        float wait = view.Weapons!.Value.RocketWait;
        for (int i = 0; i < count; i++)
        {
            engine.Frame(1f / 60f);
            float now = view.Weapons!.Value.RocketWait;
            throws += now > wait ? 1 : 0;
            wait = now;
        }
        return throws;
    }

    private static void Press(FakeX11Input x11, Engine engine, ulong key)
    {
        x11.Key(key, down: true);
        Frames(engine, 3);
        x11.Key(key, down: false);
        Frames(engine, 3);
    }

    private static void Frames(Engine engine, int count)
    {
        for (int i = 0; i < count; i++)
        {
            engine.Frame(1f / 60f);
        }
    }
}
