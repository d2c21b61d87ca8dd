using System.Numerics;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Widgets;
using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>Draws the widget layer over everything: sprites from their atlas, texts in the label font with a soft shadow.</summary>
internal sealed class WidgetDrawer(TextureCache textures, FontSet fonts)
{
    /// <summary>
    /// A sprite's texels; inside a smoothly filtered atlas its edges are pulled in half a texel so the filter
    /// never reaches into the neighbouring sprite.
    /// </summary>
    private static Rectangle SourceIn(Platform.Rendering.Texture texture, Platform.Core.Rect sprite)
    {
        bool wholeTexture = sprite.X <= 0f && sprite.Y <= 0f && sprite.Width >= texture.Width && sprite.Height >= texture.Height;
        if (!texture.Smooth || wholeTexture || sprite.Width < 2f || sprite.Height < 2f)
        {
            return new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        }
        return new Rectangle(sprite.X + 0.5f, sprite.Y + 0.5f, sprite.Width - 1f, sprite.Height - 1f);
    }

    public void Draw(Engine engine, int frame)
    {
        WidgetSystem widgets = WidgetSystem.Of(engine);
        IReadOnlyList<WidgetDraw> draws = widgets.DrawList();
        for (int i = 0; i < draws.Count; i++)
        {
            WidgetDraw d = draws[i];
            var dest = new Rectangle(d.Screen.X, d.Screen.Y, d.Screen.Width, d.Screen.Height);
            if (d.Texture is { } texture)
            {
                Texture2D gpu = textures.Get(texture, frame);
                Rectangle source = SourceIn(texture, d.Source);
                Raylib.DrawTexturePro(gpu, source, dest, Vector2.Zero, 0f, d.Color.ToRaylib());
            }
            if (d.Text is { Length: > 0 } text)
            {
                var shadow = new Color(0, 0, 0, (int)(150 * Math.Clamp(d.Color.A, 0f, 1f)));
                fonts.DrawShadowed(text, dest, d.FontSize, d.Alignment, d.Color.ToRaylib(), shadow, MathF.Max(1f, d.FontSize / 18f));
            }
        }
    }
}
