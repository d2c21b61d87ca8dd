/*
 * Builds the game's models on a bare engine and checks their shape and structure: closed meshes
 * that face outward, parts found by name, the axes of guns and rotors, and meshes shared between
 * copies. Build maps a model name to its builder and serves most of the tests, while the gun and
 * the water are made directly. The mesh checks come from MeshAssert. xUnit makes a new instance
 * for each case, so each has an engine of its own.
 */
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Tests.Assets;

public class ModelTests
{
    /// <summary>
    /// Rethrowing lets an exception from an object's hook fail the test.
    /// </summary>
    private readonly Engine _engine = new(new EngineOptions { RethrowHookExceptions = true });

    private GameObject Build(string model)
    {
        GameObject root = _engine.CreateObject(model);
        // Each name in the InlineData below needs an arm here, or the case ends in the exception
        // of the last arm. Tests work with the object the builder returns, not with the root made
        // above.
        return model switch
        {
            "player helicopter" => PlayerHelicopterModel.Build(root),
            "enemy helicopter" => EnemyHelicopterModel.Build(root),
            "ship" => ShipModel.Build(root, 2),
            "launcher" => MissileLauncherModel.Build(root),
            "hut" => BuildingModels.Hut(root),
            "thatched hut" => BuildingModels.Hut(root, 4f, 4f, 2.4f, thatched: true),
            "wall" => BuildingModels.Wall(root),
            "tower" => BuildingModels.Tower(root),
            "pine" => NatureModels.Pine(root, 1),
            "broadleaf" => NatureModels.Broadleaf(root, 2),
            "palm" => NatureModels.Palm(root, 3),
            "rock" => NatureModels.Rock(root, 5),
            "missile" => PropModels.Missile(root),
            "shell" => PropModels.ShellCasing(root),
            "flash" => PropModels.MuzzleFlash(root),
            "tracer" => PropModels.Tracer(root),
            "town house" => TownModels.House(root, 9f, 8f, 6f, 1, stairHouse: true),
            "lit windows" => TownModels.LitWindows(root, 9f, 8f, 6f),
            "domed hall" => TownModels.DomedHall(root, 16f, 22f),
            "water tower" => TownModels.WaterTower(root, 16f),
            "stall" => TownModels.Stall(root, Palette.Red),
            "car wreck" => TownModels.CarWreck(root),
            "storage tank" => IndustryModels.StorageTank(root, 11f, 14f, 0),
            "column" => IndustryModels.Column(root, 2.6f, 34f),
            "chimney" => IndustryModels.Chimney(root, 40f),
            "flare stack" => IndustryModels.FlareStack(root, 40f),
            "pipe rack" => IndustryModels.PipeRack(root, 40f),
            "shed" => IndustryModels.Shed(root, 20f, 10f, 5f),
            "pier" => HarbourModels.Pier(root, 100f, 8f, 16f),
            "container" => HarbourModels.Container(root, 2),
            "crane" => HarbourModels.Crane(root, 22f),
            "lighthouse" => HarbourModels.Lighthouse(root, 20f),
            "lamp post" => HarbourModels.LampPost(root),
            "lorry" => VehicleModels.Lorry(root),
            "tanker lorry" => VehicleModels.Tanker(root),
            "freighter" => FreighterModel.Build(root, tanker: false),
            "tanker" => FreighterModel.Build(root, tanker: true),
            "patrol boat" => PatrolBoatModel.Build(root),
            _ => throw new ArgumentOutOfRangeException(nameof(model)),
        };
    }

