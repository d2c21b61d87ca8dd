using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Hud;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Routes;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Templates;

/// <summary>
/// The player's rig, the same in every mission: the helicopter "Player" riding the route holder, its rotors and
/// hit parts, the intro camera, the chin gunner's camera with the rotary gun and the rocket thrower, the
/// mission's referee with its HUD textures, and the pause and skip buttons.
/// </summary>
public static class PlayerRigTemplate
{
    public const string PlayerName = "Player";
    public const string MainCameraName = "Main Camera";
    public const string CameraExplosionName = "Explosion Particle Systembk";

    /// <summary>Seconds per lap of the route at the designer's initial value; the cruise speed 70 reads against it.</summary>
    public const float CruiseLapSeconds = 70f;

    /// <summary>
    /// A lap so slow that the helicopter hovers: the in-game menu's skip step gives the route this value for the opening
    /// shot. A mission whose route starts at it holds the helicopter at its start until the hand-over, whichever way the
    /// opening shot begins.
    /// </summary>
    public const float HoverLapSeconds = 30000f;

    /// <summary>
    /// The helicopter's hit parts sit on a layer the player's own bullet rays skip, so shots fired from the chin
    /// camera never end on the airframe; enemy missiles still collide with them.
    /// </summary>
    public const int AirframeLayer = 26;

    /// <summary>
    /// How far the gunner's view turns from straight out of the door: far enough fore and aft that the hull only
    /// frames the edge of the view, down far enough for the men right under the route, up only to the rotor.
    /// </summary>
    public const float DoorYaw = 65f;

    public const float DoorPitchDown = 45f;

    public const float DoorPitchUp = 20f;

    private static readonly Material Gunmetal = new(Color.FromBytes(52, 56, 60));
    private static readonly Material LauncherOlive = new(Color.FromBytes(96, 108, 70));

