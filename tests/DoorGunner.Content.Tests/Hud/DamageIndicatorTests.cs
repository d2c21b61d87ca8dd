using System.Numerics;
using DoorGunner.Content.Hud;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Content.Tests.Hud;

public sealed class DamageIndicatorTests
{
    /// <summary>An eye at the origin looking along +Z, up +Y: where on the screen's edge each source's arrow points.</summary>
    public static TheoryData<float, float, float, float> Sources => new()
    {
        { 0f, 10f, 50f, 0f },      // above the crosshair: straight up
        { 30f, 0f, 50f, 90f },     // to the right
        { -30f, 0f, 50f, -90f },   // to the left
        { 0f, -10f, 50f, 180f },   // below
        { 20f, 0f, -50f, 90f },    // behind and to the right: still the right-hand edge
        { 0f, 0f, -50f, 180f },    // dead behind: no side to show, so down toward the gun
        { 10f, 10f, 50f, 45f },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void The_arrow_points_to_the_side_the_hit_came_from(float x, float y, float z, float degrees)
    {
        Transform eye = new Engine(new EngineOptions()).CreateObject("Eye").Transform;

        float angle = DamageIndicator.ScreenAngle(eye, new Vector3(x, y, z));

        Assert.Equal(degrees, MathF.Abs(degrees) == 180f ? MathF.Abs(angle) : angle, 2);
    }
}
