/*
 * Builds a mission's pause, quit, success, failure and loading panels under the level root, and
 * stores on the in-game menu what it later shows. Place runs once over the parts: each helper
 * makes one child object, fills it from PanelKit pieces and returns it. Buttons reach their
 * handlers by method name through ClickBinding, so a click goes straight to the menu, the options
 * or a PanelSwitch. Mission text is not written here: labels start empty, and MissionSummary fills
 * those it is given whenever its panel is enabled.
 */
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Config;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Templates;

/// <summary>
/// The panels of a mission, all inactive until the in-game menu opens one: the pause menu with its quit dialog and
/// the options it opens, the success and failure panels with the mission's figures, the loading panel every way out
/// goes through, and the frame-rate meter. Their buttons are bound to the in-game menu's operations.
/// </summary>
public static class MissionPanels
{
    public const string PausePanelName = "Pause Panel";
    public const string QuitDialogName = "Quit Dialog";
    public const string CompletePanelName = "Mission Complete Panel";
    public const string FailPanelName = "Mission Failed Panel";
    public const string LoadingPanelName = "Loading Panel";
    public const string FrameRateMeterName = "Frame Rate Meter";
    public const string OptionsName = "Options";

    /// <summary>Seconds the loading panel shows before the next scene loads: shorter than the outcome delay, so nothing decided behind it opens a panel.</summary>
    public const float LoadingSeconds = 2.5f;

    /// <summary>
    /// Depths count up from here: the dim at 20, the card at 21, its labels, tiles and button faces
    /// at 22, icons and captions on those at 23. A new layer in the panels has to stay under
    /// DialogDepth.
    /// </summary>
    private const int PanelDepth = 20;
    /// <summary>
    /// The dialog repeats the same steps from 30 to 33, so all of it, its dim included, lies over
    /// the pause panel's highest layer at 23.
    /// </summary>
    private const int DialogDepth = 30;

    /// <summary>Builds the panels under <paramref name="levelRoot"/> and hands them to <paramref name="menu"/>.</summary>
    public static void Place(ObjectBuilder levelRoot, inGame_script menu, PlayerHelthScript referee, string placeName)
    {
        ArgumentNullException.ThrowIfNull(levelRoot);
        ArgumentNullException.ThrowIfNull(menu);
        // The dialog and the options come first because the pause panel's QUIT and OPTIONS buttons
        // are bound to them while it is being built.
        GameObject dialog = QuitDialog(levelRoot);
        OptionsMenu options = Options(levelRoot);
        menu.pause_panel = PausePanel(levelRoot, menu, dialog, options, placeName);
        menu.fail_panel = OutcomePanel(levelRoot, FailPanelName, "MISSION FAILED", PanelTextures.FailedCard, menu, referee, placeName, won: false);
        menu.complete_panel = OutcomePanel(levelRoot, CompletePanelName, "MISSION COMPLETE", PanelTextures.CompleteCard, menu, referee, placeName, won: true);
        menu.loading = LoadingPanel.Place(levelRoot, LoadingPanelName, "", "", LoadingSeconds, banners: true);
        levelRoot.Child(FrameRateMeterName, out GameObject meter, m => m.Inactive().With<FrameRateMeter>(f =>
        {
            f.Anchor = Anchor.BottomLeft;
            // Offsets grow rightwards and downwards, so the negative y lifts the meter 10 units
            // off the bottom edge.
            f.Offset = new Vector2(16f, -10f);
            f.Size = new Vector2(180f, 36f);
            f.FontSize = 24;
            f.Alignment = Platform.Gui.TextAlignment.LowerLeft;
            f.Color = new Color(0.6f, 1f, 0.55f);
            // Above the dialog's highest layer, 33, so an open panel does not cover the meter.
            f.Depth = 50;
        }));
        // The menu gets the object, not the FrameRateMeter on it: the object is built inactive, so
        // it has to be activated before the meter shows.
        menu.Fps = meter;
    }

    /// <summary>The options the pause menu opens, the same as the title panel's, above the pause menu.</summary>
    private static OptionsMenu Options(ObjectBuilder root)
    {
        // The empty callback adds nothing, as only the holder object is wanted. Unlike the panels,
        // it is not made inactive here.
        root.Child(OptionsName, out GameObject holder, _ => { });
        // AdsChoice goes on the same object while the OptionsMenu is being set up, so adsChoice is
        // filled before the rows are built from the options.
        OptionsMenu options = holder.AddComponent<OptionsMenu>(o => o.adsChoice = holder.AddComponent<AdsChoice>());
        OptionsRows.Build(new SceneBuilder(root.Object.Engine), options, holder.Transform);
        return options;
    }

