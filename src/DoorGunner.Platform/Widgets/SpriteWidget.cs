using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Widgets;

/// <summary>A sprite of an atlas drawn into the widget's rectangle, tinted by its colour.</summary>
public class SpriteWidget : Widget
{
    public Atlas? Atlas { get; set; }

    public string SpriteName { get; set; } = "";

    /// <summary>Sets the size to the sprite's own size in texels, one texel per reference pixel.</summary>
    public void MakePixelPerfect()
    {
        if (Atlas is not null && Atlas.TryGetSprite(SpriteName, out Rect r))
        {
            Size = new System.Numerics.Vector2(r.Width, r.Height);
        }
    }

    protected internal override WidgetDraw? Describe(Rect screen, float scale)
    {
        if (Atlas is null || !Atlas.TryGetSprite(DrawnSpriteName, out Rect source))
        {
            return null;
        }
        return new WidgetDraw(this, screen, DrawColor, Atlas.Texture, source);
    }

    /// <summary>The colour the sprite is drawn with now.</summary>
    protected virtual Color DrawColor => Color;

    /// <summary>The sprite drawn now (a button shows another while it has the focus).</summary>
    protected virtual string DrawnSpriteName => SpriteName;
}
