/*
 * Opens each of four in-game cards in a running mission while two ad banners show, and checks that
 * no visible label or button overlaps a banner. Each case starts a fresh session, runs it until
 * the banners are up, opens the card through Open, then lays the same widgets out at each listed
 * screen size. Part of the mission state is static (inGame_script.instance,
 * AS_Bullet.killedEnemies), so the class joins a collection, within which xUnit runs no tests in
 * parallel.
 */
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Tests.Ads;

/// <summary>The cards that open while banners show keep every word and button clear of them, on screens of several shapes.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class AdClearanceTests : IDisposable
{
    /// <summary>
    /// Shapes from 4:3 (1024x768) through 16:9 to about 2.37:1 (2560x1080), since a card and a
    /// banner may meet at one shape and not at another.
    /// </summary>
    private static readonly (int Width, int Height)[] Screens = [(1280, 720), (960, 540), (1024, 768), (1920, 1080), (2560, 1080)];

    private readonly PlaySession _session = new();

    public AdClearanceTests() => _session.StartMission(0);

    public void Dispose() => _session.Dispose();

    private inGame_script Menu => inGame_script.instance!;

    public static TheoryData<string> Cards => ["won", "lost", "options", "keys"];

    [Theory]
    [MemberData(nameof(Cards))]
    public void No_label_or_button_of_an_open_card_lies_under_a_showing_banner(string card)
    {
        // Long enough for the network to have filled both banners.
        _session.RunUntil(8f);
        GameObject open = Open(card);
        _session.CloseFullScreenAd();
        _session.Engine.Frames(3, PlaySession.FrameSeconds);
        Assert.True(open.ActiveInHierarchy);
        Widget[] banners = [.. BannerWidgets()];
        Assert.Equal(2, banners.Length);
        // The pattern groups as Visible and (label or button), so a hidden button is left out too.
        Widget[] words = [.. open.SelfAndDescendants().Select(o => o.GetComponent<Widget>()).OfType<Widget>().Where(w => w.Visible && w is LabelWidget or ButtonWidget)];
        // Without this, a card with no words would pass by checking nothing.
        Assert.NotEmpty(words);

        var faults = new List<string>();
        foreach ((int width, int height) in Screens)
        {
            foreach (Widget w in words)
            {
                // LayOut takes the size as arguments, so one open card serves for all the shapes
                // without resizing the engine's screen.
                Rect r = w.LayOut(width, height);
                foreach (Widget b in banners.Where(b => r.Overlaps(b.LayOut(width, height))))
                {
                    faults.Add($"{width}x{height}: {w.GameObject.PathOf()} under {b.GameObject.Name}");
                }
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>Opens a card as a player gets to it: an outcome, or the options (and the keys page) from the pause menu.</summary>
    private GameObject Open(string card)
    {
        switch (card)
        {
            case "won":
                AS_Bullet.killedEnemies = 3;
                // RunUntil takes a time on the engine's clock, not a span, hence the current time
                // is added.
                _session.RunUntil(_session.Engine.Clock.Time + PlayerHelthScript.OutcomeDelay + 0.2f);
                return Menu.complete_panel!;
            case "lost":
                PlayerHelthScript.DecreaseHealthOnGetFire(_session.Engine, 5000f);
                _session.RunUntil(_session.Engine.Clock.Time + PlayerHelthScript.OutcomeDelay + 0.2f);
                return Menu.fail_panel!;
        }
        // Options and keys share this way in. A card name without a case above lands here too, and
        // all but "options" go on to the keys page.
        _session.Click(Menu.pause_btn!.GetComponent<ButtonWidget>()!);
        _session.Click(PlaySession.Button(Menu.pause_panel!, "OPTIONS"));
        GameObject options = _session.Engine.World.Objects.Single(o => o.Name == OptionsPanel.Name && o.ActiveInHierarchy);
        if (card == "options")
        {
            return options;
        }
        _session.Click(options.SelfAndDescendants().Single(o => o.Name == OptionsRows.KeysName).GetComponent<ButtonWidget>()!);
        return options.SelfAndDescendants().Single(o => o.Name == KeyBindingsPanel.Name);
    }

    /// <summary>The banners on screen, each the widget that spans it.</summary>
    private IEnumerable<Widget> BannerWidgets() =>
        _session.Engine.World.Find(AdLayer.RootName)!.Transform.Children
            .Select(t => t.GameObject.GetComponent<Widget>())
            .OfType<Widget>()
            .Where(w => w.Visible);
}
