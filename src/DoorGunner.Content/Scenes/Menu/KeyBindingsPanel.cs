using System.Globalization;
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Config;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Scenes;

/// <summary>
/// The options' page of keys and gamepad buttons: a row per action with its key and its pad button, each a button
/// that asks for a new one; the message of the last change; reset and done. Asking for a key opens a small card over
/// it that takes every key but Esc (and B), which cancel.
/// </summary>
public static class KeyBindingsPanel
{
    public const string Name = "Keys Panel";
    public const string PromptName = "Key Prompt";
    public const string ResetName = "Reset Keys";
    public const string DoneName = "Keys Done";
    public const string CancelName = "Cancel Key";
    public const int Depth = OptionsPanel.Depth + 6;
    public const int PromptDepth = Depth + 6;

    private const float FirstRow = 140f;
    // Six actions and the notes under them fit above the buttons.
    private const float RowHeight = 48f;
    // The columns keep to the card's left: over the pause menu the corner banner covers its lower right.
    private const float KeyColumn = 380f;
    private const float PadColumn = 630f;
    private const float NoteLeft = 40f;
    private const float NoteWidth = 820f;

    /// <summary>The slot button of an action (its index in the list of actions) and slot (0 key, 1 pad): "Key 0 0".</summary>
    public static string SlotName(int action, int slot) => string.Create(CultureInfo.InvariantCulture, $"Key {action} {slot}");

    /// <summary>Builds the page, closed, under <paramref name="parent"/>; <paramref name="opener"/> opens and closes it.</summary>
    public static GameObject Build(SceneBuilder scene, Transform parent, out PanelSwitch opener)
    {
        ArgumentNullException.ThrowIfNull(scene);
        GameObject root = scene.Object(Name, parent);
        PanelSwitch open = parent.GameObject.AddComponent<PanelSwitch>(s => s.Target = root);
        MenuKit.Shade(scene, root.Transform, Depth - 1);
        PanelWidget card = MenuKit.Panel(scene, root.Transform, "Card", Depth, MenuArt.LargeCard, new Vector2(MenuArt.LargeCardWidth, MenuArt.LargeCardHeight));
        // Over the pause menu the banners are up: the card keeps below the top one.
        card.Offset = AdClearance.BelowStrip;
        Transform c = card.Transform;
        int d = Depth + 1;
        MenuKit.Label(scene, c, "Heading", "KEYS AND GAMEPAD", 36, d, new Vector2(700f, 64f), Anchor.Top, new Vector2(0f, 16f), MenuPainter.Gold);
        Heading(scene, c, "Key Column", "KEY OR MOUSE", KeyColumn, d);
        Heading(scene, c, "Pad Column", "GAMEPAD", PadColumn, d);

        KeyBindingsMenu bindings = root.AddComponent<KeyBindingsMenu>();
        bindings.prompt = Prompt(scene, root.Transform, bindings, out bindings.promptText);
        var buttons = new List<ButtonWidget>();
        var captions = new List<LabelWidget>();
        for (int a = 0; a < PlayerActions.All.Count; a++)
        {
            float y = FirstRow + a * RowHeight;
            MenuKit.Label(scene, c, "Action " + PlayerActions.All[a].Name, PlayerActions.All[a].Caption, 24, d, new Vector2(KeyColumn - 80f, MenuArt.ChoiceHeight), Anchor.TopLeft, new Vector2(60f, y + 3f),
                alignment: TextAlignment.MiddleLeft);
            for (int slot = 0; slot < 2; slot++)
            {
                ButtonWidget b = MenuKit.Button(scene, c, SlotName(a, slot), MenuArt.Choice, new Vector2(MenuArt.ChoiceWidth, MenuArt.ChoiceHeight), d, Anchor.TopLeft,
                    new Vector2(slot == 0 ? KeyColumn : PadColumn, y + 3f), "", 24, new ClickBinding(bindings, nameof(KeyBindingsMenu.Rebind), a * 2 + slot));
                buttons.Add(b);
                captions.Add(b.GetComponentInChildren<LabelWidget>(includeInactive: true)!);
            }
        }
        float below = FirstRow + PlayerActions.All.Count * RowHeight;
        LabelWidget message = MenuKit.Label(scene, c, "Message", "", 24, d, new Vector2(NoteWidth, 34f), Anchor.TopLeft, new Vector2(NoteLeft, below + 8f), MenuPainter.BrightBrass);
        LabelWidget padState = MenuKit.Label(scene, c, "Pad State", "", 20, d, new Vector2(NoteWidth, 28f), Anchor.TopLeft, new Vector2(NoteLeft, below + 44f), new Color(0.8f, 0.8f, 0.74f));
        MenuKit.Label(scene, c, "Fixed", "MOUSE OR RIGHT STICK: TURN   LEFT MOUSE: FIRE   ESC: PAUSE   D-PAD, A, B: MENUS", 18, d, new Vector2(NoteWidth, 28f), Anchor.TopLeft,
            new Vector2(NoteLeft, below + 72f), new Color(0.8f, 0.8f, 0.74f));
        ButtonWidget reset = MenuKit.Button(scene, c, ResetName, MenuArt.Medium, new Vector2(MenuArt.MediumWidth, MenuArt.MediumHeight), d, Anchor.Bottom, new Vector2(-170f, -24f),
            "RESET TO DEFAULTS", 24, new ClickBinding(bindings, nameof(KeyBindingsMenu.ResetToDefaults)));
        ButtonWidget done = MenuKit.Small(scene, c, DoneName, "DONE", Anchor.Bottom, new Vector2(170f, -24f), d, new ClickBinding(open, nameof(PanelSwitch.Close)));
        bindings.slotCaptions = [.. captions];
        bindings.message = message;
        bindings.padState = padState;
        card.Buttons = [.. buttons, reset, done];
        card.BackButton = done;
        root.SetActive(false);
        opener = open;
        return root;
    }

