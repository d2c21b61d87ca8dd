using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Config;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Scenes;

/// <summary>
/// The ad test screen: the four test buttons (banner on, banner off, interstitial, rewarded video), the
/// player's ads off and on, and the way back to the menu; keys 1 to 6 press the buttons, the arrows and Enter
/// work them as on any panel, and Esc goes back.
/// A read-out says whether ads are on and what has loaded.
/// </summary>
public static class AdTestScene
{
    private static readonly Color Caption = new(0.97f, 0.95f, 0.85f);

    public static void Build(Engine engine)
    {
        var scene = new SceneBuilder(engine);
        AdSetup.AddManager(scene);
        scene.Object("Ad Test").With<DemoCalling>(out DemoCalling demo).With<AdsChoice>(out AdsChoice choice)
            .With<SceneLink>(out SceneLink back, l => l.SceneName = GameScenes.MainMenu)
            .With<ButtonKeys>(out ButtonKeys keys);
        // Pale words need a dark ground under them, whatever the sky behind.
        MenuKit.Shade(scene, scene.Object("Backdrop").Object.Transform, -1);
        Label(scene, "Title", "AD TEST", 56, new Vector2(0f, 96f), new Vector2(900f, 70f), Anchor.Top, TextAlignment.MiddleCenter);
        (string Caption, Component Target, string Method, Key Key)[] buttons =
        [
            ("1  Show banner", demo, nameof(DemoCalling.ShowBanner), Key.Alpha1),
            ("2  Hide banner", demo, nameof(DemoCalling.HideBanner), Key.Alpha2),
            ("3  Interstitial", demo, nameof(DemoCalling.ShowInterstitial), Key.Alpha3),
            ("4  Rewarded video", demo, nameof(DemoCalling.ShowRewardBasedVideo), Key.Alpha4),
            ("5  Ads off", choice, nameof(AdsChoice.RemoveAds), Key.Alpha5),
            ("6  Ads on", choice, nameof(AdsChoice.AllowAds), Key.Alpha6),
            ("Esc  Back", back, nameof(SceneLink.Open), Key.None),
        ];
        // One panel for the arrows, Enter and Esc (its back button); the number keys press their buttons directly.
        PanelWidget panel = scene.Object("Ad Test Panel").Object.AddComponent<PanelWidget>(p =>
        {
            p.StretchWidth = p.StretchHeight = true;
            p.TakesClicks = false;
        });
        for (int i = 0; i < buttons.Length; i++)
        {
            (string caption, Component target, string method, Key key) = buttons[i];
            ButtonWidget button = Button(scene, caption, new Vector2(60f, 190f + i * 64f), new ClickBinding(target, method));
            panel.Buttons.Add(button);
            if (key != Key.None)
            {
                keys.Keys.Add((key, button));
            }
        }
        panel.BackButton = panel.Buttons[^1];
        LabelWidget on = Label(scene, "Ads choice", "", 30, new Vector2(460f, 200f), new Vector2(760f, 40f), Anchor.TopLeft, TextAlignment.MiddleLeft);
        LabelWidget units = Label(scene, "Units", "", 20, new Vector2(460f, 244f), new Vector2(800f, 32f), Anchor.TopLeft, TextAlignment.MiddleLeft);
        scene.Object("Read-out").With<AdTestStatus>(s =>
        {
            s.Choice = on;
            s.Units = units;
        });
    }

    private static ButtonWidget Button(SceneBuilder scene, string caption, Vector2 offset, ClickBinding click)
    {
        ObjectBuilder button = scene.Object(caption).With<ButtonWidget>(out ButtonWidget widget, b =>
        {
            b.Atlas = MenuArt.Buttons;
            b.SpriteName = MenuArt.Medium;
            b.FocusedSpriteName = MenuArt.Medium + MenuArt.LitSuffix;
            b.Anchor = Anchor.TopLeft;
            b.Offset = offset;
            b.Size = new Vector2(360f, 56f);
            b.OnClick.Add(click);
        });
        button.Child("Caption", c => c.With<LabelWidget>(l =>
        {
            l.Text = caption;
            l.FontSize = 26;
            l.Size = new Vector2(330f, 56f);
            l.Depth = 1;
            l.Alignment = TextAlignment.MiddleLeft;
            l.Color = Caption;
        }));
        return widget;
    }

    private static LabelWidget Label(SceneBuilder scene, string name, string text, int size, Vector2 offset, Vector2 box, Anchor anchor, TextAlignment alignment)
    {
        scene.Object(name).With<LabelWidget>(out LabelWidget label, l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Anchor = anchor;
            l.Offset = offset;
            l.Size = box;
            l.Alignment = alignment;
            l.Color = Caption;
        });
        return label;
    }
}
