/*
 * Builds the menu's first panel and wires its buttons to objects made elsewhere: the menu script,
 * the options menu and the frame meter are passed in, so they must exist before Build runs. Most
 * buttons carry a click binding that names a method, while the emblem and More Games rely on
 * components added to them, and Share has both. The panel comes back with its button list and back
 * button set, and the sound pair goes out separately for the caller to switch.
 */
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Config;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Scenes;

/// <summary>
/// The title panel: the rotor emblem (four clicks on it switch the frame meter on), the title with its glint,
/// Play, Options and Quit, and a row of round buttons: the sound pair, rate, privacy, more games and share.
/// </summary>
public static class TitlePanel
{
    public const string Name = "Title Panel";
    public const string PlayName = "Play";
    public const string OptionsName = "Options";
    public const string QuitName = "Quit";
    public const string EmblemName = "Emblem";
    public const string SoundOnName = "Sound On";
    public const string SoundOffName = "Sound Off";
    public const string ShareName = "Share";

    public const int Depth = 0;

    /// <summary>Builds the panel; <paramref name="soundButtons"/> gets the pair [shown while on, shown while off].</summary>
    public static PanelWidget Build(SceneBuilder scene, main_menu_script menu, OptionsMenu options, GameObject fpsMeter, out GameObject[] soundButtons)
    {
        // The null parent puts the panel at the scene's top.
        PanelWidget panel = MenuKit.Panel(scene, null, Name, Depth);
        Transform p = panel.Transform;
        int d = Depth + 1;

        // The emblem is a sprite, not a button, so it has to ask for clicks. It starts on frame
        // 00, and the animation finds its frames by the same prefix.
        SpriteWidget emblem = MenuKit.Sprite(scene, p, EmblemName, MenuArt.Emblem, MenuArt.RotorFrame + "00", d, new Vector2(MenuArt.EmblemSize), Anchor.Top, new Vector2(0f, 14f), takesClicks: true);
        emblem.GameObject.AddComponent<UISpriteAnimation>(a => { a.mSprite = emblem; a.mPrefix = MenuArt.RotorFrame; a.mFPS = 18; });
        emblem.GameObject.AddComponent<fpsTrigger>(t => t.Fpsmeter = fpsMeter);

        MenuKit.Label(scene, p, "Title", "DOOR GUNNER", 84, d, new Vector2(960f, 100f), Anchor.Top, new Vector2(0f, 128f), MenuPainter.Gold);
        SpriteWidget glint = MenuKit.Sprite(scene, p, "Title Glint", MenuArt.Glint, MenuArt.GlintFrame + "00", d + 1, new Vector2(MenuArt.GlintWidth, MenuArt.GlintHeight), Anchor.Top, new Vector2(0f, 126f));
        UICustomSpriteAnimation sweep = glint.GameObject.AddComponent<UICustomSpriteAnimation>(a => { a.mSprite = glint; a.mPrefix = MenuArt.GlintFrame; a.mFPS = 30; });
        // TitleGlint must share this object with the animation: it passes its own object as the
        // receiver of the end message, and that message books the next sweep.
        glint.GameObject.AddComponent<TitleGlint>(g => g.Animation = sweep);
        MenuKit.Label(scene, p, "Tagline", "FIFTEEN MISSIONS  \u2022  ONE DOOR GUN", 24, d, new Vector2(900f, 32f), Anchor.Top, new Vector2(0f, 226f), new Color(0.9f, 0.9f, 0.84f));

        ButtonWidget play = MenuKit.Wide(scene, p, PlayName, "PLAY", new Vector2(0f, -4f), d, new ClickBinding(menu, nameof(main_menu_script.play_btn_fun)));
        ButtonWidget opts = MenuKit.Medium(scene, p, OptionsName, "OPTIONS", Anchor.Center, new Vector2(0f, 92f), d, new ClickBinding(options, nameof(OptionsMenu.Open)));
        ButtonWidget quit = MenuKit.Medium(scene, p, QuitName, "QUIT", Anchor.Center, new Vector2(0f, 166f), d, new ClickBinding(menu, nameof(main_menu_script.quit_btn)));

        // Five places 132 apart, centred on the panel: -264, -132, 0, 132 and 264. The sound pair
        // shares the first.
        const float Row = -52f, Gap = 132f;
        // The bindings run crosswise: the button showing that sound is on calls the method that
        // turns it off, and the other the reverse. Both lie on the same spot and are left active
        // here, so whoever receives soundButtons must show just one at a time.
        ButtonWidget on = MenuKit.Round(scene, p, SoundOnName, MenuArt.SoundOn, "SOUND ON", Anchor.Bottom, new Vector2(-2 * Gap, Row), d,
            new ClickBinding(menu, nameof(main_menu_script.sound_off_fun), 0));
        ButtonWidget off = MenuKit.Round(scene, p, SoundOffName, MenuArt.SoundOff, "SOUND OFF", Anchor.Bottom, new Vector2(-2 * Gap, Row), d,
            new ClickBinding(menu, nameof(main_menu_script.sound_on_fun), 1));
        ButtonWidget rate = MenuKit.Round(scene, p, "Rate", MenuArt.Rate, "RATE", Anchor.Bottom, new Vector2(-Gap, Row), d, new ClickBinding(menu, nameof(main_menu_script.rate_us)));
        ButtonWidget privacy = MenuKit.Round(scene, p, "Privacy", MenuArt.Privacy, "PRIVACY", Anchor.Bottom, new Vector2(0f, Row), d, new ClickBinding(menu, nameof(main_menu_script.privacy_btn)));
        ButtonWidget more = MenuKit.Round(scene, p, "More Games", MenuArt.MoreGames, "MORE GAMES", Anchor.Bottom, new Vector2(Gap, Row), d);
        more.GameObject.AddComponent<moreGamesButtonScript>();
        ButtonWidget share = MenuKit.Round(scene, p, ShareName, MenuArt.Share, "SHARE", Anchor.Bottom, new Vector2(2 * Gap, Row), d);
        share.GameObject.AddComponent<shareGamesButtonScript>();
        ShareNetwork sharing = share.GameObject.AddComponent<ShareNetwork>(s => s.link = LinkConfig.ShareText);
        // Added after the button is made because the binding needs the ShareNetwork component,
        // which can only be put on an object that already exists.
        share.OnClick.Add(new ClickBinding(sharing, nameof(ShareNetwork.shareText)));

        // Both sound buttons are listed, whichever of them is showing.
        panel.Buttons = [play, opts, quit, on, off, rate, privacy, more, share];
        // Going back from the title does what Quit does, through the same button.
        panel.BackButton = quit;
        // The order matters to the receiver: index 0 is the button for sound on, index 1 the one
        // for sound off.
        soundButtons = [on.GameObject, off.GameObject];
        return panel;
    }
}