    private static void Heading(SceneBuilder scene, Transform card, string name, string text, float x, int d) =>
        MenuKit.Label(scene, card, name, text, 20, d, new Vector2(MenuArt.ChoiceWidth, 30f), Anchor.TopLeft, new Vector2(x, FirstRow - 40f), MenuPainter.Brass);

    /// <summary>The card that waits for a key: what to press, how to cancel, and the cancel button (its way back).</summary>
    private static GameObject Prompt(SceneBuilder scene, Transform parent, KeyBindingsMenu bindings, out LabelWidget? text)
    {
        GameObject root = scene.Object(PromptName, parent);
        MenuKit.Shade(scene, root.Transform, PromptDepth - 1);
        PanelWidget card = MenuKit.Panel(scene, root.Transform, "Card", PromptDepth, MenuArt.Card, new Vector2(MenuArt.CardWidth, MenuArt.CardHeight));
        card.WaitsForAnyKey = true;
        Transform c = card.Transform;
        int d = PromptDepth + 1;
        MenuKit.Label(scene, c, "Heading", "NEW BINDING", 36, d, new Vector2(560f, 64f), Anchor.Top, new Vector2(0f, 16f), MenuPainter.Gold);
        text = MenuKit.Label(scene, c, "Ask", "", 26, d, new Vector2(580f, 90f), Anchor.Center, new Vector2(0f, -30f));
        MenuKit.Label(scene, c, "How", "ESC OR B: CANCEL", 20, d, new Vector2(560f, 30f), Anchor.Center, new Vector2(0f, 40f), new Color(0.8f, 0.8f, 0.74f));
        ButtonWidget cancel = MenuKit.Small(scene, c, CancelName, "CANCEL", Anchor.Bottom, new Vector2(0f, -24f), d, new ClickBinding(bindings, nameof(KeyBindingsMenu.CancelRebind)));
        card.Buttons = [cancel];
        card.BackButton = cancel;
        root.SetActive(false);
        return root;
    }
}
