using System.Numerics;
using DoorGunner.Game;
using DoorGunner.Platform.Core;

namespace DoorGunner.Controls;

/// <summary>The middle of the door: where the view rests and where the re-centre key brings it back to.</summary>
public static class ViewCentre
{
    /// <summary>Straight out of the door, this many degrees down, where the route's next enemies come from.</summary>
    public const float PitchDownDegrees = 8f;

    /// <summary>The centre of the door as a direction in the world, for the view's frame this frame.</summary>
    public static Vector3 Direction(ViewTurn turn)
    {
        float pitch = PitchDownDegrees * GameMath.Deg2Rad;
        return Vector3.Transform(new Vector3(0f, -MathF.Sin(pitch), MathF.Cos(pitch)), turn.Frame);
    }
}
