/*
 * Builds the quit confirm as one object tree: a root with no parent, a shade one depth below the
 * card, and the card with its texts and four buttons. Yes and No are bound to methods of the menu
 * script passed in, while the two promo buttons each get a script component of their own. Build
 * leaves the root active, so hiding it until it is needed is up to the caller.
 */
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Config;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Scenes;

/// <summary>The quit confirm over whatever is open: No (focused first, and Esc), Yes, and the maker's two other games.</summary>
public static class QuitPanel
{
    public const string Name = "Quit Panel";
    public const string YesName = "Yes";
    public const string NoName = "No";
    public const int Depth = 30;

    /// <summary>The shade over the window and the card on it, under the one object (returned) the menu shows and hides.</summary>
    public static GameObject Build(SceneBuilder scene, main_menu_script menu)
    {
        GameObject root = scene.Object(Name);
        MenuKit.Shade(scene, root.Transform, Depth - 1);
        PanelWidget card = MenuKit.Panel(scene, root.Transform, "Card", Depth, MenuArt.Card, new Vector2(MenuArt.CardWidth, MenuArt.CardHeight));
        Transform c = card.Transform;
        // Controls sit one depth above the card, at 31 over the card's 30 and the shade's 29.
        int d = Depth + 1;
        MenuKit.Label(scene, c, "Heading", "LEAVE THE GAME?", 36, d, new Vector2(560f, 64f), Anchor.Top, new Vector2(0f, 16f), MenuPainter.Gold);
        MenuKit.Label(scene, c, "Saved", "Your progress is saved.", 22, d, new Vector2(560f, 32f), Anchor.Top, new Vector2(0f, 96f), new Color(0.86f, 0.86f, 0.8f));
        ButtonWidget yes = MenuKit.Small(scene, c, YesName, "YES", Anchor.Center, new Vector2(-128f, -28f), d, new ClickBinding(menu, nameof(main_menu_script.quit_yes)));
        ButtonWidget no = MenuKit.Small(scene, c, NoName, "NO", Anchor.Center, new Vector2(128f, -28f), d, new ClickBinding(menu, nameof(main_menu_script.quit_no)));

        MenuKit.Label(scene, c, "More From Us", "MORE FROM OUR HANGAR", 20, d, new Vector2(560f, 28f), Anchor.Center, new Vector2(0f, 52f), MenuPainter.Brass);
        ButtonWidget promo1 = Promo(scene, c, "Promo Game 1", MenuArt.PromoGame1, LinkConfig.PromoGame1Name, -150f, d);
        promo1.GameObject.AddComponent<crossPromoButton1Script>();
        ButtonWidget promo2 = Promo(scene, c, "Promo Game 2", MenuArt.PromoGame2, LinkConfig.PromoGame2Name, 150f, d);
        promo2.GameObject.AddComponent<crossPromoButton2Script>();

        // No comes first here although Yes is built first and stands to its left, so the list
        // order, not the layout, puts the harmless answer in front.
        card.Buttons = [no, yes, promo1, promo2];
        card.BackButton = no;
        return root;
    }

    /// <summary>
    /// The icon is the button and the game's name is a label under it, so the name moves with the
    /// icon. The 70 taken off x makes room for that name: -150 puts the icon at -220, and 150 puts
    /// it at 80. No click binding is given, as the caller adds a component instead.
    /// </summary>
    private static ButtonWidget Promo(SceneBuilder scene, Transform card, string name, string icon, string game, float x, int d)
    {
        ButtonWidget b = MenuKit.Button(scene, card, name, icon, new Vector2(MenuArt.RoundSize * 0.8f), d, Anchor.Center, new Vector2(x - 70f, 126f));
        MenuKit.Label(scene, b.Transform, "Name", game, 22, d + 1, new Vector2(170f, 40f), Anchor.Left, new Vector2(86f, 0f), alignment: Platform.Gui.TextAlignment.MiddleLeft);
        return b;
    }
}