    /// <summary>
    /// The first string picks the arm in Build and the rest become parts: paths below the model,
    /// one child name per slash. Names written out here must be changed along with the model's. A
    /// model without parts passes an empty list, so only the mesh checks apply to it.
    /// </summary>
    [Theory]
    [InlineData("player helicopter", "MainRotor", "TailRotor", "GunMount/RotaryGun/Barrel0/Muzzle", "GunMount/RotaryGun/ShellPort3")]
    [InlineData("enemy helicopter", "MainRotor", "TailRotor", "Muzzle", "RocketPodL", "RocketPodR")]
    [InlineData("ship", "DeckGun/ShipGun/MuzzleFlashPosition", "DeckGun2/ShipGun/MuzzleFlashPosition")]
    [InlineData("launcher", "Rack/LaunchPoint")]
    [InlineData("hut")]
    [InlineData("thatched hut")]
    [InlineData("wall")]
    [InlineData("tower")]
    [InlineData("pine")]
    [InlineData("broadleaf")]
    [InlineData("palm")]
    [InlineData("rock")]
    [InlineData("missile", "Exhaust")]
    [InlineData("shell")]
    [InlineData("flash")]
    [InlineData("tracer")]
    [InlineData("town house")]
    [InlineData("lit windows")]
    [InlineData("domed hall")]
    [InlineData("water tower")]
    [InlineData("stall")]
    [InlineData("car wreck")]
    [InlineData("storage tank")]
    [InlineData("column")]
    [InlineData("chimney", IndustryModels.TopName)]
    [InlineData("flare stack", IndustryModels.TopName)]
    [InlineData("pipe rack")]
    [InlineData("shed")]
    [InlineData("pier")]
    [InlineData("container")]
    [InlineData("crane")]
    [InlineData("lighthouse", HarbourModels.LanternName)]
    [InlineData("lamp post", HarbourModels.LanternName)]
    [InlineData("lorry")]
    [InlineData("tanker lorry")]
    [InlineData("freighter")]
    [InlineData("tanker")]
    [InlineData("patrol boat", "DeckGun/ShipGun/MuzzleFlashPosition", PatrolBoatModel.RackName)]
    public void Models_are_closed_solids_with_their_named_parts(string model, params string[] parts)
    {
        GameObject root = Build(model);

        Assert.All(parts, p => Assert.NotNull(root.Transform.Find(p)));
        MeshRenderer[] renderers = root.GetComponentsInChildren<MeshRenderer>();
        // Guards the loop below, which would pass a model that has no meshes.
        Assert.NotEmpty(renderers);
        foreach (MeshRenderer r in renderers)
        {
            MeshAssert.WellFormed(r.Mesh!);
            // WellFormed looks at single triangles; the sign of the volume speaks for the mesh as
            // a whole, and comes out negative when a closed shape has its faces pointing in.
            Assert.True(MeshAssert.SignedVolume(r.Mesh!) > 0f, $"{r.Mesh!.Name} is open or inside out");
        }
        // Counted per renderer, so a mesh used by two renderers counts twice towards the 12,000
        // allowed for one model.
        Assert.InRange(renderers.Sum(r => r.Mesh!.Vertices.Length), 1, 12000);
    }

    [Fact]
    public void Rotary_barrels_spin_about_their_length_and_fire_forward()
    {
        GameObject gun = RotaryGunModel.Create(_engine.CreateObject("Holder"));
        // The gun is turned away from the world's axes, so a barrel lined up with the world
        // instead of with the gun fails the checks below.
        gun.Transform.Rotation = Rotations.FromEuler(10f, 70f, 0f);

        for (int i = 0; i < RotaryGunModel.Barrels; i++)
        {
            Transform barrel = gun.Transform.Find(RotaryGunModel.BarrelName(i))!;
            Transform muzzle = barrel.Find("Muzzle")!;
            // The barrel spinner turns a barrel about its own up axis: that axis must run along the gun.
            Assert.True(Vector3.Dot(barrel.Up, gun.Transform.Forward) > 0.999f);
            Assert.True(Vector3.Dot(muzzle.Forward, gun.Transform.Forward) > 0.999f);
            // The offset is projected on the gun's forward, so only distance ahead counts, not any
            // sideways offset of the barrel.
            Assert.True(Vector3.Dot(muzzle.Position - gun.Transform.Position, gun.Transform.Forward) > RotaryGunModel.BarrelLength);
            Assert.NotNull(gun.Transform.Find(RotaryGunModel.ShellPortName(i)));
        }
        // Spinning a barrel about its length leaves its muzzle where it was.
        Transform b0 = gun.Transform.Find("Barrel0")!;
        Vector3 before = b0.Find("Muzzle")!.Position;
        // A muzzle off the barrel's axis by d would swing about 1.86 d in a turn of 137 degrees,
        // so the tolerance of 1e-4 catches an offset of little more than 0.00005.
        b0.Rotate(new Vector3(0f, 137f, 0f));
        Assert.True(Vector3.Distance(before, b0.Find("Muzzle")!.Position) < 1e-4f);
    }

