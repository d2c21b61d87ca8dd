using System.Numerics;

namespace DoorGunner.Controls;

/// <summary>
/// How the right stick turns the view: nothing inside a round dead zone, then a curve that is gentle near the
/// middle for fine aim and quick at full tilt, measured in mouse pixels per second so the view sensitivity and
/// invert setting apply to it as to the mouse.
/// </summary>
public static class StickTurn
{
    /// <summary>Tilt ignored around the middle: a worn stick rests a little off centre.</summary>
    public const float DeadZone = 0.18f;

    /// <summary>The power the tilt past the dead zone is raised to.</summary>
    public const float Curve = 2f;

    /// <summary>Mouse pixels a second at full tilt: about 120° a second at the usual sensitivity.</summary>
    public const float FullTilt = 800f;

    /// <summary>The mouse motion (pixels, y growing downward) the stick stands for over <paramref name="seconds"/>.</summary>
    public static Vector2 Motion(Vector2 stick, float seconds)
    {
        float tilt = stick.Length();
        if (tilt <= DeadZone)
        {
            return Vector2.Zero;
        }
        float past = MathF.Min(1f, (tilt - DeadZone) / (1f - DeadZone));
        Vector2 rate = stick / tilt * MathF.Pow(past, Curve) * FullTilt;
        // The stick's y points up, the mouse's down.
        return new Vector2(rate.X, -rate.Y) * seconds;
    }
}
