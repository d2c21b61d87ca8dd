using System.Globalization;
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Content.Hud;

/// <summary>
/// Red brackets round every enemy in view that is firing at the helicopter and can be brought down, with what it
/// fires and how far it is:
/// a soldier a few pixels tall at a few hundred metres still shows where the fire comes from. The brackets keep a
/// size the eye finds, growing only when the enemy itself is larger.
/// </summary>
public sealed class ThreatMarkers : Component
{
    /// <summary>The brackets' smallest size, as a share of the screen's height.</summary>
    public const float MinSize = 0.055f;

    /// <summary>Ranges are written to the nearest this many metres: enough to judge by, and steady while the helicopter flies.</summary>
    public const int RangeStep = 10;

    /// <summary>The world size the brackets frame when that is larger on the screen.</summary>
    public const float FramedSize = 4f;

    private static readonly Color Red = new(1f, 0.2f, 0.14f, 0.9f);

    /// <summary>How faint the brackets of a hidden enemy are.</summary>
    public const float HiddenAlpha = 0.35f;

    /// <summary>Frames between looks along an enemy's sight line.</summary>
    private const int SightFrames = 6;

    /// <summary>The mission's referee, whose HUD this follows.</summary>
    public PlayerHelthScript? Referee { get; set; }

    private readonly TextStyle _label = new() { Color = Red, Alignment = TextAlignment.MiddleCenter };
    private readonly List<(Threat Threat, int Metres, string Text)> _labels = [];
    // Where this frame's labels went, so two enemies side by side far off do not write over each other.
    private readonly List<Rect> _placed = [];

    protected override void OnDrawPass()
    {
        if (!HudView.InPlay(Referee) || HudView.Eye(Engine) is not { } eye)
        {
            return;
        }
        float w = Engine.ScreenWidth, h = Engine.ScreenHeight;
        float tan = MathF.Tan(eye.FieldOfView * 0.5f * GameMath.Deg2Rad);
        // Nothing in the pass moves the eye: its pose, deep in the rig, is read once for every mark.
        Vector3 eyeAt = eye.Transform.Position;
        Quaternion eyeTurn = eye.Transform.Rotation;
        _label.FontSize = (int)(h * 0.024f);
        _labels.RemoveAll(static l => !l.Threat.Source.IsAlive);
        _placed.Clear();
        // Indexed: a walk of the read-only list would box an enumerator every frame.
        IReadOnlyList<Threat> threats = FightFeed.Of(Engine).Threats;
        for (int i = 0; i < threats.Count; i++)
        {
            Threat threat = threats[i];
            if (!threat.Firing || !ThreatSources.CanBeBroughtDown(threat.Source))
            {
                continue;
            }
            Vector3 at = threat.Position;
            if (HudView.OnScreen(eye, at, eyeAt, eyeTurn) is not { } p || p.X < 0f || p.X > w || p.Y < 0f || p.Y > h)
            {
                continue;
            }
            float range = Vector3.Distance(eyeAt, at);
            float size = MathF.Max(MinSize * h, FramedSize / (range * tan) * h * 0.5f);
            Color tint = Sighted(threat, eyeAt, at, range) ? Red : Red.WithAlpha(Red.A * HiddenAlpha);
            Gui.Tint = tint;
            Gui.DrawTexture(new Rect(p.X - size / 2f, p.Y - size / 2f, size, size), CombatTextures.ThreatBrackets);
            Gui.Tint = Color.White;
            _label.Color = tint;
            string text = Text(threat, RangeStep * (int)MathF.Round(range / RangeStep));
            Gui.Label(Place(text, p.X, p.Y + size * 0.5f, h * 0.03f), text, _label);
        }
    }

    /// <summary>The label's box centred under the brackets, moved down below any label it would cover.</summary>
    private Rect Place(string text, float centreX, float top, float height)
    {
        // A little wider than the letters (about 0.6 of the font size each), so near misses stay apart too.
        float width = (text.Length + 2) * _label.FontSize * 0.6f;
        Rect box = new(centreX - width / 2f, top, width, height);
        for (int i = 0; i < _placed.Count; i++)
        {
            if (box.Overlaps(_placed[i]))
            {
                box = box with { Y = _placed[i].YMax };
                i = -1;
            }
        }
        _placed.Add(box);
        return box;
    }

    /// <summary>Whether nothing solid stands between the eye and the enemy, looked at every few frames.</summary>
    private bool Sighted(Threat threat, Vector3 eye, Vector3 at, float range)
    {
        int frame = Time.FrameCount;
        if (frame >= threat.NextSightCheck)
        {
            threat.NextSightCheck = frame + SightFrames;
            GameObject enemy = threat.Source.GameObject;
            // Airframe parts of the gunner's own helicopter lie on a layer the rays skip.
            threat.InSight = !Physics.Raycast(eye, (at - eye) / range, out RaycastHit hit, range, RayProjectile.ignoreWalkThru)
                || hit.Distance > range - 2f || Within(hit.GameObject.Transform, enemy.Transform);
        }
        return threat.InSight;
    }

    private static bool Within(Transform part, Transform whole)
    {
        for (Transform? t = part; t is not null; t = t.Parent)
        {
            if (t == whole)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>"RIFLE 140 m", made again only when the metres change.</summary>
    private string Text(Threat threat, int metres)
    {
        int i = 0;
        while (i < _labels.Count && _labels[i].Threat != threat)
        {
            i++;
        }
        i = i < _labels.Count ? i : -1;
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
