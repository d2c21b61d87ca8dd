/*
 * Plays the first mission past the hand-over and checks what the gunner is shown about his rounds,
 * his attackers, his weapon and his health. The constructor starts a session and runs it to 8.5 s
 * for each test. Fire spawns a bullet and steps frames until it ends; the results are read from
 * the world's objects, from FightFeed and from the GUI's display list. Kill score and health are
 * static members of PlayerHelthScript, so these tests must not run beside others that use them,
 * which sharing one xUnit collection ensures.
 */
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Hud;
using DoorGunner.Content.Templates;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Tests.Hud;

/// <summary>Mission 1 after the hand-over, as the gunner reads it: where his rounds end, what they did, who fires at him.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class FightHudTests : IDisposable
{
    /// <summary>
    /// The number only has to be the same for Press and Lift, so that the touch that began is the
    /// one that ends.
    /// </summary>
    private const int FireFinger = 9;

    private readonly PlaySession _session = new();

    public FightHudTests()
    {
        _session.StartMission(0);
        _session.RunUntil(8.5f);
    }

    public void Dispose() => _session.Dispose();

    private World World => _session.Engine.World;

    /// <summary>
    /// Holds what has been drawn by the last frame, so after changing state a test must step a
    /// frame before it looks here.
    /// </summary>
    private IReadOnlyList<DrawCommand> Drawn => _session.Engine.Gui.DisplayList;

    public static TheoryData<string, string> Surfaces => new()
    {
        { "ground", "Dust" },
        { "water", "Water Splash" },
        { "hull", "Metal Sparks" },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void A_round_leaves_a_puff_where_it_ends_grown_with_its_range(string surface, string puff)
    {
        Vector3 target = surface switch
        {
            "ground" => Ground(World.Find("Hamlet")!.Transform.Position + new Vector3(25f, 0f, 25f)),
            "water" => new Vector3(600f, 0f, -600f),
            _ => World.FindWithTag(Gunboat.HullTag)!.Transform.Position + new Vector3(0f, 1f, 0f),
        };
        // The direction is normalised before scaling, so the round starts exactly 200 units from
        // the target, on a steep slant from above.
        Vector3 from = target + Vector3.Normalize(new Vector3(0.3f, 1f, 0.2f)) * 200f;

        Fire(from, target);

        // Grown by its range from the gunner's eye (which has flown on a little since), so it keeps its size on the screen.
        Vector3 eye = Camera.Main(_session.Engine)!.Transform.Position;
        float grow = Vector3.Distance(eye, target) / RoundLook.NearRange;
        // Guards the test itself: with growth near 1, a puff left at its plain size would pass the
        // size check below.
        Assert.True(grow > 3f);
        float size = Template(puff).GetComponent<ParticleEmitter>()!.StartSize;
        // The puff must match by name, by place and by size. The 2 percent allowance on size
        // covers the eye's movement between the impact and this measurement.
        Assert.Contains(World.Objects, o => o.Name == puff + "(Clone)" && Vector3.Distance(o.Transform.Position, target) < 1.5f
            && MathF.Abs(o.GetComponent<ParticleEmitter>()!.StartSize / (size * grow) - 1f) < 0.02f);
    }

    [Fact]
    public void A_round_that_kills_marks_the_crosshair_and_makes_the_score_glow_for_a_while()
    {
        GameObject rifleman = World.Find("Rifleman Hamlet 1")!;
        // The collider's centre is in the rifleman's own space and has to be turned into a world
        // position before it can be aimed at.
        Vector3 chest = rifleman.Transform.TransformPoint(rifleman.GetComponent<CapsuleCollider>()!.Center);

        Fire(chest + new Vector3(0f, 60f, 40f), chest);

        Assert.Equal(1, PlayerHelthScript.EnemyKilledScore);
        Assert.True(_session.Engine.Clock.Time - FightFeed.Of(_session.Engine).LastStrike < 0.5);
        Assert.Contains(Drawn, c => c.Texture == CombatTextures.KillMark);
        Assert.Contains(Drawn, c => c.Texture == CombatTextures.ScoreGlow);
        Assert.Contains(Drawn, c => c.Text == HitMarkers.KillWord);

        // Counted from now, which is later than the strike, so the full showing time has passed
        // when the marks are looked for again.
        _session.RunUntil(_session.Engine.Clock.Time + HitMarkers.ScoreFlashSeconds);
        Assert.DoesNotContain(Drawn, c => c.Texture == CombatTextures.KillMark || c.Texture == CombatTextures.ScoreGlow || c.Text == HitMarkers.KillWord);
    }

    [Fact]
    public void Rounds_bring_the_attack_helicopter_down_as_a_wreck_that_bursts_on_the_ground_and_counts_for_no_kill()
    {
        // Templates are in the same object list and can carry the same component, hence the
        // filter. Single also fails if a second live helicopter is present.
        GameObject heli = World.Objects.Single(o => o.GetComponent<HelicopterHull>() is not null && !o.IsTemplate);
        Assert.NotNull(heli.GetComponent<HeliEnemy>());

        // The bound is the most rounds it may take: if the helicopter outlives HelicopterRounds
        // hits, the loop ends and the check after it fails.
        for (int round = 0; round < Enemies.HelicopterRounds && heli.IsAlive; round++)
        {
            // Read anew for each round, because the helicopter can move during the frames that
            // Fire steps.
            Vector3 middle = heli.GetComponent<Collider>()!.WorldCenter;
            Fire(middle + new Vector3(0f, 15f, -30f), middle);
            // A round that struck it marks the crosshair.
            Assert.True(_session.Engine.Clock.Time - FightFeed.Of(_session.Engine).LastStrike < 0.5);
        }

        Assert.False(heli.IsAlive);
        GameObject wreck = Assert.Single(World.Objects, o => o.Name == "Helicopter Wreck(Clone)");
        Assert.Contains(Drawn, c => c.Text == HitMarkers.HelicopterWord);
        Assert.Contains(Drawn, c => c.Texture == CombatTextures.KillMark);
        // It falls to the ground, bursts and is gone; the kill score is as it was.
        _session.RunUntil(_session.Engine.Clock.Time + 20f);
        Assert.False(wreck.IsAlive);
        Assert.Equal(0, PlayerHelthScript.EnemyKilledScore);
    }

    [Fact]
    public void Riflemen_woken_by_the_gun_are_marked_and_their_hits_point_back_at_them()
    {
        // The gunner opens fire: the riflemen in range stand and fire back.
        Rect fire = ControlsView.Of(_session.Engine).FireArea!.Value;
        // The control's rectangle is measured from the top of the screen and touches from the
        // bottom, so Y is flipped. On a screen 600 high, a button at Y 500 and 60 tall has its
        // centre at 530 and is touched at 70.
        _session.Input.Touches.Press(FireFinger, new Vector2(fire.X + fire.Width / 2f, _session.Engine.ScreenHeight - (fire.Y + fire.Height / 2f)));
        _session.RunUntil(_session.Engine.Clock.Time + 1f);
        _session.Input.Touches.Lift(FireFinger);
        // A further second after the finger lifts leaves time for return fire to arrive.
        _session.RunUntil(_session.Engine.Clock.Time + 1f);

        FightFeed feed = FightFeed.Of(_session.Engine);
        GameObject rifleman = World.Find("Rifleman Hamlet 1")!;
        // Single, not Contains: a rifleman who fires repeatedly must still be listed as one
        // threat.
        Threat threat = Assert.Single(feed.Threats, t => t.Source.GameObject == rifleman);
        Assert.True(threat.Firing);
        Assert.Equal(DamageCause.Rifle, threat.Kind);
        Assert.Contains(feed.Hits, h => h.Kind == DamageCause.Rifle && Vector3.Distance(h.From, threat.Position) < 0.1f);
        // An arrow at the screen's edge for the hits, named by what fired them.
        Assert.Contains(Drawn, c => c.Texture == CombatTextures.HitArrow);
        Assert.Contains(Drawn, c => c.Text == HudView.Label(DamageCause.Rifle));
        // The farm's guard is not awake yet: nobody marks what is not there.
        Assert.DoesNotContain(feed.Threats, t => t.Source.GameObject.Name == "Rifleman Farm 1");
        // The hamlet's riflemen stand close together: their labels are written one under another, never over.
        Rect[] labels = Drawn.Where(c => c.Kind == DrawKind.Label && c.Text!.EndsWith(" m", StringComparison.Ordinal)).Select(c => c.Rect).ToArray();
        // With fewer than two labels there are no pairs, and the overlap check below would pass
        // without testing anything.
        Assert.True(labels.Length >= 2);
        // Pairs each label with the later ones only, so three labels give three pairs and none is
        // compared with itself.
        Assert.All(labels.SelectMany((a, i) => labels.Skip(i + 1), (a, b) => (a, b)), p => Assert.False(p.a.Overlaps(p.b)));
    }

    [Fact]
    public void Q_where_there_is_only_the_machine_gun_says_so_for_a_while()
    {
        Assert.Contains(Drawn, c => c.Text == WeaponReadout.WeaponName(0));
        Assert.DoesNotContain(Drawn, c => c.Text == WeaponReadout.OnlyGun);

        Assert.False(ControlsView.Of(_session.Engine).SwitchWeapon());
        // The refused switch is drawn by the next frame, so one has to run before the message can
        // be found.
        _session.Engine.Frame(PlaySession.FrameSeconds);
        Assert.Contains(Drawn, c => c.Text == WeaponReadout.OnlyGun);

        _session.RunUntil(_session.Engine.Clock.Time + WeaponReadout.RefusalSeconds);
        Assert.DoesNotContain(Drawn, c => c.Text == WeaponReadout.OnlyGun);
    }

    [Fact]
    public void The_health_number_stands_beside_the_bar()
    {
        // Set directly on the static field; at 734.2 the readout should say 735, and the bar's
        // frame is located by its texture.
        PlayerHelthScript.health = 734.2f;
        _session.Engine.Frame(PlaySession.FrameSeconds);

        DrawCommand number = Assert.Single(Drawn, c => c.Text == HealthReadout.Shown(PlayerHelthScript.health).ToString(System.Globalization.CultureInfo.InvariantCulture));
        DrawCommand frame = Assert.Single(Drawn, c => c.Texture == HudTextures.HealthBarFrame);
        // The gap runs from the frame's right edge to the number's left edge: no overlap, and at
        // most 30 units apart.
        Assert.InRange(number.Rect.X - (frame.Rect.X + frame.Rect.Width), 0f, 30f);
    }

    /// <summary>
    /// Rounding up keeps 0 for a gunner with nothing left: 0.5 still reads 1, while -37 is held at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1000)]
    [InlineData(734.2f, 735)]
    [InlineData(0.5f, 1)]
    [InlineData(0f, 0)]
    [InlineData(-37f, 0)]
    public void The_health_number_is_rounded_up_and_never_below_nothing(float health, int shown) =>
        Assert.Equal(shown, HealthReadout.Shown(health));

    /// <summary>
    /// Sends one round and returns once it has ended or ten frames have passed, so the start must
    /// be near enough for the round to arrive in that time. A bullet can be marked destroyed while
    /// its object is still alive, so both are tested; one without an AS_Bullet counts as still
    /// flying. The extra frame at the end lets the outcome reach the display list.
    /// </summary>
    private void Fire(Vector3 from, Vector3 at)
    {
        GameObject bullet = _session.Engine.Spawn(Template("Bullet"), from, Rotations.LookRotation(at - from));
        for (int i = 0; i < 10 && bullet.IsAlive && bullet.GetComponent<AS_Bullet>() is not { destroyed: true }; i++)
        {
            _session.Engine.Frame(PlaySession.FrameSeconds);
        }
        _session.Engine.Frame(PlaySession.FrameSeconds);
    }

    /// <summary>
    /// Looks among templates only, since a live object may bear the same name, and throws if none
    /// matches.
    /// </summary>
    private GameObject Template(string name) => World.Objects.First(o => o.IsTemplate && o.Name == name);

    /// <summary>
    /// Casts from 200 above the given point over a length of 500, so it finds ground down to 300
    /// below it. A miss fails the test at once instead of yielding a meaningless target.
    /// </summary>
    private Vector3 Ground(Vector3 above)
    {
        Assert.True(PhysicsWorld.Of(_session.Engine).Raycast(above + new Vector3(0f, 200f, 0f), -Vector3.UnitY, out RaycastHit hit, 500f));
        return hit.Point;
    }
}
