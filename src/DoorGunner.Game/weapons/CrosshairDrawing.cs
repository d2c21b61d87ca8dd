using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game;

/// <summary>The weapons' crosshair: the texture at its own pixel size in the middle of the screen, slightly see-through.</summary>
public static class CrosshairDrawing
{
    public static void Draw(DrawingPass gui, InputState input, Texture? crosshair)
    {
        if (crosshair is null)
        {
            return;
        }
        gui.Tint = new Color(1f, 1f, 1f, 0.8f);
        gui.DrawTexture(new Rect(
            input.ScreenWidth * 0.5f - crosshair.Width * 0.5f,
            input.ScreenHeight * 0.5f - crosshair.Height * 0.5f,
            crosshair.Width,
            crosshair.Height), crosshair);
        gui.Tint = Color.White;
    }
}
