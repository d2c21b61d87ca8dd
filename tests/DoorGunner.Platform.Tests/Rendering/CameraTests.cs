/*
 * Checks that the camera's conversions between world, viewport and screen space agree with each
 * other, with its rays and with its matrices, and that camera selection honours tags, depth and
 * switches. Most tests place a camera through MakeCamera, convert a point and compare it with a
 * hand-derived value or with the result of the inverse call, using Near to absorb float error.
 * Points carry depth along the camera's forward axis in Z. The selection test instead builds
 * several cameras in one engine, where creation order matters.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Platform.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The 1280 by 720 size is part of the expected numbers below: it gives the centre (640, 360)
    /// and the aspect 16:9. xUnit builds a new instance of the class for each test case, so cameras
    /// from one case don't reach another's engine.
    /// </summary>
    private readonly Engine _engine = new(new EngineOptions { RethrowHookExceptions = true, ScreenWidth = 1280, ScreenHeight = 720 });

    private Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 60f)
    {
        GameObject o = _engine.CreateObject("Cam");
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        return o.AddComponent<Camera>(c => c.FieldOfView = fov);
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(10f, 5f, -3f, 20f, 135f, 0f)]
    [InlineData(-40f, 80f, 12f, -35f, 290f, 15f)]
    public void Point_straight_ahead_lands_in_the_screen_centre(float x, float y, float z, float pitch, float yaw, float roll)
    {
        Camera cam = MakeCamera(new Vector3(x, y, z), new Vector3(pitch, yaw, roll));

        // Moving 25 units along the camera's own forward must cancel out position, pitch, yaw and
        // roll, which leaves half of 1280, half of 720 and the depth 25.
        Vector3 screen = cam.WorldToScreenPoint(cam.Transform.Position + cam.Transform.Forward * 25f);

        Near(new Vector3(640f, 360f, 25f), screen);
    }

    [Fact]
    public void Edges_of_the_field_of_view_meet_the_viewport_edges()
    {
        Camera cam = MakeCamera(Vector3.Zero, Vector3.Zero, fov: 60f);
        // The field of view is the full vertical angle, so half of 60 degrees is used. At depth 10
        // the visible half height is 0.577 * 10 = 5.77, and the half width is that times 16/9,
        // about 10.26.
        float tan = MathF.Tan(30f * GameMath.Deg2Rad);
        float aspect = 1280f / 720f;

        Near(new Vector3(0.5f, 1f, 10f), cam.WorldToViewportPoint(new Vector3(0f, tan * 10f, 10f)));
        Near(new Vector3(1f, 0.5f, 10f), cam.WorldToViewportPoint(new Vector3(tan * aspect * 10f, 0f, 10f)));
        // Right is +X and up is +Y on a screen whose origin is the bottom left.
        Near(new Vector3(0f, 0f, 10f), cam.WorldToScreenPoint(new Vector3(-tan * aspect * 10f, -tan * 10f, 10f)));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 100f, 600f, 5f)]
    [InlineData(0.5f, 0f, 0.5f, 1f, 1000f, 100f, 40f)]
    [InlineData(0.1f, 0.2f, 0.3f, 0.4f, 200f, 250f, 0.7f)]
    public void Screen_viewport_and_world_points_round_trip(float vx, float vy, float vw, float vh, float sx, float sy, float depth)
    {
        // A turned, tilted and rolled camera away from the origin makes an axis mix-up or a
        // forgotten translation show up in the round trip.
        Camera cam = MakeCamera(new Vector3(3f, 7f, -2f), new Vector3(15f, 200f, 5f), fov: 45f);
        // The sample pixels lie inside their rectangles. Taken as fractions of 1280 by 720, the
        // third row spans x 128 to 512 and y 144 to 432, which holds (200, 250).
        cam.Viewport = new Rect(vx, vy, vw, vh);
        var screen = new Vector3(sx, sy, depth);

        Vector3 world = cam.ScreenToWorldPoint(screen);
        Near(screen, cam.WorldToScreenPoint(world));

        Vector3 viewport = cam.WorldToViewportPoint(world);
        Near(world, cam.ViewportToWorldPoint(viewport));
        // Depth is the distance along forward, not the straight-line distance to the camera, so
        // the offset is projected onto forward before comparing.
        Assert.Equal(depth, Vector3.Dot(world - cam.Transform.Position, cam.Transform.Forward), 3);
    }

    [Fact]
    public void Rays_leave_from_the_near_plane_through_their_screen_point()
    {
        Camera cam = MakeCamera(new Vector3(1f, 2f, 3f), new Vector3(10f, 45f, 0f));

        Ray centre = cam.ScreenPointToRay(new Vector2(640f, 360f));
        Near(cam.Transform.Forward, centre.Direction);
        // The origin sits on the near plane and not at the camera position, so a caller that
        // measures distance along the ray starts NearClip units ahead.
        Near(cam.Transform.Position + cam.Transform.Forward * cam.NearClip, centre.Origin);

        Ray corner = cam.ScreenPointToRay(new Vector2(100f, 650f));
        Vector3 far = cam.ScreenToWorldPoint(new Vector3(100f, 650f, 50f));
        // A second point under the same pixel, at depth 50, fixes the expected direction without
        // relying on the ray code. The ray has to run from its origin through that point.
        Vector3 along = far - corner.Origin;
        Near(Vector3.Normalize(along), corner.Direction);
        Assert.Equal(1f, corner.Direction.Length(), 4);
    }

    [Fact]
    public void Matrices_project_like_the_conversions()
    {
        Camera cam = MakeCamera(new Vector3(-5f, 3f, 8f), new Vector3(-20f, 70f, 0f), fov: 50f);
        // System.Numerics multiplies row vectors from the left, so the view matrix has to come
        // first; swapping the factors would project before moving into camera space.
        Matrix4x4 viewProj = cam.ViewMatrix * cam.ProjectionMatrix(cam.Aspect);
        var world = new Vector3(4f, 1f, 15f);

        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), viewProj);
        Vector3 viewport = cam.WorldToViewportPoint(world);

        // W after projection holds the depth along forward, which is the same number the viewport
        // conversion returns in Z.
        Assert.Equal(viewport.Z, clip.W, 3);
        // Viewport coordinates run from 0 to 1 and clip coordinates, after division by W, from -1
        // to 1, so 0.75 maps to 0.5. Z is set to zero on both sides because its two scales differ.
        Near(new Vector3(viewport.X * 2f - 1f, viewport.Y * 2f - 1f, 0f), new Vector3(clip.X / clip.W, clip.Y / clip.W, 0f));

        Vector4 onNear = Vector4.Transform(new Vector4(cam.Transform.Position + cam.Transform.Forward * cam.NearClip, 1f), viewProj);
        Vector4 onFar = Vector4.Transform(new Vector4(cam.Transform.Position + cam.Transform.Forward * cam.FarClip, 1f), viewProj);
        // The projection maps the near plane to -1 and the far plane to 1. A renderer that expects
        // depth from 0 to 1 would need a different matrix.
        Assert.Equal(-1f, onNear.Z / onNear.W, 3);
        Assert.Equal(1f, onFar.Z / onFar.W, 3);
    }

    [Fact]
    public void Main_is_the_first_tagged_active_camera_and_rendering_the_deepest()
    {
        Camera untagged = MakeCamera(Vector3.Zero, Vector3.Zero);
        untagged.Depth = 5f;
        // This camera has the tag and the greatest depth, yet is left out while its object is
        // inactive. The next one is left out because the component itself is disabled.
        Camera hidden = MakeCamera(Vector3.Zero, Vector3.Zero);
        hidden.GameObject.Tag = Camera.MainCameraTag;
        hidden.Depth = 9f;
        hidden.GameObject.SetActive(false);
        Camera off = MakeCamera(Vector3.Zero, Vector3.Zero);
        off.GameObject.Tag = Camera.MainCameraTag;
        off.Enabled = false;
        Camera main = MakeCamera(Vector3.Zero, Vector3.Zero);
        main.GameObject.Tag = Camera.MainCameraTag;
        Camera second = MakeCamera(Vector3.Zero, Vector3.Zero);
        second.GameObject.Tag = Camera.MainCameraTag;

        Assert.Same(main, Camera.Main(_engine));
        Assert.Same(untagged, Camera.Rendering(_engine));

        untagged.Enabled = false;
        // Neither main nor second sets a depth, so they tie and the one created earlier is chosen.
        Assert.Same(main, Camera.Rendering(_engine));
        hidden.GameObject.SetActive(true);
        Assert.Same(hidden, Camera.Rendering(_engine));
        // The camera was created before main but activated long after it, so the moment of
        // activation doesn't push it to the back of the order.
        Assert.Same(hidden, Camera.Main(_engine));
    }
}
