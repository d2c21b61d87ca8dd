using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Templates;

/// <summary>
/// The pieces every panel is made of, laid out in the 1280x720 reference screen: a dim over the whole window
/// that takes the clicks of whatever lies under it, a card, labels, and buttons with an icon and a caption that
/// the card lists in the order the keyboard reaches them.
/// </summary>
public static class PanelKit
{
    public static readonly Color Ink = new(0.95f, 0.93f, 0.86f);
    public static readonly Color Caption = new(0.98f, 0.8f, 0.36f);

    /// <summary>
    /// A texture over the whole window, under the panel it belongs to; as a <paramref name="panel"/> it is a panel
    /// itself, one without buttons (a loading screen).
    /// </summary>
    public static ObjectBuilder Screen(ObjectBuilder parent, string name, Texture texture, int depth, bool panel = false)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ObjectBuilder dim = null!;
        parent.Child(name, d =>
        {
            SpriteWidget s = Picture(panel ? d.Object.AddComponent<PanelWidget>() : d.Object.AddComponent<SpriteWidget>(), name, texture, depth);
            s.StretchWidth = true;
            s.StretchHeight = true;
            dim = d;
        });
        return dim;
    }

    /// <summary>A card in the middle of the screen.</summary>
    public static ObjectBuilder Card(ObjectBuilder parent, string name, Texture texture, Vector2 size, int depth, out PanelWidget card)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ObjectBuilder built = null!;
        PanelWidget made = null!;
        parent.Child(name, c => built = c.With(out made, p => Picture(p, name, texture, depth).Size = size));
        card = made;
        return built;
    }

    /// <summary>Shows the whole of <paramref name="texture"/> on <paramref name="sprite"/>, drawn at <paramref name="depth"/>.</summary>
    public static T Picture<T>(T sprite, string name, Texture texture, int depth) where T : SpriteWidget
    {
        ArgumentNullException.ThrowIfNull(sprite);
        sprite.Atlas = Atlas.Whole(name, texture);
        sprite.SpriteName = name;
        sprite.Depth = depth;
        return sprite;
    }

    /// <summary>A line of text placed on its parent widget.</summary>
    public static LabelWidget Label(ObjectBuilder parent, string name, string text, int fontSize, Anchor anchor, Vector2 offset, Vector2 size, Color color, int depth,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        ArgumentNullException.ThrowIfNull(parent);
        LabelWidget label = null!;
        parent.Child(name, l => l.With(out label, w =>
        {
            w.Text = text;
            w.FontSize = fontSize;
            w.Anchor = anchor;
            w.Offset = offset;
            w.Size = size;
            w.Color = color;
            w.Depth = depth;
            w.Alignment = alignment;
        }));
        return label;
    }

    /// <summary>
    /// A button on <paramref name="card"/>: its face, an icon at the left and the caption, running
    /// <paramref name="onClick"/> when clicked; the card lists it after those made before.
    /// </summary>
    public static ObjectBuilder Button(ObjectBuilder parent, PanelWidget card, string caption, Texture icon, ButtonLook look, int width,
        Anchor anchor, Vector2 offset, ClickBinding? onClick)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(card);
        string name = Titled(caption) + " Button";
        ObjectBuilder built = null!;
        int depth = card.Depth + 1;
        parent.Child(name, b =>
        {
            built = b.With(out ButtonWidget button, w =>
            {
                // Its lit twin shows the focus in the button's own rounded shape.
                w.Atlas = PanelTextures.Button(look, width);
                w.SpriteName = PanelTextures.ButtonFace;
                w.FocusedSpriteName = PanelTextures.ButtonLit;
                w.Depth = depth;
                w.Anchor = anchor;
                w.Offset = offset;
                w.Size = new Vector2(width, PanelTextures.ButtonHeight);
                if (onClick is not null)
                {
                    w.OnClick.Add(onClick);
                }
            });
            card.Buttons.Add(button);
            float iconSize = PanelTextures.ButtonHeight * 0.56f;
            b.Child("Icon", i => i.With<SpriteWidget>(s =>
            {
                Picture(s, name + " Icon", icon, depth + 1);
                s.Anchor = Anchor.Left;
                s.Offset = new Vector2(18f, -2f);
                s.Size = new Vector2(iconSize, iconSize);
                // The face below takes the click.
                s.TakesClicks = false;
            }));
            Label(b, "Caption", caption, 24, Anchor.Center, new Vector2(iconSize * 0.5f + 6f, -2f), new Vector2(width - iconSize - 36f, PanelTextures.ButtonHeight), Color.White, depth + 1);
        });
        return built;
    }

    /// <summary>An object that opens <paramref name="target"/> (a dialog) or closes it, for buttons to bind to.</summary>
    public static PanelSwitch Switch(ObjectBuilder holder, GameObject target)
    {
        ArgumentNullException.ThrowIfNull(holder);
        holder.With(out PanelSwitch toggle, s => s.Target = target);
        return toggle;
    }

    /// <summary>"NEXT" as "Next", for object names.</summary>
    private static string Titled(string caption) =>
        caption.Length == 0 ? caption : caption[..1].ToUpperInvariant() + caption[1..].ToLowerInvariant();
}
