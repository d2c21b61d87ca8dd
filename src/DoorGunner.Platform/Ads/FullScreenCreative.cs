using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// Draws a full-screen ad: a dark cover over the whole window that takes every click, a card with the
/// picture, headline, detail and the continue button, the "AD" mark, a status line (the countdown to the close
/// button or to the reward) and the close button, which stays hidden until it is offered. The continue button
/// closes the ad too, once closing is offered; until then it is drawn dim.
/// </summary>
internal sealed class FullScreenCreative
{
    /// <summary>The words of the button on the card, which leads back to the game.</summary>
    public const string ContinueWords = "CONTINUE";

    private FullScreenCreative(GameObject root, LabelWidget status, ButtonWidget close, ButtonWidget proceed, Color accent)
    {
        Root = root;
        Status = status;
        Close = close;
        Continue = proceed;
        Accent = accent;
    }

    public GameObject Root { get; }

    public LabelWidget Status { get; }

    public ButtonWidget Close { get; }

    public ButtonWidget Continue { get; }

    /// <summary>The continue button's colour once it works.</summary>
    public Color Accent { get; }

    public static FullScreenCreative Build(Engine engine, Transform layer, FullScreenAd screen, Component closeTarget, string closeMethod)
    {
        AdFill ad = screen.Ad;
        HouseAd c = ad.Creative;
        int d = AdLayer.FullScreenDepth;
        SpriteWidget cover = AdWidgets.Sprite(engine, "Full-screen ad", layer, AdArt.White, AdArt.Plain, Anchor.Center, Vector2.Zero, Vector2.One, d, new Color(0.03f, 0.04f, 0.06f, 0.97f), takesClicks: true);
        cover.StretchWidth = true;
        cover.StretchHeight = true;
        Transform root = cover.Transform;
        SpriteWidget card = AdWidgets.Sprite(engine, "Card", root, AdArt.Panel, AdArt.Plain, Anchor.Center, new Vector2(0f, 10f), new Vector2(1000f, 640f), d + 1, Color.Lerp(c.Accent, Color.Black, 0.6f));
        Transform p = card.Transform;
        AdWidgets.Sprite(engine, "Picture", p, AdArt.For(c), AdArt.Wide, Anchor.Top, new Vector2(0f, 70f), new Vector2(880f, 399f), d + 2, Color.White);
        AdWidgets.Label(engine, "Headline", p, c.Headline, AdWidgets.Fit(c.Headline, 900f, 46), Anchor.Top, new Vector2(0f, 480f), new Vector2(900f, 56f), d + 2, AdWidgets.Ink, TextAlignment.MiddleCenter);
        AdWidgets.Label(engine, "Detail", p, c.Detail, AdWidgets.Fit(c.Detail, 900f, 26), Anchor.Top, new Vector2(0f, 536f), new Vector2(900f, 34f), d + 2, AdWidgets.Muted, TextAlignment.MiddleCenter);
        var proceed = (ButtonWidget)AdWidgets.Button(engine, "Action", p, ContinueWords, 24, Anchor.Bottom, new Vector2(0f, -14f), new Vector2(260f, 48f), d + 2, c.Accent, takesClicks: true);
        proceed.OnClick.Add(new ClickBinding(closeTarget, closeMethod));
        AdWidgets.Badge(engine, p, d + 3, 1.4f);
        AdWidgets.Label(engine, "Small print", p, AdWidgets.SmallPrint(ad), 18, Anchor.TopLeft, new Vector2(74f, 12f), new Vector2(300f, 34f), d + 2, AdWidgets.Muted);
        LabelWidget status = AdWidgets.Label(engine, "Status", p, "", 22, Anchor.TopRight, new Vector2(-196f, 14f), new Vector2(420f, 40f), d + 2, AdWidgets.Ink, TextAlignment.MiddleRight);
        var close = (ButtonWidget)AdWidgets.Button(engine, "Close", p, "× CLOSE", 22, Anchor.TopRight, new Vector2(-14f, 12f), new Vector2(170f, 44f), d + 4, new Color(0.95f, 0.95f, 0.95f), takesClicks: true);
        close.OnClick.Add(new ClickBinding(closeTarget, closeMethod));
        close.GameObject.SetActive(false);
        return new FullScreenCreative(cover.GameObject, status, close, proceed, c.Accent);
    }
}
