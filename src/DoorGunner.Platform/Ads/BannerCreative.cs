/*
 * Turns a loaded banner ad into a small tree of widgets. Build hangs the picture, words, button
 * and badge under one panel, choosing between two fixed layouts by whether the view's size is full
 * width. AnchorOf and Margin turn the view's position into the panel's place in the layer, and the
 * children are then placed relative to the panel. No state is kept between calls, so the returned
 * panel is the handle to all that was built.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// Draws a banner view's ad: a full-width strip (picture, headline, detail, button) at the top or bottom, or a
/// rectangle (picture above, words below) in its corner; both carry the "AD" mark. The strip or rectangle
/// takes the clicks on it and opens the ad.
/// </summary>
internal static class BannerCreative
{
    public static GameObject Build(Engine engine, Transform layer, BannerView view, Action clicked)
    {
        // The view must already hold an ad: a null here would throw on the next line.
        AdFill ad = view.Ad!;
        HouseAd c = ad.Creative;
        bool strip = view.Size.IsFullWidth;
        Atlas art = AdArt.For(c);
        int d = AdLayer.BannerDepth;
        // A strip's width stays 0 because StretchWidth, set below, supplies it.
        var size = new Vector2(strip ? 0f : view.Size.Width, view.Size.Height);
        SpriteWidget panel = AdWidgets.Sprite(engine, "Ad " + view.Size + " " + view.AdUnitId, layer, AdArt.Panel, AdArt.Plain, AnchorOf(view.Position), Margin(view.Position, strip), size, d, Color.Lerp(c.Accent, Color.Black, 0.55f), takesClicks: true);
        panel.StretchWidth = strip;
        // One relay on the panel serves the whole banner; the picture and button are made without
        // takesClicks.
        panel.GameObject.AddComponent<AdClickRelay>(r => r.Clicked = clicked);
        Transform p = panel.Transform;
        if (strip)
        {
            AdWidgets.Sprite(engine, "Picture", p, art, AdArt.Thumb, Anchor.Left, new Vector2(54f, 0f), new Vector2(110f, 62f), d + 1, Color.White);
            // Joined before fitting, so the small print counts towards the line's length.
            string detail = c.Detail + " · " + AdWidgets.SmallPrint(ad);
            // Fit shrinks long text: 60 characters give 760 / (60 × 0.62) ≈ 20.4, so size 20,
            // while 40 would give 30 and are capped at 28.
            AdWidgets.Label(engine, "Headline", p, c.Headline, AdWidgets.Fit(c.Headline, 760f, 28), Anchor.Left, new Vector2(180f, -13f), new Vector2(760f, 34f), d + 1, AdWidgets.Ink);
            AdWidgets.Label(engine, "Detail", p, detail, AdWidgets.Fit(detail, 760f, 19), Anchor.Left, new Vector2(180f, 17f), new Vector2(760f, 24f), d + 1, AdWidgets.Muted);
            AdWidgets.Button(engine, "Action", p, c.CallToAction, 22, Anchor.Right, new Vector2(-16f, 0f), new Vector2(190f, 48f), d + 1, c.Accent);
        }
        else
        {
            // The rows stack within the 250 height: picture 6 to 150, headline 154 to 184, detail
            // 184 to 204, button 210 to 242.
            AdWidgets.Sprite(engine, "Picture", p, art, AdArt.Card, Anchor.Top, new Vector2(0f, 6f), new Vector2(288f, 144f), d + 1, Color.White);
            AdWidgets.Label(engine, "Headline", p, c.Headline, AdWidgets.Fit(c.Headline, 284f, 24), Anchor.Top, new Vector2(0f, 154f), new Vector2(288f, 30f), d + 1, AdWidgets.Ink, TextAlignment.MiddleCenter);
            AdWidgets.Label(engine, "Detail", p, c.Detail, AdWidgets.Fit(c.Detail, 284f, 16), Anchor.Top, new Vector2(0f, 184f), new Vector2(288f, 20f), d + 1, AdWidgets.Muted, TextAlignment.MiddleCenter);
            AdWidgets.Button(engine, "Action", p, c.CallToAction, 18, Anchor.Bottom, new Vector2(0f, -8f), new Vector2(180f, 32f), d + 1, c.Accent);
        }
        // Two levels above the panel, since in the rectangle the badge overlaps the picture at d +
        // 1.
        AdWidgets.Badge(engine, p, d + 2, strip ? 1f : 0.9f);
        return panel.GameObject;
    }

    private static Anchor AnchorOf(AdPosition position) => position switch
    {
        AdPosition.Top => Anchor.Top,
        AdPosition.Bottom => Anchor.Bottom,
        AdPosition.TopLeft => Anchor.TopLeft,
        AdPosition.TopRight => Anchor.TopRight,
        AdPosition.BottomLeft => Anchor.BottomLeft,
        AdPosition.BottomRight => Anchor.BottomRight,
        _ => Anchor.Center,
    };

    /// <summary>A rectangle keeps a little off the edges; a strip sits on its edge.</summary>
    private static Vector2 Margin(AdPosition position, bool strip)
    {
        if (strip)
        {
            return Vector2.Zero;
        }
        const float M = AdLayer.CornerMargin;
        // Offsets grow rightwards and downwards, so right and bottom positions need negative
        // values to move inwards.
        return position switch
        {
            AdPosition.TopLeft => new Vector2(M, M),
            AdPosition.TopRight => new Vector2(-M, M),
            AdPosition.BottomLeft => new Vector2(M, -M),
            AdPosition.BottomRight => new Vector2(-M, -M),
            AdPosition.Top => new Vector2(0f, M),
            AdPosition.Bottom => new Vector2(0f, -M),
            _ => Vector2.Zero,
        };
    }
}
