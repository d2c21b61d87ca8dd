using System.Globalization;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Templates;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;

namespace DoorGunner.Content.Hud;

/// <summary>
/// The brief over the intro ride: the mission and its place, the goal and what waits there, and the controls. It
/// stays while the intro camera shows the helicopter (at least <see cref="MinSeconds"/>), then fades as the gunner
/// takes over; it sits low, clear of the crosshair.
/// </summary>
public sealed class MissionBriefing : Component
{
    public const float MinSeconds = 5f;

    public const float FadeSeconds = 0.75f;

    public const string ControlsLine = "Mouse: aim     Left button or Space: fire     Q: weapon";

    public const string ControlsLine2 = "C: centre the view     Esc: pause";

    /// <summary>The mission's referee, whose goal the brief gives.</summary>
    public PlayerHelthScript? Referee { get; set; }

    /// <summary>The mission's place ("River Valley"); none gives the number alone.</summary>
    public string Place { get; set; } = "";

    /// <summary>What waits there, in a line; may be empty.</summary>
    public string Situation { get; set; } = "";

    private readonly TextStyle _title = new() { Color = new Color(1f, 0.86f, 0.4f), Alignment = TextAlignment.MiddleCenter };
    private readonly TextStyle _line = new() { Color = new Color(0.95f, 0.96f, 0.97f), Alignment = TextAlignment.MiddleCenter };
    private readonly TextStyle _controls = new() { Color = new Color(0.75f, 0.85f, 0.95f), Alignment = TextAlignment.MiddleCenter };
    private double _startedAt;
    private double _handedOverAt = double.PositiveInfinity;
    private (int Goal, string Title, string Goal2)? _text;

    /// <summary>The goal's line for a mission of <paramref name="goal"/> kills.</summary>
    public static string GoalLine(int goal) => string.Create(CultureInfo.InvariantCulture, $"Goal: {goal} kills before the helicopter is lost");

    protected override void OnStarted() => _startedAt = Time.Time;

    protected override void OnFrame()
    {
        if (double.IsPositiveInfinity(_handedOverAt) && HudView.Eye(Engine) is not null)
        {
            _handedOverAt = Time.Time;
        }
    }

    protected override void OnDrawPass()
    {
        if (Referee is not { IsActiveAndEnabled: true } referee || !PlayerHelthScript.health_ScoreVisible)
        {
            return;
        }
        double now = Time.Time;
        double until = Math.Max(_startedAt + MinSeconds, _handedOverAt);
        float fade = (float)Math.Clamp(1.0 - (now - until) / FadeSeconds, 0.0, 1.0);
        if (fade <= 0f)
        {
            return;
        }
        if (_text is not { } t || t.Goal != referee.totalEnemies)
        {
            // The title as the mission's panels write it, so the brief and the panels name it alike.
            _text = t = (referee.totalEnemies, MissionSummary.TitleText(Place), GoalLine(referee.totalEnemies));
        }
        float w = Engine.ScreenWidth, h = Engine.ScreenHeight;
        var panel = new Rect(0.14f * w, 0.6f * h, 0.72f * w, 0.3f * h);
        Gui.Tint = Color.White.WithAlpha(fade);
        Gui.DrawTexture(panel, CombatTextures.Panel);
        Gui.Tint = Color.White;
        _title.FontSize = (int)(h * 0.048f);
        _line.FontSize = (int)(h * 0.03f);
        _controls.FontSize = (int)(h * 0.028f);
        Line(panel, 0.15f, t.Title, _title, fade);
        Line(panel, 0.34f, t.Goal2, _line, fade);
        Line(panel, 0.5f, Situation, _line, fade);
        Line(panel, 0.7f, ControlsLine, _controls, fade);
        Line(panel, 0.85f, ControlsLine2, _controls, fade);
    }

    private void Line(Rect panel, float at, string text, TextStyle style, float fade)
    {
        Color full = style.Color.WithAlpha(1f);
        style.Color = full.WithAlpha(fade);
        Gui.Label(new Rect(panel.X, panel.Y + panel.Height * (at - 0.1f), panel.Width, panel.Height * 0.2f), text, style);
        style.Color = full;
    }
}
