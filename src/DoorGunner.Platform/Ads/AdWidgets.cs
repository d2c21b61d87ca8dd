using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Platform.Ads;

/// <summary>Makes the widget objects an ad is drawn with; children lay out inside their parent widget and draw above it.</summary>
internal static class AdWidgets
{
    public static readonly Color Ink = new(0.97f, 0.96f, 0.92f);
    public static readonly Color Muted = new(0.8f, 0.82f, 0.85f);
    public static readonly Color BadgeYellow = new(0.98f, 0.8f, 0.18f);
    public static readonly Color BadgeInk = new(0.12f, 0.1f, 0.05f);

    public static SpriteWidget Sprite(Engine engine, string name, Transform parent, Atlas atlas, string sprite, Anchor anchor, Vector2 offset, Vector2 size, int depth, Color color, bool takesClicks = false) =>
        engine.CreateObject(name, parent).AddComponent<SpriteWidget>(w =>
        {
            w.Atlas = atlas;
            w.SpriteName = sprite;
            w.TakesClicks = takesClicks;
            Place(w, anchor, offset, size, depth, color);
        });

    public static LabelWidget Label(Engine engine, string name, Transform parent, string text, int fontSize, Anchor anchor, Vector2 offset, Vector2 size, int depth, Color color, TextAlignment alignment = TextAlignment.MiddleLeft) =>
        engine.CreateObject(name, parent).AddComponent<LabelWidget>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Alignment = alignment;
            Place(l, anchor, offset, size, depth, color);
        });

    /// <summary>A bold glyph is about this wide for its size, on average; enough to keep a line inside its box.</summary>
    private const float GlyphWidthPerSize = 0.62f;

    /// <summary>The largest font size up to <paramref name="size"/> at which <paramref name="text"/> fits on one line of <paramref name="width"/>.</summary>
    public static int Fit(string text, float width, int size) =>
        text.Length == 0 ? size : Math.Clamp((int)(width / (text.Length * GlyphWidthPerSize)), 8, size);

    /// <summary>The yellow "AD" mark every ad carries, in the corner of <paramref name="parent"/>.</summary>
    public static void Badge(Engine engine, Transform parent, int depth, float scale = 1f)
    {
        SpriteWidget badge = Sprite(engine, "AD badge", parent, AdArt.White, AdArt.Plain, Anchor.TopLeft, new Vector2(6f, 6f) * scale, new Vector2(40f, 24f) * scale, depth, BadgeYellow);
        Label(engine, "AD", badge.Transform, "AD", (int)MathF.Round(18f * scale), Anchor.Center, Vector2.Zero, new Vector2(40f, 24f) * scale, depth + 1, BadgeInk, TextAlignment.MiddleCenter);
    }

    /// <summary>The small print under the badge: a test ad, or one the player asked not to be personalised.</summary>
    public static string SmallPrint(AdFill ad) => (ad.IsTest, ad.Decision.Personalized) switch
    {
        (true, _) => "Test ad",
        (false, false) => "Non-personalised ad",
        _ => "Ad",
    };

    /// <summary>A button-shaped sprite with its words.</summary>
    public static SpriteWidget Button(Engine engine, string name, Transform parent, string words, int fontSize, Anchor anchor, Vector2 offset, Vector2 size, int depth, Color color, bool takesClicks = false)
    {
        SpriteWidget button = takesClicks
            ? engine.CreateObject(name, parent).AddComponent<ButtonWidget>(b => Place(b, anchor, offset, size, depth, color))
            : Sprite(engine, name, parent, AdArt.Panel, AdArt.Plain, anchor, offset, size, depth, color);
        button.Atlas = AdArt.Panel;
        button.SpriteName = AdArt.Plain;
        Label(engine, name + " words", button.Transform, words, fontSize, Anchor.Center, Vector2.Zero, size, depth + 1, BadgeInk, TextAlignment.MiddleCenter);
        return button;
    }

    private static void Place(Widget w, Anchor anchor, Vector2 offset, Vector2 size, int depth, Color color)
    {
        w.Anchor = anchor;
        w.Offset = offset;
        w.Size = size;
        w.Depth = depth;
        w.Color = color;
    }
}
