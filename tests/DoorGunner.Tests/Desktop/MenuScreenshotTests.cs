/*
 * Runs the game's real menu in a window, saves a picture and checks colour and brightness inside
 * the rectangles of named widgets. Shoot sets up the class-wide state, runs the menu and returns
 * both the picture and its engine, because RectOf asks the engine's widgets where they lie.
 * Counter 0 brings up the title panel and counter 1 a page of missions. The tests own the returned
 * image and unload it.
 */
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Desktop;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Storage;
using DoorGunner.Platform.Widgets;
using Raylib_cs;

namespace DoorGunner.Tests.Desktop;

/// <summary>The real menu in the window, read back: the title panel with Play lit by the focus, and a page of missions with their covers.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class MenuScreenshotTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-menu-").FullName;

    /// <summary>
    /// The caller must unload the returned image. The counter is part of the picture's and the
    /// store's file names, so different counters do not share saved progress.
    /// </summary>
    private (Image Image, Engine Engine) Shoot(int counter)
    {
        // Reset comes first, so that it cannot undo the counter set on the next line.
        ClassWideState.Reset();
        main_menu_script.main_level_counter = counter;
        string shot = Path.Combine(_data, $"menu-{counter}.png");
        using SqliteStore store = SqliteStore.Open(Path.Combine(_data, $"progress-{counter}.db"));
        // Assigned inside the callback that Run calls to build the game, so it holds an engine
        // only once Run has called it.
        Engine engine = null!;
        var options = new DesktopOptions { Frames = 20, ScreenshotPath = shot, ScreenshotFolder = _data, FontBytes = Fonts.MainFontBytes(), Audio = false };
        Assert.Equal(0, DesktopHost.Run(options, desktop =>
        {
            engine = new Engine(new EngineOptions { Seed = 3, Store = store, Renderer = desktop.Renderer, AudioOutput = desktop.Audio, Input = desktop.Input });
            GameScenes.RegisterAll(engine);
            engine.Start(GameScenes.MainMenu);
            return engine;
        }));
        return (Raylib.LoadImage(shot), engine);
    }

    /// <summary>
    /// The weights add up to 1: black gives 0 and white 255.
    /// </summary>
    private static float Luminance(Raylib_cs.Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    /// <summary>The mean luminance of a widget's middle half.</summary>
    private static float MeanLuminance(Image image, Rect r)
    {
        // Leaves out a quarter on each side and samples every fourth pixel. A 200 × 80 widget is
        // read from 50 to 150 across and 20 to 60 down, 25 × 10 = 250 samples. An empty rectangle
        // gives 0 / 0 = NaN, which fails the comparison in the test.
        float sum = 0f;
        int n = 0;
        for (float y = r.Y + r.Height / 4f; y < r.YMax - r.Height / 4f; y += 4f)
        {
            for (float x = r.X + r.Width / 4f; x < r.XMax - r.Width / 4f; x += 4f)
            {
                sum += Luminance(Raylib.GetImageColor(image, (int)x, (int)y));
                n++;
            }
        }
        return sum / n;
    }

    /// <summary>
    /// Takes the first object of that name that also has a widget, and throws if there is none. The
    /// layout size must equal the picture's size, or the pixels read would belong to something
    /// else.
    /// </summary>
    private static Rect RectOf(Engine engine, string name) =>
        engine.World.Objects.First(o => o.Name == name && o.GetComponent<Widget>() is not null).GetComponent<Widget>()!.LayOut(1280, 720);

    [DisplayFact]
    public void The_title_shows_over_the_sky_with_play_lit_by_the_focus()
    {
        (Image image, Engine engine) = Shoot(0);
        try
        {
            Raylib_cs.Color sky = Raylib.GetImageColor(image, 20, 4);
            Assert.True(sky.B > sky.R + 30, $"top left is {sky}, not sky");
            Rect play = RectOf(engine, TitlePanel.PlayName);
            Rect quit = RectOf(engine, TitlePanel.QuitName);
            // Rows of brass along the top edge: the lit plate's edge is heavy, the plain plate's thin.
            int Brass(Rect r)
            {
                // The result is the average number of brass pixels per sampled column, out of the
                // 7 rows looked at, rounded down: 250 hits over 100 columns give 2. The 30 pixels
                // at either end are left out.
                int count = 0, columns = 0;
                for (float x = r.X + 30; x < r.XMax - 30; x += 2, columns++)
                {
                    for (int dy = 4; dy <= 10; dy++)
                    {
                        Raylib_cs.Color c = Raylib.GetImageColor(image, (int)x, (int)r.Y + dy);
                        count += c.R > 200 && c.G > 160 && c.B < 150 ? 1 : 0;
                    }
                }
                return count / columns;
            }
            Assert.True(Brass(play) >= 2, $"Play's edge shows {Brass(play)} brass rows");
            // Both values are whole numbers, so Quit must come out at least one full row thinner
            // than Play.
            Assert.True(Brass(quit) < Brass(play), $"Quit ({Brass(quit)}) looks as lit as Play ({Brass(play)})");

            Rect title = RectOf(engine, "Title");
            // Samples every third pixel each way, so 400 hits stand for roughly 3600 gold pixels.
            // The upper limit on blue keeps white from counting.
            int gold = 0;
            for (float y = title.Y; y < title.YMax; y += 3)
            {
                for (float x = title.X; x < title.XMax; x += 3)
                {
                    Raylib_cs.Color c = Raylib.GetImageColor(image, (int)x, (int)y);
                    gold += c.R > 220 && c.G > 190 && c.B < 190 ? 1 : 0;
                }
            }
            Assert.True(gold > 400, $"only {gold} gold title pixels");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [DisplayFact]
    public void A_mission_page_shows_the_first_tile_open_and_the_others_covered()
    {
        (Image image, Engine engine) = Shoot(1);
        try
        {
            // Tiles are numbered from 1; the open first tile is the yardstick for the others.
            float open = MeanLuminance(image, RectOf(engine, MissionPages.TileName(1)));
            for (int mission = 2; mission <= MissionPages.MissionsPerPage; mission++)
            {
                float covered = MeanLuminance(image, RectOf(engine, MissionPages.TileName(mission)));
                // Each covered tile must be darker by more than 15 on the 0..255 scale, so a
                // slight difference between pictures is not enough.
                Assert.True(covered < open - 15f, $"mission {mission} ({covered}) is not darker than mission 1 ({open})");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
