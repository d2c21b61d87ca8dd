/*
 * Draws the showcase's overlay afresh in each drawing pass from three settable values: health,
 * score and caption. Positions are fractions of the screen size, so the layout follows the window,
 * while the crosshair keeps its texture's own size. The two text styles are kept between passes
 * and only their font sizes are worked out again.
 */
using DoorGunner.Content.Assets;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;

namespace DoorGunner.Content.Scenes;

/// <summary>The showcase's HUD through the drawing pass: health bar, kill score on its backdrop, crosshair.</summary>
public sealed class ShowcaseHud : Component
{
    private readonly TextStyle _score = new() { Color = Color.White, Alignment = TextAlignment.MiddleCenter };
    private readonly TextStyle _caption = new() { Color = new Color(1f, 1f, 1f, 0.85f), Alignment = TextAlignment.LowerLeft };

    /// <summary>Health shown by the bar, 0..1.</summary>
    public float Health { get; set; } = 0.8f;

    public string Score { get; set; } = "2/5";

    public string Caption { get; set; } = "Door Gunner";

    protected override void OnDrawPass()
    {
        float w = Engine.ScreenWidth, h = Engine.ScreenHeight;
        Gui.DrawTexture(new Rect(0.38f * w, 0.0215f * h, 0.2f * w, 0.13f * h), HudTextures.ScoreBackdrop);
        _score.FontSize = (int)w / 32;
        Gui.Label(new Rect(0.43f * w, 0.0286f * h, 0.11f * w, 0.085f * h), Score, _score);
        Gui.DrawTexture(new Rect(0.05f * w, 0.0215f * h, 0.17f * w, 0.1f * h), HudTextures.HealthBarFrame);
        // The left edge stays put and the width scales with Health: at 1280 wide a full bar is
        // about 99 across, and 0.8 gives about 79.
        Gui.DrawTexture(new Rect(0.113f * w, 0.054f * h, Health * 0.077f * w, 0.025f * h), HudTextures.HealthBarFill);

        var cross = HudTextures.Crosshair;
        // Tint stays set on Gui until changed, so it goes back to white after the crosshair;
        // otherwise the caption would be drawn faded too.
        Gui.Tint = new Color(1f, 1f, 1f, 0.8f);
        Gui.DrawTexture(new Rect(w * 0.5f - cross.Width * 0.5f, h * 0.5f - cross.Height * 0.5f, cross.Width, cross.Height), cross);
        Gui.Tint = Color.White;

        // A thirtieth of the height, but at least 12: 720 gives 24, while 300 would give 10 and is
        // raised to 12.
        _caption.FontSize = Math.Max(12, (int)(h / 30f));
        Gui.Label(new Rect(0.02f * w, 0.85f * h, 0.5f * w, 0.12f * h), Caption, _caption);
    }
}
