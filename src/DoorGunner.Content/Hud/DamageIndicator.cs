using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Hud;

/// <summary>
/// Where the hits on the helicopter come from: for each recent hit an arrow at the screen's edge, on the side of
/// its source and pointing at it, named by what it was (rifle, rocket, missile, cannon) and coloured by how heavy;
/// hits from one direction share one arrow. It fades a little after the last hit from there.
/// </summary>
public sealed class DamageIndicator : Component
{
    /// <summary>How long an arrow stays after its last hit.</summary>
    public const float ShowSeconds = 1.6f;

    /// <summary>Hits of one kind whose directions on the screen lie closer than this share an arrow.</summary>
    public const float MergeDegrees = 14f;

    /// <summary>The share of the screen's height at the top that the health and score panels take.</summary>
    public const float TopBand = 0.22f;

    /// <summary>The mission's referee, whose HUD this follows.</summary>
    public PlayerHelthScript? Referee { get; set; }

    private readonly List<(float Angle, float Age, DamageCause Kind)> _arrows = [];
    private readonly TextStyle _label = new() { Alignment = TextAlignment.MiddleCenter };

    /// <summary>The arrows of the last pass: their angle on the screen (degrees clockwise from up), age and kind.</summary>
    public IReadOnlyList<(float Angle, float Age, DamageCause Kind)> Arrows => _arrows;

    protected override void OnDrawPass()
    {
        _arrows.Clear();
        if (!HudView.InPlay(Referee) || HudView.Eye(Engine) is not { } eye)
        {
            return;
        }
        Collect(FightFeed.Of(Engine).Hits, eye.Transform);
        float w = Engine.ScreenWidth, h = Engine.ScreenHeight;
        float size = h * 0.09f;
        _label.FontSize = (int)(h * 0.028f);
        foreach ((float angle, float age, DamageCause kind) in _arrows)
        {
            float a = angle * GameMath.Deg2Rad;
            var toward = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            Vector2 at = EdgePoint(toward, w, h, size);
            float alpha = 1f - age / ShowSeconds;
            Gui.Tint = HudView.Tint(kind).WithAlpha(alpha);
            Gui.DrawTexture(new Rect(at.X - size / 2f, at.Y - size * 0.34f, size, size * 0.67f), CombatTextures.HitArrow, angle);
            Gui.Tint = Color.White;
            Vector2 text = at - toward * size * 0.85f;
            _label.Color = HudView.Tint(kind).WithAlpha(alpha);
            Gui.Label(new Rect(text.X - size, text.Y - size * 0.2f, size * 2f, size * 0.4f), HudView.Label(kind), _label);
        }
    }

    /// <summary>The recent hits as arrows, the newest of each direction and kind kept.</summary>
    private void Collect(IReadOnlyList<IncomingHit> hits, Transform eye)
    {
        double now = Time.Time;
        // Nothing here moves the eye: its place and axes, deep in the rig, are read once for every hit.
        Vector3 eyeAt = eye.Position, right = eye.Right, up = eye.Up;
        for (int i = hits.Count - 1; i >= 0; i--)
        {
            IncomingHit hit = hits[i];
            float age = (float)(now - hit.Time);
            if (age >= ShowSeconds || age < 0f)
            {
                continue;
            }
            float angle = ScreenAngle(hit.From - eyeAt, right, up);
            if (!Shown(angle, hit.Kind))
            {
                _arrows.Add((angle, age, hit.Kind));
            }
        }
    }

    /// <summary>An arrow of this kind already points this way.</summary>
    private bool Shown(float angle, DamageCause kind)
    {
        foreach ((float a, _, DamageCause k) in _arrows)
        {
            if (k == kind && MathF.Abs(Wrap(a - angle)) < MergeDegrees)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The direction of <paramref name="from"/> as the gunner sees it, in degrees clockwise from straight up the screen.</summary>
    public static float ScreenAngle(Transform eye, Vector3 from)
    {
        ArgumentNullException.ThrowIfNull(eye);
        return ScreenAngle(from - eye.Position, eye.Right, eye.Up);
    }

    /// <summary>As <see cref="ScreenAngle(Transform, Vector3)"/> for the way <paramref name="d"/> from the eye, given the eye's right and up.</summary>
    private static float ScreenAngle(Vector3 d, Vector3 rightAxis, Vector3 upAxis)
    {
        float right = Vector3.Dot(d, rightAxis), up = Vector3.Dot(d, upAxis);
        if (MathF.Abs(right) < 1e-4f && MathF.Abs(up) < 1e-4f)
        {
            // Dead ahead or dead behind: there is no side to point to, so point down, at the gun.
            return 180f;
        }
        return MathF.Atan2(right, up) * GameMath.Rad2Deg;
    }

    /// <summary>
    /// Where the ray from the screen's middle along <paramref name="toward"/> meets the band just inside the
    /// screen's edge; along the top the band runs under the health and score panels.
    /// </summary>
    private static Vector2 EdgePoint(Vector2 toward, float w, float h, float margin)
    {
        var centre = new Vector2(w / 2f, h / 2f);
        float halfWidth = w / 2f - margin;
        float halfHeight = toward.Y < 0f ? h / 2f - MathF.Max(margin, TopBand * h) : h / 2f - margin;
        float tx = MathF.Abs(toward.X) < 1e-6f ? float.MaxValue : halfWidth / MathF.Abs(toward.X);
        float ty = MathF.Abs(toward.Y) < 1e-6f ? float.MaxValue : halfHeight / MathF.Abs(toward.Y);
        return centre + toward * MathF.Min(tx, ty);
    }

    private static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        return d > 180f ? d - 360f : d <= -180f ? d + 360f : d;
    }
}