    private static GameObject PausePanel(ObjectBuilder root, inGame_script menu, GameObject dialog, OptionsMenu options, string placeName)
    {
        // Assigned inside the callback and returned after it, which works only because Child runs
        // the callback before it returns. The other builders here lean on the same order.
        ObjectBuilder panel = null!;
        root.Child(PausePanelName, p =>
        {
            // Banners come up while the game is paused.
            panel = p.Inactive().With<LevelInter>();
            PanelKit.Screen(p, "Dim", PanelTextures.Dim, PanelDepth);
            ObjectBuilder cardObject = PanelKit.Card(p, "Card", PanelTextures.PauseCard, new Vector2(PanelTextures.PauseWidth, PanelTextures.PauseHeight), PanelDepth + 1, out PanelWidget card);
            Heading(cardObject, "PAUSED", card.Depth + 1);
            LabelWidget title = PanelKit.Label(cardObject, "Mission", "", 24, Anchor.Top, new Vector2(0f, 92f), new Vector2(400f, 36f), PanelKit.Ink, card.Depth + 1);
            // No Referee is given, so MissionSummary writes the title and stops before the
            // figures, which this panel has no labels for.
            p.With<MissionSummary>(s =>
            {
                s.PlaceName = placeName;
                s.Title = title;
            });
            // The switch sits on the pause panel but targets the dialog, so QUIT only opens the
            // question and ends nothing itself.
            PanelSwitch quit = PanelKit.Switch(p, dialog);
            (string Caption, Texture Icon, ButtonLook Look, ClickBinding Click)[] buttons =
            [
                ("RESUME", PanelTextures.PlayIcon, ButtonLook.Go, new ClickBinding(menu, nameof(inGame_script.resume_fun))),
                ("OPTIONS", PanelTextures.OptionsIcon, ButtonLook.Plain, new ClickBinding(options, nameof(OptionsMenu.Open))),
                ("RESTART", PanelTextures.RestartIcon, ButtonLook.Plain, new ClickBinding(menu, nameof(inGame_script.restart_fun))),
                ("HOME", PanelTextures.HomeIcon, ButtonLook.Plain, new ClickBinding(menu, nameof(inGame_script.home_fun))),
                ("QUIT", PanelTextures.QuitIcon, ButtonLook.Danger, new ClickBinding(quit, nameof(PanelSwitch.Open))),
            ];
            // The array's order sets both the place from top to bottom and the order the keyboard
            // follows, since PanelKit.Button appends each button to card.Buttons.
            for (int i = 0; i < buttons.Length; i++)
            {
                var (caption, icon, look, click) = buttons[i];
                // Rows are 76 units apart: y is 146 for RESUME, then 222, 298, 374 and 450 for
                // QUIT.
                PanelKit.Button(cardObject, card, caption, icon, look, PanelTextures.WideButtonWidth, Anchor.Top, new Vector2(0f, 146f + i * 76f), click);
            }
            // Going back does what RESUME does. The index relies on RESUME staying first in the
            // array above.
            card.BackButton = card.Buttons[0];
        });
        return panel;
    }

    /// <summary>"Leave the game?" over the pause menu: yes quits, no goes back to the menu.</summary>
    private static GameObject QuitDialog(ObjectBuilder root)
    {
        ObjectBuilder dialog = null!;
        root.Child(QuitDialogName, d =>
        {
            dialog = d.Inactive();
            // This second dim lies over the pause panel's buttons and takes their clicks while the
            // dialog is open.
            PanelKit.Screen(d, "Dim", PanelTextures.Dim, DialogDepth);
            ObjectBuilder cardObject = PanelKit.Card(d, "Card", PanelTextures.DialogCard, new Vector2(PanelTextures.DialogWidth, PanelTextures.DialogHeight), DialogDepth + 1, out PanelWidget card);
            Heading(cardObject, "LEAVE THE GAME?", card.Depth + 1);
            PanelKit.Label(cardObject, "Note", "The mission under way will be lost.", 22, Anchor.Top, new Vector2(0f, 94f), new Vector2(440f, 40f), PanelKit.Ink, card.Depth + 1);
            // Holder and target are the same object here: the dialog carries the switch that
            // closes it, and the pause panel underneath is left as it was.
            PanelSwitch back = PanelKit.Switch(d, d.Object);
            // No click binding is passed; the YesButtonScript added next handles this button
            // instead.
            ObjectBuilder yes = PanelKit.Button(cardObject, card, "YES", PanelTextures.QuitIcon, ButtonLook.Danger, PanelTextures.RowButtonWidth, Anchor.Bottom, new Vector2(-100f, -28f), null);
            yes.With<YesButtonScript>();
            PanelKit.Button(cardObject, card, "NO", PanelTextures.BackIcon, ButtonLook.Plain, PanelTextures.RowButtonWidth, Anchor.Bottom, new Vector2(100f, -28f), new ClickBinding(back, nameof(PanelSwitch.Close)));
            // The list is YES, NO at this point, so index 1 is NO. This must come before the
            // reversal, after which index 1 would be YES.
            card.BackButton = card.Buttons[1];
            // The focus opens on No: a stray Enter must not close the game.
            card.Buttons.Reverse();
        });
        return dialog;
    }

