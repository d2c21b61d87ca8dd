/*
 * Plays the last mission until the gunner has control, switches to the rifle, and then steers the
 * view from outside, frame by frame, until the rifle locks on and kills. LayOn sets the aim before
 * a frame, the frame lets the weapon act on it, and Drawn reads what that frame put on the screen.
 * The kill is read from a static counter, so the test compares it with the value before the shot.
 */
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Levels;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Tests.Scenes;

/// <summary>The final assault's marksman's rifle, taken up with the weapon button and laid on a rifleman in the real mission.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class MarksmanRifleTests : IDisposable
{
    private readonly PlaySession _session = new();

    public void Dispose() => _session.Dispose();

    private Engine Engine => _session.Engine;

    [Fact]
    public void The_weapon_button_brings_up_the_rifle_whose_lock_on_a_rifleman_fires_kills_and_counts_him_and_whose_sight_narrows_the_view()
    {
        // Missions are started by an index from 0, so 14 is mission 15.
        _session.StartMission(14);
        _session.RunUntil(14f);
        ControlsView view = ControlsView.Of(Engine);
        Assert.True(view.IsPlaying, "the gunner's view should be on");
        Widget button = Engine.World.Find("Rocket Button")!.GetComponent<Widget>()!;
        // Each click moves on by one weapon, and the rifle is number 2.
        _session.Click(button);
        _session.Click(button, quick: true);
        Assert.True(view.Weapons is { Selected: 2, AimedSelected: true }, $"selected {view.Weapons}");
        Engine.Frame(PlaySession.FrameSeconds);
        // Single also asserts that no other Weapon component exists in the world.
        Weapon rifle = Engine.World.FindComponents<Weapon>().Single();
        Assert.StartsWith(Mission15.RootName + "/", rifle.GameObject.PathOf(), StringComparison.Ordinal);
        Assert.Contains(Drawn(), c => ReferenceEquals(c.Texture, HudTextures.ScopeReticle));
        Assert.DoesNotContain(Drawn(), c => ReferenceEquals(c.Texture, HudTextures.Crosshair));

        GameObject rifleman = Engine.World.Find("Barracks Rifleman")!;
        int before = AS_Bullet.killedEnemies;
        bool marked = false;
        // The aim is set again before each frame because the helicopter keeps moving. If no lock
        // comes within 60 frames, the check after the loop fails.
        for (int i = 0; i < 60 && rifle.target != rifleman; i++)
        {
            LayOn(rifleman);
            Engine.Frame(PlaySession.FrameSeconds);
        }
        Assert.Same(rifleman, rifle.target);
        for (int i = 0; i < 30 && AS_Bullet.killedEnemies == before; i++)
        {
            // Reads the frame already drawn, before the next one may kill him and take the marker
            // away. One sighting in any round is enough.
            marked |= Drawn().Any(c => ReferenceEquals(c.Texture, HudTextures.LockMarker));
            LayOn(rifleman);
            Engine.Frame(PlaySession.FrameSeconds);
        }
        Assert.True(marked, "the lock marker should be drawn over the locked rifleman");
        Assert.Equal(before + 1, AS_Bullet.killedEnemies);

        Camera camera = Camera.Main(Engine)!;
        // The view angle is measured rather than assumed, so the zoom is tested as a difference:
        // ZoomDegrees less while the right button is held, and exactly the old value after
        // release.
        float wide = camera.FieldOfView;
        _session.Input.Hold(PointerButton.Right);
        Engine.Frame(PlaySession.FrameSeconds);
        Assert.Equal(wide - Weapon.ZoomDegrees, camera.FieldOfView);
        _session.Input.Release(PointerButton.Right);
        Engine.Frame(PlaySession.FrameSeconds);
        Assert.Equal(wide, camera.FieldOfView);
    }

    private IEnumerable<DrawCommand> Drawn() => Engine.Gui.DisplayList.Where(c => c.Kind == DrawKind.Texture);

    /// <summary>Turns the gunner's view onto the middle of <paramref name="soldier"/>, as a steady hand would.</summary>
    private void LayOn(GameObject soldier)
    {
        MouseLook look = Engine.World.FindComponents<MouseLook>().Single();
        // Aims 1.3 above the soldier's origin, since the origin itself is not his middle.
        Vector3 at = soldier.Transform.Position + new Vector3(0f, 1.3f, 0f);
        // Turns the direction into the space of the look's parent, because the two angles are
        // relative to the helicopter. It must have length 1 for the Asin below.
        Vector3 local = Vector3.Transform(Vector3.Normalize(at - look.Transform.Position), Quaternion.Inverse(look.Transform.Parent!.Rotation));
        // Sideways angle in degrees from straight ahead, +Z: equal X and Z give 45. For the
        // height, a Y of 0.5 gives 30.
        look.rotationX = MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
        look.rotationY = MathF.Asin(local.Y) * 180f / MathF.PI;
        // Clears any pending mouse movement, which could otherwise turn the view off the target.
        look.mouseDirection = Vector2.Zero;
    }
}
