/*
 * Registers a demonstration scene and builds it in two stages: the valley first, then the route
 * line, HUD and buttons on top. BuildValley sets the light and fog, builds the terrain and passes
 * it to the placement helpers, which ask it for the ground height under what they place, so the
 * terrain has to exist before them. The smoke emitter is the one result handed onward: Effects
 * creates it, BuildValley returns it, and Buttons gives it to the control panel. No state is kept
 * here between calls; later movement comes from components such as Spinner and RouteFollower.
 */
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Routes;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Scenes;

/// <summary>
/// A valley by the sea laid out with the asset kit under the afternoon sun: a village with its soldiers and a
/// launcher truck, the player's helicopter in front of the camera, an enemy helicopter, a gunboat offshore,
/// woods and rocks, smoke and sparks from a burning hut, the enemy helicopter circling on a drawn route, the HUD
/// and a row of buttons over it all. The main menu opens over the same valley (<see cref="BuildValley"/>).
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>
    /// Degrees per game second, as Spinner reads it: 1080 is three turns a second for the main
    /// rotor, and SpinRotors multiplies it by 1.6 for the tail.
    /// </summary>
    private const float RotorSpeed = 1080f;

    private static readonly Color Sky = Color.FromBytes(140, 184, 226);
    private static readonly Color Haze = Color.FromBytes(178, 202, 224);
    /// <summary>
    /// Holds world X and Z, so Village.Y is a Z coordinate. The flattened ground, camera rig, trees
    /// and rock clearing follow this value, but the huts, soldiers and burning-hut effects have
    /// absolute positions and would stay behind if it changed.
    /// </summary>
    private static readonly Vector2 Village = new(0f, 40f);

    /// <summary>
    /// Hands over Build as a callback under Name; nothing is built by this call itself.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Name, Build);
    }

    public static void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var scene = new SceneBuilder(engine);
        // Has to come before the lookup of "Route" below, because Craft creates that object under
        // exactly this name. A renamed route would make the lookup null and fail at the first
        // AddComponent.
        ParticleEmitter smoke = BuildValley(scene);
        // The route drawn for debugging, as designers see it.
        GameObject route = engine.World.Find("Route")!;
        route.AddComponent<LineRenderer>(l => { l.Width = 0.5f; l.Color = new Color(1f, 0.86f, 0.2f, 0.7f); });
        route.AddComponent<RouteLine>(l => l.Route = route.GetComponent<WaypointRoute>());
        scene.Object("Hud").With<ShowcaseHud>();
        Buttons(scene, smoke);
    }

    /// <summary>The valley without the HUD: its light and sky, ground, village, craft, effects and the circling camera; the main menu opens over it.</summary>
    public static ParticleEmitter BuildValley(SceneBuilder scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Engine engine = scene.Engine;
        RenderSettings look = RenderSettings.Of(engine);
        look.SkyColor = Sky;
        look.Ambient = new Color(0.46f, 0.48f, 0.56f);
        look.Fog = true;
        look.FogColor = Haze;
        look.FogDensity = 0.0032f;

        scene.Object("Sun").Rotated(38f, -32f, 0f).With<DirectionalLight>(l => { l.Color = new Color(1f, 0.95f, 0.86f); l.Intensity = 1.05f; });

        Terrain ground = Terrain.Build(
            Hills.Rolling(seed: 7, height: 30f, featureSize: 110f)
                .Flatten(Village, 46f, 8f, 40f)
                .Rim(170f, 320f, 45f)
                .Coast(new Vector2(0.25f, 1f), 215f, 45f, 0f, 8f),
            new TerrainOptions { SizeX = 640f, SizeZ = 640f, CellsX = 64, CellsZ = 64, ChunkCells = 16, Seed = 7 });
        TerrainModel.Build(scene.Object("Terrain"), ground);
        PropModels.Water(scene.Object("Sea").At(0f, 0.4f, 0f));

        Houses(scene, ground);
        Troops(scene, ground);
        Woods(scene, ground);
        Craft(scene);
        ParticleEmitter smoke = Effects(scene, ground);

        // The rig stands at the village centre and its children turn with it. At 4 degrees a
        // second the camera, 58 units out, completes its circle in 90 seconds.
        GameObject rig = scene.Object("CameraRig").At(Village.X, 0f, Village.Y).With<Spinner>(s => s.Speed = 4f);
        scene.Object("Main Camera", rig).Tag(Camera.MainCameraTag).At(0f, 15f, -58f).Rotated(7f, 0f, 0f)
            .With<Camera>(cam => { cam.FieldOfView = 55f; cam.FarClip = 900f; });
        // A child of the rig, not of the world, so it keeps its place in the picture as the camera
        // circles: 20 units ahead of the camera (-38 against -58), 11 to the side and 4.5 lower.
        GameObject heli = scene.Object("PlayerHelicopter", rig).At(11f, 10.5f, -38f).Rotated(4f, -8f, -3f);
        PlayerHelicopterModel.Build(heli);
        // Comes after the model is built, since the rotors are looked up among the parts it
        // created.
        SpinRotors(heli);
        return smoke;
    }

    /// <summary>
    /// Creates the panel component first, so that the status label and the click bindings can refer
    /// to it, and fills in its smoke emitter last.
    /// </summary>
    private static void Buttons(SceneBuilder scene, ParticleEmitter smoke)
    {
        GameObject panel = scene.Object("Panel").With<ShowcasePanel>(out ShowcasePanel controls);
        scene.Object("Status", panel).With<LabelWidget>(l =>
        {
            l.Anchor = Anchor.BottomRight;
            l.Offset = new Vector2(-40f, -40f);
            l.Size = new Vector2(240f, 40f);
            l.Alignment = TextAlignment.MiddleRight;
            l.Text = "Running";
            controls.Status = l;
        });
        (string Name, Texture Look, string Method)[] row =
        [
            ("Pause button", HudTextures.PauseButton, nameof(ShowcasePanel.TogglePause)),
            ("Smoke button", HudTextures.FireButton, nameof(ShowcasePanel.ToggleSmoke)),
        ];
        for (int i = 0; i < row.Length; i++)
        {
            var (name, look, method) = row[i];
            // The same name goes to the atlas and to SpriteName below, which is how the button
            // finds its picture; the two must stay equal.
            var atlas = Atlas.Whole(name, look);
            scene.Object(name, panel).With<ButtonWidget>(b =>
            {
                b.Atlas = atlas;
                b.SpriteName = name;
                b.Anchor = Anchor.BottomRight;
                b.Size = new Vector2(72f, 72f);
                // Steps each button 84 units left, giving -40 and then -124, which leaves a gap of
                // 12 between buttons 72 wide. The lambda reads the loop's shared i, so it has to
                // run within its own iteration.
                b.Offset = new Vector2(-40f - i * 84f, -120f);
                // The handler is bound by method name; nameof in the table keeps that string in
                // step when the method is renamed.
                b.OnClick.Add(new ClickBinding(controls, method));
            });
        }
        controls.Smoke = smoke;
    }

    private static void Houses(SceneBuilder scene, Terrain ground)
    {
        (float X, float Z, float W, float D, float H, float Turn, bool Thatched)[] huts =
        [
            (-16f, 40f, 7f, 5f, 3.2f, 8f, false), (-6f, 54f, 5f, 4f, 2.8f, -12f, true), (9f, 50f, 8f, 6f, 3.6f, 4f, false),
            (18f, 34f, 6f, 5f, 3f, 30f, false), (-24f, 58f, 5f, 4f, 2.6f, 15f, true), (2f, 66f, 9f, 6f, 4f, -4f, false),
            (22f, 60f, 6f, 5f, 3f, -20f, true), (-14f, 24f, 5f, 4f, 2.6f, 40f, true),
        ];
        // Each hut takes its height from the terrain at its own centre. The fourth entry, at (18,
        // 34), is the one Effects sets alight, so moving it means moving the smoke and sparks too.
        for (int i = 0; i < huts.Length; i++)
        {
            var (x, z, w, d, h, turn, thatched) = huts[i];
            BuildingModels.Hut(scene.Object($"Hut{i}").At(x, ground.HeightAt(x, z), z).Rotated(0f, turn, 0f), w, d, h, thatched);
        }
        BuildingModels.Tower(scene.Object("Watchtower").At(-30f, ground.HeightAt(-30f, 34f), 34f).Rotated(0f, 20f, 0f), 9f);
        BuildingModels.Wall(scene.Object("WallEast").At(30f, ground.HeightAt(30f, 44f), 44f).Rotated(0f, 80f, 0f), 14f);
        BuildingModels.Wall(scene.Object("WallSouth").At(-2f, ground.HeightAt(-2f, 20f), 20f).Rotated(0f, 3f, 0f), 12f);
    }

    private static void Troops(SceneBuilder scene, Terrain ground)
    {
        (float X, float Z, float Turn, SoldierWeapon Weapon, string Clip)[] squad =
        [
            (-4f, 30f, 190f, SoldierWeapon.Rifle, SoldierClips.FireStanding), (0f, 27f, 175f, SoldierWeapon.Rifle, SoldierClips.Idle),
            (5f, 31f, 160f, SoldierWeapon.Launcher, SoldierClips.Idle), (11f, 26f, 200f, SoldierWeapon.Rifle, SoldierClips.FireSquat),
            (-10f, 33f, 150f, SoldierWeapon.Rifle, SoldierClips.Walking),
        ];
        for (int i = 0; i < squad.Length; i++)
        {
            var (x, z, turn, weapon, clip) = squad[i];
            GameObject soldier = scene.Object($"Soldier{i}").At(x, ground.HeightAt(x, z), z).Rotated(0f, turn, 0f).Scaled(1.3f);
            SoldierModel.Build(soldier, weapon);
            // The animation player is looked for only after SoldierModel.Build has run; a soldier
            // without one is left as built.
            if (soldier.GetComponent<AnimationPlayer>() is { } player)
            {
                player.DefaultClip = clip;
            }
        }
        MissileLauncherModel.Build(scene.Object("Launcher").At(26f, ground.HeightAt(26f, 50f), 50f).Rotated(0f, 200f, 0f));
    }

    private static void Woods(SceneBuilder scene, Terrain ground)
    {
        // Trees and then rocks draw from this one generator in turn, so adding, removing or
        // reordering a draw changes the placing of everything after it.
        var random = new GameRandom(11);
        for (int i = 0; i < 80; i++)
        {
            // Outside the camera's circle, with a few inside it behind the village.
            bool near = i % 6 == 0;
            // Near trees keep to the half circle on the village's +Z side, opposite the camera's
            // starting position. An angle of half pi at distance 40, for example, gives a tree at
            // about (0, 80).
            float angle = near ? random.Range(0.35f, MathF.PI - 0.35f) : random.Range(0f, MathF.Tau);
            float dist = near ? random.Range(36f, 46f) : random.Range(80f, 190f);
            float x = Village.X + MathF.Cos(angle) * dist, z = Village.Y + MathF.Sin(angle) * dist;
            float y = ground.HeightAt(x, z);
            // Low ground gets no tree, which keeps them out of the sea at 0.4. A skipped tree
            // leaves a gap in the numbering and does not draw its size or turn.
            if (y < 3f)
            {
                continue;
            }
            // Multiples of 6 are also multiples of 3, so the near trees are all broadleaf.
            bool broad = i % 3 == 0;
            float size = broad ? random.Range(0.9f, 1.4f) : random.Range(1.2f, 2f);
            ObjectBuilder tree = scene.Object($"Tree{i}").At(x, y, z).Rotated(0f, random.Range(0f, 360f), 0f).Scaled(size);
            if (broad)
            {
                NatureModels.Broadleaf(tree, i);
            }
            else
            {
                NatureModels.Pine(tree, i);
            }
        }
        for (int i = 0; i < 34; i++)
        {
            float x = random.Range(-80f, 80f), z = random.Range(-15f, 140f);
            // Keeps rocks out of the village: (20, 60) lies about 28 units from its centre and is
            // dropped, while (40, 60) lies about 45 away and stays.
            if (Vector2.Distance(new Vector2(x, z), Village) < 38f)
            {
                continue;
            }
            NatureModels.Rock(scene.Object($"Rock{i}").At(x, ground.HeightAt(x, z), z).Rotated(0f, random.Range(0f, 360f), 0f).Scaled(random.Range(1.5f, 3.5f)), i);
        }
    }

    private static void Craft(SceneBuilder scene)
    {
        Vector3[] circuit = [new(-90f, 34f, 10f), new(-55f, 38f, 60f), new(-15f, 40f, 95f), new(30f, 37f, 105f), new(75f, 33f, 80f), new(95f, 30f, 35f), new(10f, 42f, 130f)];
        GameObject route = scene.Object("Route").With<WaypointRoute>(r => { r.Points = [.. circuit]; r.Closed = true; });
        // Starts on the first waypoint; the route component already exists by now, so the follower
        // can fetch it.
        GameObject enemy = scene.Object("EnemyHelicopter").At(circuit[0].X, circuit[0].Y, circuit[0].Z).With<RouteFollower>(f =>
        {
            f.Route = route.GetComponent<WaypointRoute>();
            f.InitialValue = 16f;
            f.Loop = RouteLoop.Loop;
            f.OrientToPath = true;
            f.LookAhead = 4f;
        });
        EnemyHelicopterModel.Build(enemy);
        SpinRotors(enemy);
        // Sits at 0.4, the same height as the sea, so a change of water level has to be made in
        // both places.
        ShipModel.Build(scene.Object("Gunboat").At(70f, 0.4f, 275f).Rotated(0f, -75f, 0f), guns: 2);
    }

    /// <summary>
    /// Finds the rotors by part name and skips a missing one silently, so a renamed part simply
    /// stops turning. The main rotor uses Spinner's default vertical axis, the tail rotor the X
    /// axis.
    /// </summary>
    private static void SpinRotors(GameObject craft)
    {
        craft.Transform.Find("MainRotor")?.GameObject.AddComponent<Spinner>(s => s.Speed = RotorSpeed);
        craft.Transform.Find("TailRotor")?.GameObject.AddComponent<Spinner>(s => { s.Axis = Vector3.UnitX; s.Speed = RotorSpeed * 1.6f; });
    }

    private static ParticleEmitter Effects(SceneBuilder scene, Terrain ground)
    {
        // One height, taken at the burning hut's centre, serves both emitters, which sit 3.5 and 3
        // units above it.
        float sy = ground.HeightAt(18f, 34f);
        scene.Object("Smoke").At(18f, sy + 3.5f, 34f).Rotated(-90f, 0f, 0f).With(out ParticleEmitter smoke, p =>
        {
            p.EmitRate = 16f; p.Looping = true; p.Duration = 2f; p.Lifetime = 5f; p.BurstCount = 40;
            p.MinSpeed = 3f; p.MaxSpeed = 6f; p.SpreadAngle = 16f; p.Gravity = -0.05f;
            p.StartSize = 2f; p.EndSize = 9f;
            p.StartColor = new Color(0.25f, 0.24f, 0.24f, 0.75f); p.EndColor = new Color(0.55f, 0.55f, 0.56f, 0f);
        });
        scene.Object("Sparks").At(18f, sy + 3f, 34f).Rotated(-90f, 0f, 0f).With<ParticleEmitter>(p =>
        {
            p.EmitRate = 40f; p.Looping = true; p.Duration = 1f; p.Lifetime = 1.1f; p.BurstCount = 30;
            p.MinSpeed = 5f; p.MaxSpeed = 10f; p.SpreadAngle = 45f; p.Gravity = 1f; p.Additive = true;
            p.StartSize = 0.7f; p.EndSize = 0.15f;
            p.StartColor = new Color(1f, 0.8f, 0.35f); p.EndColor = new Color(1f, 0.3f, 0.05f, 0f);
        });
        // Only the smoke is returned, so the panel is given no hold on the sparks.
        return smoke;
    }
}
