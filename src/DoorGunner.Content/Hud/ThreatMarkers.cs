using System.Globalization;
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;

namespace DoorGunner.Content.Hud;

/// <summary>
/// Red brackets round every enemy in view that is firing at the helicopter, with what it fires and how far it is:
/// a soldier a few pixels tall at a few hundred metres still shows where the fire comes from. The brackets keep a
/// size the eye finds, growing only when the enemy itself is larger.
/// </summary>
public sealed class ThreatMarkers : Component
{
    /// <summary>The brackets' smallest size, as a share of the screen's height.</summary>
    public const float MinSize = 0.055f;

    /// <summary>The world size the brackets frame when that is larger on the screen.</summary>
    public const float FramedSize = 4f;

    private static readonly Color Red = new(1f, 0.2f, 0.14f, 0.9f);

    /// <summary>The mission's referee, whose HUD this follows.</summary>
    public PlayerHelthScript? Referee { get; set; }

    private readonly TextStyle _label = new() { Color = Red, Alignment = TextAlignment.MiddleCenter };
    private readonly List<(Threat Threat, int Metres, string Text)> _labels = [];

    protected override void OnDrawPass()
    {
        if (!HudView.InPlay(Referee) || HudView.Eye(Engine) is not { } eye)
        {
            return;
        }
        float w = Engine.ScreenWidth, h = Engine.ScreenHeight;
        float tan = MathF.Tan(eye.FieldOfView * 0.5f * GameMath.Deg2Rad);
        _label.FontSize = (int)(h * 0.024f);
        _labels.RemoveAll(static l => !l.Threat.Source.IsAlive);
        foreach (Threat threat in FightFeed.Of(Engine).Threats)
        {
            if (!threat.Firing)
            {
                continue;
            }
            Vector3 at = threat.Position;
            if (HudView.OnScreen(eye, at) is not { } p || p.X < 0f || p.X > w || p.Y < 0f || p.Y > h)
            {
                continue;
            }
            float range = Vector3.Distance(eye.Transform.Position, at);
            float size = MathF.Max(MinSize * h, FramedSize / (range * tan) * h * 0.5f);
            Gui.Tint = Red;
            Gui.DrawTexture(new Rect(p.X - size / 2f, p.Y - size / 2f, size, size), CombatTextures.ThreatBrackets);
            Gui.Tint = Color.White;
            Gui.Label(new Rect(p.X - size * 2f, p.Y + size * 0.5f, size * 4f, h * 0.03f), Text(threat, (int)range), _label);
        }
    }

    /// <summary>"RIFLE 140 m", made again only when the metres change.</summary>
    private string Text(Threat threat, int metres)
    {
        int i = _labels.FindIndex(l => l.Threat == threat);
        if (i >= 0 && _labels[i].Metres == metres)
        {
            return _labels[i].Text;
        }
        string text = string.Create(CultureInfo.InvariantCulture, $"{HudView.Label(threat.Kind)} {metres} m");
        if (i >= 0)
        {
            _labels[i] = (threat, metres, text);
        }
        else
        {
            _labels.Add((threat, metres, text));
        }
        return text;
    }
}
