using System.Globalization;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;

namespace DoorGunner.Content.Hud;

/// <summary>The helicopter's health as a number beside the health bar, green while it is high, amber, then red.</summary>
public sealed class HealthReadout : Component
{
    /// <summary>Below these the number turns amber, then red.</summary>
    public const float Amber = 500f;

    public const float Red = 250f;

    /// <summary>The mission's referee, whose health bar this stands beside.</summary>
    public PlayerHelthScript? Referee { get; set; }

    private readonly TextStyle _style = new() { Alignment = TextAlignment.MiddleLeft };
    private (int Value, string Text) _shown = (-1, "");

    /// <summary>The number as shown: the health rounded up, never below 0.</summary>
    public static int Shown(float health) => health <= 0f ? 0 : (int)MathF.Ceiling(health);

    protected override void OnDrawPass()
    {
        if (!HudView.InPlay(Referee))
        {
            return;
        }
        float w = Engine.ScreenWidth, h = Engine.ScreenHeight;
        float health = PlayerHelthScript.health;
        int value = Shown(health);
        if (value != _shown.Value)
        {
            _shown = (value, value.ToString(CultureInfo.InvariantCulture));
        }
        _style.FontSize = (int)(h * 0.045f);
        _style.Color = health < Red ? new Color(1f, 0.3f, 0.22f) : health < Amber ? new Color(1f, 0.78f, 0.25f) : new Color(0.7f, 1f, 0.55f);
        // Beside the bar's frame, which the referee draws from 0.05 W to 0.22 W.
        Gui.Label(new Rect(0.228f * w, 0.0215f * h, 0.09f * w, 0.1f * h), _shown.Text, _style);
    }
}
