/*
 * Draws a texture over Panel and white text over Caption in the drawing pass; both rectangles are
 * public, so a test can sample the very places drawn to.
 */
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Tests.Desktop;

/// <summary>Draws a solid texture and a label on the drawing pass where a test can look for them.</summary>
internal sealed class HudProbe : Component
{
    public static readonly Rect Panel = new(40f, 30f, 200f, 80f);
    public static readonly Rect Caption = new(40f, 130f, 400f, 60f);

    private readonly TextStyle _style = new() { FontSize = 48, Color = Color.White, Alignment = TextAlignment.MiddleLeft };

    public Texture? Image { get; set; }

    /// <summary>
    /// All 64 pixels get one colour, so wherever a test samples the stretched picture it can expect
    /// the same bytes.
    /// </summary>
    public static Texture Solid(byte r, byte g, byte b)
    {
        var t = new Texture("probe", 8, 8);
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 8; x++)
            {
                t.SetPixel(x, y, r, g, b);
            }
        }
        return t;
    }

    protected override void OnDrawPass()
    {
        Gui.DrawTexture(Panel, Image);
        Gui.Label(Caption, "Kills 2/5", _style);
    }
}
