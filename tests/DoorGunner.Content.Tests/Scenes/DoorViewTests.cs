using System.Numerics;
using DoorGunner.Content.Templates;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Tests.Scenes;

/// <summary>The gunner's view in mission 1, dragged as hard as a finger can in every direction.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class DoorViewTests : IDisposable
{
    /// <summary>How far round the crosshair the airframe must stay out of sight.</summary>
    private const float ClearDegrees = 20f;

    private const int Finger = 7;

    private readonly PlaySession _session = new();

    public DoorViewTests()
    {
        _session.StartMission(0);
        _session.RunUntil(8.5f);
    }

    public void Dispose() => _session.Dispose();

    public static TheoryData<float, float> Drags => new()
    {
        { 1f, 0f }, { -1f, 0f }, { 0f, 1f }, { 0f, -1f }, { 1f, 1f }, { -1f, 1f }, { 1f, -1f }, { -1f, -1f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void No_drag_turns_the_view_past_the_door_frame(float x, float y)
    {
        MouseLook look = Camera.Main(_session.Engine)!.GetComponent<MouseLook>()!;

        // Two seconds of the fastest swipes the aim area takes, finger lifted and put down again at its edge.
        Drag(new Vector2(x, y) * 60f, frames: 60);

        Assert.InRange(look.rotationX, -PlayerRigTemplate.DoorYaw, PlayerRigTemplate.DoorYaw);
        Assert.InRange(look.rotationY, -PlayerRigTemplate.DoorPitchDown, PlayerRigTemplate.DoorPitchUp);
        if (x != 0f)
        {
            Assert.Equal(PlayerRigTemplate.DoorYaw, MathF.Abs(look.rotationX), 3);
        }
        Transform eye = look.Transform;
        PhysicsWorld physics = PhysicsWorld.Of(_session.Engine);
        foreach (Vector3 ray in AroundCrosshair(eye))
        {
            // The gun mount's box is round the gunner's own gun, which is meant to be in view.
            foreach (RaycastHit hit in physics.RaycastAll(eye.Position, ray, 30f, 1 << PlayerRigTemplate.AirframeLayer))
            {
                Assert.True(hit.GameObject.Tag == "Guns", $"at yaw {look.rotationX:0}, pitch {look.rotationY:0} the view looks into the {hit.GameObject.Name}");
            }
        }
    }

    /// <summary>The crosshair's ray and rays <see cref="ClearDegrees"/> off it all round.</summary>
    private static IEnumerable<Vector3> AroundCrosshair(Transform eye)
    {
        yield return eye.Forward;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            Quaternion off = Rotations.FromEuler(MathF.Sin(a) * ClearDegrees, MathF.Cos(a) * ClearDegrees, 0f);
            yield return Vector3.Transform(Vector3.UnitZ, eye.Rotation * off);
        }
    }

    /// <summary>Drags a finger over the aim area by <paramref name="perFrame"/> pixels (y up) every frame.</summary>
    private void Drag(Vector2 perFrame, int frames)
    {
        var home = new Vector2(500f, 360f);
        Vector2 at = home;
        _session.Input.Touches.Press(Finger, at);
        for (int i = 0; i < frames; i++)
        {
            _session.Engine.Frame(PlaySession.FrameSeconds);
            at += perFrame;
            if (at.X < 40f || at.X > 980f || at.Y < 40f || at.Y > 680f)
            {
                _session.Input.Touches.Lift(Finger);
                _session.Engine.Frame(PlaySession.FrameSeconds);
                at = home;
                _session.Input.Touches.Press(Finger, at);
                continue;
            }
            _session.Input.Touches.MoveTo(Finger, at);
        }
        _session.Input.Touches.Lift(Finger);
        _session.Engine.Frame(PlaySession.FrameSeconds);
    }
}
