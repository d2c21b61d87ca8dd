/*
 * Exercises ShipGunN19Script, a gun that takes hits through DecreaseHealthOnGetFire and attacks a
 * target that has come within range. Gun wires it to the player's transform and a flash template,
 * and the tests then observe the log, the gun's heading and the flash copies.
 */
using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Game.Tests.Enemies;

public sealed class ShipGunTests : EnemyTest
{
    private ShipGunN19Script Gun(GameObject player)
    {
        GameObject gun = Create("Ship gun");
        gun.Tag = "gunnearEnemy19";
        GameObject flashPoint = Create("Flash point", gun.Transform);
        flashPoint.Transform.LocalPosition = new Vector3(0f, 1f, 2f);
        GameObject flash = Engine.CreateTemplate("Flash");
        return gun.AddComponent<ShipGunN19Script>(g =>
        {
            g.target = player.Transform;
            g.shipGun = gun.Transform;
            g.muzzleFlash = flash;
            g.muzzelFlashPosition = flashPoint;
        });
    }

    [Fact]
    public void Three_hits_log_the_hit_points_and_the_gun_is_gone_the_next_frame()
    {
        OpenScene();
        // At 5000 the player is far out of range, so only the hits affect the gun.
        ShipGunN19Script gun = Gun(Player(new Vector3(0f, 0f, 5000f)));
        Engine.Frame(1f / 60f);

        gun.DecreaseHealthOnGetFire(2);
        gun.DecreaseHealthOnGetFire(2);
        Engine.Frame(1f / 60f);
        Assert.True(gun.GameObject.IsAlive);
        // The hits take 7 down to 5, 3 and 1. The gun goes with 1 point left, and only in the next
        // frame, so it is still alive right after this call.
        gun.DecreaseHealthOnGetFire(2);
        Assert.True(gun.GameObject.IsAlive);
        Engine.Frame(1f / 60f);

        Assert.False(gun.GameObject.IsAlive);
        Assert.Equal(["Gun health is 5", "Gun health is 3", "Gun health is 1"], LogLines.Lines.Where(l => l.StartsWith("Gun health", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The range is inclusive: exactly 600 attacks and 600.5 does not.
    /// </summary>
    [Theory]
    [InlineData(600f, true)]
    [InlineData(600.5f, false)]
    public void Within_range_it_turns_to_the_helicopter_and_flashes_every_five_seconds_from_then_on(float distance, bool attacks)
    {
        OpenScene();
        GameObject player = Player(new Vector3(distance, 0f, 0f));
        ShipGunN19Script gun = Gun(player);
        var flashes = new List<float>();
        float inRangeAt = 0.02f;
        while (Now < inRangeAt + 10.5f)
        {
            int before = Alive("Flash(Clone)");
            Engine.Frame(0.02f);
            if (Alive("Flash(Clone)") > before)
            {
                flashes.Add(MathF.Round(Now - inRangeAt, 1));
            }
            // The exact comparison holds because one 0.02 frame from zero gives this very value,
            // so the block runs once, after the first frame.
            if (Now == inRangeAt)
            {
                Assert.Equal(attacks, Vector3.Distance(Vector3.UnitX, gun.Transform.Forward) < 1e-4f);
                // The helicopter flies off; the flashes go on.
                player.Transform.Position = new Vector3(0f, 0f, 5000f);
            }
        }

        Assert.Equal(attacks ? [5f, 10f] : [], flashes);
        // The last flash came at 10 s, so each copy must be gone within about half a second.
        Assert.Equal(0, Alive("Flash(Clone)"));
    }
}