    /// <summary>The success or failure panel: the outcome, the mission, its figures and debrief, and the ways on.</summary>
    private static GameObject OutcomePanel(ObjectBuilder root, string name, string heading, Texture cardTexture, inGame_script menu, PlayerHelthScript referee, string placeName, bool won)
    {
        ObjectBuilder panel = null!;
        root.Child(name, p =>
        {
            panel = p.Inactive();
            if (won)
            {
                p.With<LevelCompleteAd>();
            }
            else
            {
                p.With<LevelFailAd>();
            }
            PanelKit.Screen(p, "Dim", PanelTextures.Dim, PanelDepth);
            ObjectBuilder cardObject = PanelKit.Card(p, "Card", cardTexture, new Vector2(PanelTextures.OutcomeWidth, PanelTextures.OutcomeHeight), PanelDepth + 1, out PanelWidget card);
            // The panel brings up both banners: the card keeps to the room they leave.
            card.Offset = AdClearance.BesideRectangle;
            int depth = card.Depth + 1;
            Heading(cardObject, heading, depth);
            LabelWidget title = PanelKit.Label(cardObject, "Mission", "", 28, Anchor.Top, new Vector2(0f, 96f), new Vector2(600f, 40f), PanelKit.Ink, depth);
            // Tile centres are one tile width plus a 20 unit gap apart. The factors -1.5, -0.5,
            // 0.5 and 1.5 centre the four tiles on the card.
            float step = PanelTextures.TileWidth + 20f;
            LabelWidget kills = Figure(cardObject, "Kills", "KILLS", -1.5f * step, depth);
            LabelWidget health = Figure(cardObject, "Health", "HEALTH", -0.5f * step, depth);
            LabelWidget time = Figure(cardObject, "Time", "TIME", 0.5f * step, depth);
            LabelWidget accuracy = Figure(cardObject, "Accuracy", "ACCURACY", 1.5f * step, depth);
            // The accuracy label goes to the debrief, since MissionSummary has no field for it.
            DebriefLayout.Place(p, cardObject, referee, won, accuracy, depth);
            p.With<MissionSummary>(s =>
            {
                s.Referee = referee;
                s.PlaceName = placeName;
                s.Title = title;
                s.Kills = kills;
                s.Health = health;
                s.GameTime = time;
            });
            // These rows hold only method names, because every button of an outcome panel is bound
            // to the menu.
            var next = ("NEXT", PanelTextures.PlayIcon, ButtonLook.Go, nameof(inGame_script.next));
            // Without NEXT on a failed mission, RESTART is the main way on and takes the Go look.
            var restart = ("RESTART", PanelTextures.RestartIcon, won ? ButtonLook.Plain : ButtonLook.Go, nameof(inGame_script.restart_fun));
            var home = ("HOME", PanelTextures.HomeIcon, ButtonLook.Plain, nameof(inGame_script.home_fun));
            (string Caption, Texture Icon, ButtonLook Look, string Method)[] row = won ? [next, restart, home] : [restart, home];
            float spacing = PanelTextures.RowButtonWidth + 12f;
            for (int i = 0; i < row.Length; i++)
            {
                var (caption, icon, look, method) = row[i];
                // Centres the row whatever its length: three buttons stand at -1, 0 and 1 times
                // the spacing, two at -0.5 and 0.5. Dividing by 2f matters, as whole-number
                // division would turn the 0.5 into 0 and push the pair off centre.
                float x = (i - (row.Length - 1) / 2f) * spacing;
                PanelKit.Button(cardObject, card, caption, icon, look, PanelTextures.RowButtonWidth, Anchor.Bottom, new Vector2(x, -30f), new ClickBinding(menu, method));
            }
        });
        return panel;
    }

    /// <summary>A card's heading, in its band.</summary>
    private static void Heading(ObjectBuilder card, string text, int depth) =>
        PanelKit.Label(card, "Heading", text, 40, Anchor.Top, new Vector2(0f, 2f), new Vector2(560f, PanelPainter.HeaderHeight - 6f), Color.White, depth);

    /// <summary>One figure on its tile: the caption above, the value large below; returns the value's label.</summary>
    private static LabelWidget Figure(ObjectBuilder card, string name, string caption, float x, int depth)
    {
        LabelWidget value = null!;
        card.Child(name + " Tile", t =>
        {
            t.With<SpriteWidget>(s =>
            {
                // Picture sets only the atlas, sprite name and depth, so the place and size must
                // be given as well.
                PanelKit.Picture(s, name + " Tile", PanelTextures.Tile, depth);
                s.Anchor = Anchor.Top;
                s.Offset = new Vector2(x, 140f);
                s.Size = new Vector2(PanelTextures.TileWidth, PanelTextures.TileHeight);
                // The tile is only a backdrop, so it must not catch clicks.
                s.TakesClicks = false;
            });
            PanelKit.Label(t, "Caption", caption, 20, Anchor.Top, new Vector2(0f, 10f), new Vector2(PanelTextures.TileWidth, 26f), PanelKit.Caption, depth + 1);
            // Starts empty, and is returned so that the caller can hand it to whatever writes the
            // number. Being the tile's child, it is placed against the tile and not the card.
            value = PanelKit.Label(t, "Value", "", 40, Anchor.Bottom, new Vector2(0f, -10f), new Vector2(PanelTextures.TileWidth, 54f), Color.White, depth + 1);
        });
        return value;
    }
}