    [Theory]
    [InlineData("player helicopter")]
    [InlineData("enemy helicopter")]
    public void Rotors_turn_about_their_own_up_axes_main_upright_and_tail_sideways(string model)
    {
        GameObject heli = Build(model);

        // 0.999 allows a tilt of about 2.5 degrees. Comparing with the world's axes works because
        // the model is left unrotated.
        Assert.True(Vector3.Dot(heli.Transform.Find("MainRotor")!.Up, Vector3.UnitY) > 0.999f);
        // The absolute value accepts a tail rotor whose axis points to either side.
        Assert.True(MathF.Abs(Vector3.Dot(heli.Transform.Find("TailRotor")!.Up, Vector3.UnitX)) > 0.999f);
    }

    [Fact]
    public void Ship_gun_flash_sits_at_the_mouth_ahead_of_the_turning_part()
    {
        GameObject ship = Build("ship");
        Transform gun = ship.Transform.Find("DeckGun/ShipGun")!;
        Transform flash = gun.Find(ShipModel.FlashName)!;

        // Measured along the gun's forward: the flash must be more than 3 units ahead of the part
        // that turns, not merely 3 away from it.
        Assert.True(Vector3.Dot(flash.Position - gun.Position, gun.Forward) > 3f);
        // 0.99 is looser than in the other axis checks, and allows about 8 degrees between gun and
        // bow.
        Assert.True(Vector3.Dot(gun.Forward, ship.Transform.Forward) > 0.99f);
    }

    [Fact]
    public void Water_is_a_see_through_face_up_sheet()
    {
        GameObject water = PropModels.Water(_engine.CreateObject("waterPlane"), 500f);
        MeshRenderer r = water.GetComponent<MeshRenderer>()!;

        Assert.True(r.Material.Transparent);
        // The alpha has to bear out the Transparent flag: at 1 the sheet would hide what lies
        // below it.
        Assert.InRange(r.Material.Color.A, 0.5f, 0.99f);
        Assert.All(r.Mesh!.Normals, n => Assert.Equal(1f, n.Y, 4));
        // 500 is the full width of the sheet, not half of it.
        Assert.Equal(500f, r.Mesh.BoundsMax.X - r.Mesh.BoundsMin.X, 2);
    }

    [Fact]
    public void Copies_of_a_model_share_their_meshes()
    {
        // GetComponent looks at the built object alone, not its children, so the pine must carry
        // its renderer there. Both trees are built with the same variant, 1.
        MeshRenderer a = Build("pine").GetComponent<MeshRenderer>()!, b = Build("pine").GetComponent<MeshRenderer>()!;
        Assert.Same(a.Mesh, b.Mesh);
        // Holds only while there are at least two variants, since the numbers wrap as the next
        // check shows.
        Assert.NotSame(NatureModels.PineMesh(0), NatureModels.PineMesh(1));
        // One full round of Variants leads back to the same mesh object, so a variant number may
        // run past the count without a new mesh being made.
        Assert.Same(NatureModels.PineMesh(1), NatureModels.PineMesh(1 + NatureModels.Variants));
    }
}
