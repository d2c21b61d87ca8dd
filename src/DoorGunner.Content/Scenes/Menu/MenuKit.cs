/*
 * Builds the menu's widgets: each helper makes an object under the given parent and sets up its
 * widget in the callback of AddComponent. Panel, Sprite and Label make one widget each; Shade is a
 * stretched Sprite, and Button joins a clickable widget with a Label. Wide, Medium, Small and
 * Round go through Button with their own sprites, sizes and font sizes. Depth comes from the
 * caller, and a caption takes depth + 1, so whatever must cover a captioned button needs at least
 * depth + 2.
 */
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Scenes;

/// <summary>The menu's building blocks: panels, plates, labels and buttons with their lit twins and captions, placed in reference pixels.</summary>
public static class MenuKit
{
    /// <summary>
    /// In reference units, not the window's pixels; the size of a panel that is given none.
    /// </summary>
    public static readonly Vector2 Screen = new(Widget.ReferenceWidth, Widget.ReferenceHeight);

    public static readonly Color Ink = new(0.08f, 0.07f, 0.04f);

    /// <summary>A panel the keyboard works; without a card it draws nothing and lets clicks through.</summary>
    public static PanelWidget Panel(SceneBuilder scene, Transform? parent, string name, int depth, string? card = null, Vector2? size = null) =>
        scene.Object(name, parent).Object.AddComponent<PanelWidget>(p =>
        {
            p.Depth = depth;
            p.Size = size ?? Screen;
            p.Atlas = card is null ? null : MenuArt.Pieces;
            p.SpriteName = card ?? "";
            // A panel without a card or size spans the whole reference screen, so taking clicks
            // would keep them from what lies beneath.
            p.TakesClicks = card is not null;
        });

    /// <summary>A shade over the whole window that takes the clicks of whatever lies under it.</summary>
    public static SpriteWidget Shade(SceneBuilder scene, Transform parent, int depth)
    {
        SpriteWidget s = Sprite(scene, parent, "Shade", MenuArt.Pieces, MenuArt.Shade, depth, Screen, takesClicks: true);
        // Screen is only the reference size; stretching both ways also covers a window of other
        // proportions.
        s.StretchWidth = s.StretchHeight = true;
        return s;
    }

    /// <summary>
    /// Clicks pass through unless asked for, so a badge on a mission tile leaves the tile
    /// clickable, while the lock and coming-soon covers pass true to block it.
    /// </summary>
    public static SpriteWidget Sprite(SceneBuilder scene, Transform parent, string name, Atlas atlas, string sprite, int depth, Vector2 size,
        Anchor anchor = Anchor.Center, Vector2 offset = default, bool takesClicks = false) =>
        scene.Object(name, parent).Object.AddComponent<SpriteWidget>(s =>
        {
            s.Atlas = atlas;
            s.SpriteName = sprite;
            s.Depth = depth;
            s.Size = size;
            s.Anchor = anchor;
            s.Offset = offset;
            s.TakesClicks = takesClicks;
        });

    public static LabelWidget Label(SceneBuilder scene, Transform parent, string name, string text, int fontSize, int depth, Vector2 size,
        Anchor anchor = Anchor.Center, Vector2 offset = default, Color? color = null, TextAlignment alignment = TextAlignment.MiddleCenter) =>
        scene.Object(name, parent).Object.AddComponent<LabelWidget>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Depth = depth;
            l.Size = size;
            l.Anchor = anchor;
            l.Offset = offset;
            // White is no compile-time constant and so can't be the parameter's default; null
            // stands for it.
            l.Color = color ?? Color.White;
            l.Alignment = alignment;
        });

    /// <summary>A button drawn with a sprite of the menu's buttons (lit while it has the focus), with an optional caption on it.</summary>
    public static ButtonWidget Button(SceneBuilder scene, Transform parent, string name, string sprite, Vector2 size, int depth,
        Anchor anchor = Anchor.Center, Vector2 offset = default, string? caption = null, int fontSize = 30, params ClickBinding[] onClick)
    {
        GameObject o = scene.Object(name, parent);
        ButtonWidget b = o.AddComponent<ButtonWidget>(w =>
        {
            w.Atlas = MenuArt.Buttons;
            w.SpriteName = sprite;
            // The lit name is derived, so a new button sprite needs a twin with this suffix in the
            // same atlas.
            w.FocusedSpriteName = sprite + MenuArt.LitSuffix;
            w.Depth = depth;
            w.Size = size;
            w.Anchor = anchor;
            w.Offset = offset;
            w.OnClick.AddRange(onClick);
        });
        // Null makes no label, but an empty string does: KeyBindingsPanel passes "" and then looks
        // up that label to hand it to KeyBindingsMenu.
        if (caption is not null)
        {
            Label(scene, o.Transform, "Caption", caption, fontSize, depth + 1, size);
        }
        return b;
    }

    public static ButtonWidget Wide(SceneBuilder scene, Transform parent, string name, string caption, Vector2 offset, int depth, params ClickBinding[] onClick) =>
        Button(scene, parent, name, MenuArt.Wide, new Vector2(MenuArt.WideWidth, MenuArt.WideHeight), depth, Anchor.Center, offset, caption, 46, onClick);

    public static ButtonWidget Medium(SceneBuilder scene, Transform parent, string name, string caption, Anchor anchor, Vector2 offset, int depth, params ClickBinding[] onClick) =>
        Button(scene, parent, name, MenuArt.Medium, new Vector2(MenuArt.MediumWidth, MenuArt.MediumHeight), depth, anchor, offset, caption, 30, onClick);

    public static ButtonWidget Small(SceneBuilder scene, Transform parent, string name, string caption, Anchor anchor, Vector2 offset, int depth, params ClickBinding[] onClick) =>
        Button(scene, parent, name, MenuArt.Small, new Vector2(MenuArt.SmallWidth, MenuArt.SmallHeight), depth, anchor, offset, caption, 28, onClick);

    /// <summary>A round icon button with a caption under it.</summary>
    public static ButtonWidget Round(SceneBuilder scene, Transform parent, string name, string icon, string caption, Anchor anchor, Vector2 offset, int depth, params ClickBinding[] onClick)
    {
        // The null caption keeps Button from putting a label over the icon, which leaves the font
        // size of 0 unused.
        ButtonWidget b = Button(scene, parent, name, icon, new Vector2(MenuArt.RoundSize), depth, anchor, offset, null, 0, onClick);
        // Positive y runs downwards, so 26 from the bottom anchor moves the caption below the
        // icon's lower edge.
        Label(scene, b.Transform, "Caption", caption, 20, depth + 1, new Vector2(170f, 28f), Anchor.Bottom, new Vector2(0f, 26f), MenuPainter.Gold);
        return b;
    }
}