    public static PlayerRig Place(SceneBuilder scene, Transform levelRoot, EffectSet fx, PlayerRigSettings settings)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fx);
        ArgumentNullException.ThrowIfNull(settings);

        ObjectBuilder holder = RouteHolder(scene, levelRoot, settings);
        ObjectBuilder player = Helicopter(scene, holder, out GameObject impactPoint);
        GameObject introCamera = IntroCamera(player);
        GameObject hullHit = HitEffects(scene, levelRoot, player);
        (GameObject mainCamera, MouseLook look, ApnaController controller, GunContainer guns) = GunnerView(player, fx, settings.MarksmanRifle);

        ObjectBuilder control = scene.Object("Mission Control", levelRoot)
            .With<AudioSource>(a => a.Spatial = false)
            .With(out PlayerHelthScript health)
            .With(out inGame_script menu);
        (ObjectBuilder pause, ObjectBuilder skip, ObjectBuilder rockets) = HudButtons(scene, levelRoot, menu, guns);
        MissionPanels.Place(new ObjectBuilder(levelRoot.GameObject), menu, health, settings.PlaceName);

        WireReferee(health, menu, controller, look, guns, settings, pause, skip);
        FightReadouts(control, health, guns, settings);
        MissionMusic(scene, levelRoot, health);
        WireMenu(menu, controller, look, settings, pause, skip, rockets, introCamera, holder);

        control.With<CameraSwitcherNew>(s =>
        {
            s.firstCamera = introCamera;
            s.PlayerCamera = mainCamera;
        });

        player.With<hit_explosion>(h =>
        {
            h.explosion = hullHit;
            h.poinout = impactPoint;
            h.heli = player;
            h.FirstGroup_enemy = settings.FirstGroup;
            h.FirstGroup_enemyPos = settings.FirstGroupMarker;
            h.explo_sound_missile = GameSounds.Explosion;
        });

        return new PlayerRig(holder, player) { MissionControl = control, GunnerCamera = mainCamera };
    }

    /// <summary>The object that rides the mission's route, looping, turned along it.</summary>
    private static ObjectBuilder RouteHolder(SceneBuilder scene, Transform levelRoot, PlayerRigSettings settings) =>
        scene.Object(CameraSwitcherNew.RouteHolderName, levelRoot)
            .At(settings.Route.Points.Count > 0 ? settings.Route.Points[0] : Vector3.Zero)
            .With<RouteFollower>(f =>
            {
                f.Route = settings.Route;
                f.Timing = RouteTiming.Duration;
                f.InitialValue = settings.LapSeconds;
                f.Loop = RouteLoop.Loop;
                f.OrientToPath = true;
                f.LookAhead = 12f;
            });

    /// <summary>The helicopter "Player" on the route holder: its model, turning rotors, hit parts and impact point.</summary>
    private static ObjectBuilder Helicopter(SceneBuilder scene, ObjectBuilder holder, out GameObject impactPoint)
    {
        ObjectBuilder player = scene.Object(PlayerName, holder.Transform)
            .Tag(PlayerName)
            .With<RigidBody>(b =>
            {
                b.IsKinematic = true;
                b.UseGravity = false;
            })
            // The gunner rides inside: what strikes the airframe, like the rotor over his head, is heard from no place.
            .With<AudioSource>(a => a.Spatial = false);
        PlayerHelicopterModel.Build(player, withGun: false);
        GameObject mainRotor = player.Transform.Find("MainRotor")!.GameObject;
        mainRotor.AddComponent<RotateHeliBlade>(b => b.speed = 900f);
        new ObjectBuilder(mainRotor).WithSound(GameSounds.RotorLoop, 0.28f, loop: true, spatial: false);
        // At speed the blades are a blur. Dark blades, drawn solid or see-through, sweep a slab across the top of the
        // gunner's view each frame; a faint pale disc veils the sky there instead.
        MeshRenderer rotorLook = mainRotor.GetComponent<MeshRenderer>()!;
        rotorLook.Mesh = RotorParts.BlurDisc(PlayerHelicopterModel.MainRotorRadius);
        rotorLook.Material = new Material(new Color(1f, 1f, 1f, 0.12f)) { Transparent = true, DoubleSided = true, Lit = false };
        player.Transform.Find("TailRotor")!.GameObject.AddComponent<TigerRotorRotation>(t => t.speed = 1600);
        Airframe(player);
        // Where a strike on the helicopter bursts: out of the open door and a little ahead, so the gunner sees each
        // hit flash past as the helicopter flies through it.
        player.Child("Impact Point", out impactPoint, p => p.At(-9f, 0f, 9f));
        return player;
    }

    /// <summary>Outside, behind and to the left, looking at the airframe: the intro shot.</summary>
    private static GameObject IntroCamera(ObjectBuilder player)
    {
        Vector3 introAt = new(-12f, 5f, -20f);
        player.Child("Intro Camera", out GameObject introCamera, c => c
            .At(introAt)
            .Rotated(Rotations.LookRotation(new Vector3(0f, 0.5f, 0f) - introAt))
            .With<Camera>(cam =>
            {
                cam.FieldOfView = 55f;
                cam.FarClip = 1400f;
            }));
        return introCamera;
    }

    /// <summary>The flash a rocket leaves on the gunner's view, and the burst copied where a strike lands on the hull.</summary>
    private static GameObject HitEffects(SceneBuilder scene, Transform levelRoot, ObjectBuilder player)
    {
        // The blast a rocket leaves on the gunner's view: copies stay where it sits, a few units out of the door,
        // low and toward the nose, at the edge of the view. Lookups need it active; it stays still itself, and each
        // copy flares once (unless the player turned hit flashes off) and is gone.
        player.Child(CameraExplosionName, e => e.At(-4.5f, 0.6f, 2.8f)
            .With<ParticleEmitter>(p =>
            {
                Effects.LensFlare(p);
                p.PlayOnStart = false;
            })
            .With<PlayWhenCopied>(w =>
            {
                w.ShownWhen = PlayerOptions.HitFlash;
                w.CopyLifetime = 1f;
            }));
        return scene.Template("Hull Hit", levelRoot)
            .With<ParticleEmitter>(Effects.HullHit)
            .Child("Sparks", s => s.With<ParticleEmitter>(Effects.Sparks))
            .With<dest_smoke>();
    }

    /// <summary>The pause, skip and rocket buttons on the HUD.</summary>
    private static (ObjectBuilder Pause, ObjectBuilder Skip, ObjectBuilder Rockets) HudButtons(SceneBuilder scene, Transform levelRoot, inGame_script menu, GunContainer guns)
    {
        ObjectBuilder pause = Button(scene, levelRoot, "Pause Button", HudTextures.PauseButton, Anchor.TopRight, new Vector2(-24f, 24f), new ClickBinding(menu, nameof(inGame_script.level_pause)));
        ObjectBuilder skip = Button(scene, levelRoot, "Skip Button", HudTextures.SkipButton, Anchor.BottomRight, new Vector2(-24f, -24f), new ClickBinding(menu, nameof(inGame_script.Skip_fun)));
        // Above the fire button, which takes the lower 40 % of the screen's height at the right.
        ObjectBuilder rockets = Button(scene, levelRoot, "Rocket Button", HudTextures.RocketButton, Anchor.BottomRight, new Vector2(-24f, -0.4f * Widget.ReferenceHeight - 24f),
            new ClickBinding(guns, nameof(GunContainer.SwitchGun)));
        return (pause, skip, rockets);
    }

    /// <summary>The referee's ties to the rig, the HUD and its textures.</summary>
    private static void WireReferee(
        PlayerHelthScript health, inGame_script menu, ApnaController controller, MouseLook look, GunContainer guns,
        PlayerRigSettings settings, ObjectBuilder pause, ObjectBuilder skip)
    {
        health.levelComplete = menu.complete_panel;
        health.myPlayerScript = controller;
        health.mouseLookScript = look;
        health.myShip = settings.MyShip;
        health.EnemyShip1 = settings.EnemyShip;
        health.Style_b = new TextStyle { Color = new Color(1f, 0.95f, 0.8f), Alignment = TextAlignment.MiddleCenter };
        health.pauseButton = pause;
        health.skipButton = skip;
        health.bndaKhatam = guns.GameObject;
        health.destroyHeliSound = GameSounds.Explosion;
        health.missionCompleteTexture = HudTextures.MissionComplete;
        health.missionFailedTexture = HudTextures.MissionFailed;
        health.score = HudTextures.ScoreBackdrop;
        health.fullTexture = HudTextures.HealthBarFill;
        health.emptyTexture = HudTextures.HealthBarFrame;
        health.script = health;
    }

    /// <summary>The fight as the gunner reads it: what his rounds did, who is firing at him, where the hits come from.</summary>
    private static void FightReadouts(ObjectBuilder control, PlayerHelthScript health, GunContainer guns, PlayerRigSettings settings) =>
        control.With<HitMarkers>(m => m.Referee = health)
            .With<ThreatMarkers>(m => m.Referee = health)
            .With<DamageIndicator>(d => d.Referee = health)
            .With<HealthReadout>(r => r.Referee = health)
            .With<WeaponReadout>(r =>
            {
                r.Referee = health;
                r.Guns = guns;
            })
            .With<MissionBriefing>(b =>
            {
                b.Referee = health;
                b.Place = settings.PlaceName;
                b.Situation = settings.Situation;
            });

    /// <summary>The in-mission menu's ties to the rig, its buttons and the route.</summary>
    private static void WireMenu(
        inGame_script menu, ApnaController controller, MouseLook look, PlayerRigSettings settings,
        ObjectBuilder pause, ObjectBuilder skip, ObjectBuilder rockets, GameObject introCamera, ObjectBuilder holder)
    {
        menu.pause_btn = pause;
        menu.myPlayerScript = controller;
        menu.mouseLookScript = look;
        menu.skipbutton = skip;
        // The intro camera is the one the skip step brings up; the camera switch takes over from it.
        menu.secondCamera = introCamera;
        menu.FirstGroup_enemy = settings.FirstGroup;
        menu.rocket_launcher_btn = rockets;
        menu.script = holder.Object.GetComponent<RouteFollower>();
    }

    /// <summary>The mission's theme, faded for the sting that the moment of winning or losing plays.</summary>
    private static void MissionMusic(SceneBuilder scene, Transform levelRoot, PlayerHelthScript referee)
    {
        AudioSource theme = SceneMusic.Place(scene, GameMusic.MissionTheme, levelRoot);
        GameObject music = theme.GameObject!;
        // A sting goes with the banner the outcome puts on the screen: on the screen's bus, above the crash of a lost
        // helicopter and never muffled by it.
        AudioSource stings = music.AddComponent<AudioSource>(a =>
        {
            a.Bus = AudioBus.Interface;
            a.Spatial = false;
            a.Volume = 0.7f;
        });
        music.AddComponent<MissionMusic>(m =>
        {
            m.Theme = theme;
            m.Stings = stings;
            m.SuccessSting = GameMusic.SuccessSting;
            m.FailureSting = GameMusic.FailureSting;
            m.Referee = referee;
        });
    }

    /// <summary>The parts enemy missiles strike, each with its collider, tagged as the missiles test them.</summary>
    private static void Airframe(ObjectBuilder player)
    {
        Part(player, "Fuselage", "HeliEffct", new Vector3(0f, 0.9f, 0.2f), new Vector3(2.3f, 1.8f, 4.4f));
        Part(player, "Nose", "HELIHIT", new Vector3(0f, 0.7f, 3f), new Vector3(2f, 1.4f, 1.3f));
        Part(player, "Tail Boom", "HELIHIT", new Vector3(0f, 1.3f, -4.7f), new Vector3(0.8f, 0.7f, 5.8f));
        Part(player, "Cabin", "GameObject", new Vector3(0f, 0.2f, 0.4f), new Vector3(2.2f, 0.4f, 3.6f));
        Part(player, "Gun Mount", "Guns", new Vector3(-1.3f, 1f, 1f), new Vector3(0.5f, 0.6f, 0.8f));
    }

    private static void Part(ObjectBuilder player, string name, string tag, Vector3 at, Vector3 size) =>
        player.Child(name, p => p.Tag(tag).Layer(AirframeLayer).At(at).With<BoxCollider>(c => c.Size = size));

    /// <summary>
    /// The door gunner: camera, view turning and fire controls, inactive until the intro hands over. The seat
    /// faces out of the open left door; the rotary gun hangs in the lower right of the view and turns with it.
    /// </summary>
    private static (GameObject, MouseLook, ApnaController, GunContainer) GunnerView(ObjectBuilder player, EffectSet fx, bool marksmanRifle)
    {
        Camera camera = null!;
        MouseLook look = null!;
        ApnaController controller = null!;
        GunContainer container = null!;
        GameObject mainCamera = null!;
        player.Child("Gunner Seat", seat => seat.At(-1.35f, 1.45f, 0.8f).Rotated(0f, -90f, 0f).Child(MainCameraName, out mainCamera, c =>
        {
            c.Tag(Camera.MainCameraTag).Inactive()
                .With(out camera, cam =>
                {
                    cam.FieldOfView = 50f;
                    cam.FarClip = 1400f;
                    cam.Depth = 1f;
                })
                .With(out look, l =>
                {
                    l.minimumX = -DoorYaw;
                    l.maximumX = DoorYaw;
                    l.minimumY = -DoorPitchDown;
                    l.maximumY = DoorPitchUp;
                })
                .With<ChangeSpeed>();
            c.Child("Guns", g =>
            {
                var gunsAt = new Vector3(0.3f, -0.34f, 1f);
                g.At(gunsAt).With(out container);
                g.Child("Machine Gun", out GameObject machineGun, m => MachineGunModel(m, camera, fx));
                g.Child("Rocket Thrower", out GameObject thrower, t => RocketThrower(t, fx));
                container.guns = marksmanRifle ? [machineGun, thrower, MarksmanRifle.Place(g, gunsAt, fx)] : [machineGun, thrower];
            });
            c.With(out controller, a =>
            {
                a.gunContainer = container;
                a.mouseLook = look;
                a.touchShoot = new TouchScreenVal { Position = TouchPosition.BottomRight, ImgButton = HudTextures.FireButton };
            });
        }));
        return (mainCamera, look, controller, container);
    }

    private static void MachineGunModel(ObjectBuilder m, Camera camera, EffectSet fx)
    {
        RotaryGunModel.Build(m.Object);
        // The gunner's own gun, the loudest thing he hears: from no place, and the bed and the music duck under it.
        m.Scaled(0.42f).With<AudioSource>(a =>
        {
            a.Volume = 1f;
            a.Spatial = false;
            a.Ducks = true;
        });
        var spinners = new RotateNali[RotaryGunModel.Barrels];
        var barrels = new GameObject[RotaryGunModel.Barrels];
        var muzzles = new Transform[RotaryGunModel.Barrels];
        var ports = new Transform[RotaryGunModel.Barrels];
        for (int i = 0; i < RotaryGunModel.Barrels; i++)
        {
            Transform barrel = m.Transform.Find(RotaryGunModel.BarrelName(i))!;
            barrels[i] = barrel.GameObject;
            spinners[i] = barrel.GameObject.AddComponent<RotateNali>();
            muzzles[i] = barrel.Find("Muzzle")!;
            ports[i] = m.Transform.Find(RotaryGunModel.ShellPortName(i))!;
        }
        m.With<MachineGun>(g =>
        {
            g.NormalCamera = camera;
            g.Bullets = fx.Bullet;
            g.Shell = fx.Shell;
            g.ShellsSpawn = ports;
            g.MuzzelsSpawn = muzzles;
            g.SoundGunFire = GameSounds.GunBurst;
            g.rotateNali = spinners;
            g.guns = barrels;
            g.MuzzleFlashPrefab = fx.MuzzleFlash;
            g.CrosshairImg = HudTextures.Crosshair;
        });
    }

    private static void RocketThrower(ObjectBuilder t, EffectSet fx)
    {
        t.Inactive().At(0f, -0.05f, 0f);
        // A slim olive tube low in the view, its mouth ringed so it reads as a launcher, the rocket's red nose in it.
        t.Child("Tube", tube => tube.At(0.05f, -0.06f, 0.4f).Rotated(90f, 0f, 0f).Drawn(Primitives.Cylinder(0.045f, 0.5f, 10), LauncherOlive));
        t.Child("Tube Mouth", ring => ring.At(0.05f, -0.06f, 0.64f).Rotated(90f, 0f, 0f).Drawn(Primitives.Cylinder(0.055f, 0.04f, 10), Gunmetal));
        t.Child("Rocket Model", out GameObject model, r => r.At(0.05f, -0.06f, 0.68f).Rotated(90f, 0f, 0f)
            .Drawn(Primitives.Cone(0.04f, 0.12f, 8), new Material(Color.FromBytes(150, 40, 30))));
        t.Child("Launch Point", out GameObject point, p => p.At(0.05f, -0.06f, 1.2f));
        t.With<AudioSource>(a =>
        {
            a.Spatial = false;
            a.Ducks = true;
        }).With<BulletShoot>(b =>
        {
            b.grenade = fx.PlayerRocket;
            b.point = point;
            b.rocket = model;
            // A launch speed the physics can follow; the rocket flies straight to the crosshair.
            b.throwPower = 300f;
            b.CrosshairImg = HudTextures.RocketCrosshair;
        });
    }

    private static ObjectBuilder Button(SceneBuilder scene, Transform levelRoot, string name, Texture texture, Anchor anchor, Vector2 offset, ClickBinding onClick)
    {
        return scene.Object(name, levelRoot).With<ButtonWidget>(b =>
        {
            PanelKit.Picture(b, name, texture, 5);
            b.Anchor = anchor;
            b.Offset = offset;
            b.Size = new Vector2(88f, 88f);
            b.OnClick.Add(onClick);
        });
    }
}
