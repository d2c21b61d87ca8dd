using System.Numerics;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Widgets;
using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>Draws the widget layer over everything: sprites from their atlas, texts in the label font with a soft shadow.</summary>
internal sealed class WidgetDrawer(TextureCache textures, FontSet fonts)
{
    public void Draw(Engine engine, int frame)
    {
        if (engine.FindSystem<WidgetSystem>() is not { } widgets)
        {
            return;
        }
        IReadOnlyList<WidgetDraw> draws = widgets.DrawList();
        for (int i = 0; i < draws.Count; i++)
        {
            WidgetDraw d = draws[i];
            var dest = new Rectangle(d.Screen.X, d.Screen.Y, d.Screen.Width, d.Screen.Height);
            if (d.Texture is { } texture)
            {
                Texture2D gpu = textures.Get(texture, frame);
                var source = new Rectangle(d.Source.X, d.Source.Y, d.Source.Width, d.Source.Height);
                Raylib.DrawTexturePro(gpu, source, dest, Vector2.Zero, 0f, d.Color.ToRaylib());
            }
            if (d.Text is { Length: > 0 } text)
            {
                float shadow = MathF.Max(1f, d.FontSize / 18f);
                var shadowRect = new Rectangle(dest.X + shadow, dest.Y + shadow, dest.Width, dest.Height);
                fonts.Draw(text, shadowRect, d.FontSize, d.Alignment, new Color(0, 0, 0, (int)(150 * Math.Clamp(d.Color.A, 0f, 1f))));
                fonts.Draw(text, dest, d.FontSize, d.Alignment, d.Color.ToRaylib());
            }
        }
    }
}
