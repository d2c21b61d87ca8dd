using System.Numerics;
using DoorGunner.Game.Tests.Enemies;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Game.Tests.Projectiles;

/// <summary>
/// Fixtures for bullets and rockets: soldiers of each tag carrying the components their kill rules call
/// (each death is heard as its own sound, or seen in the shared fall counters), and projectiles fired along +Z.
/// </summary>
public abstract class ProjectileTest : EnemyTest
{
    protected GameObject BloodTemplate { get; private set; } = null!;

    /// <summary>Opens the play scene at <paramref name="level"/> with the helicopter far behind the firing line.</summary>
    protected void OpenLevel(int level)
    {
        OpenScene();
        SetLevel(level);
        Player(new Vector3(0f, 0f, -500f));
        BloodTemplate = Engine.CreateTemplate("Blood");
    }

    /// <summary>A soldier of the given tag with every component a kill rule may call on it.</summary>
    protected GameObject Target(string tag, Vector3 at, string name = "Soldier")
    {
        bool launcherKind = tag is "Enemy1" or "MRG1";
        GameObject s = Soldier(name, at, launcherKind ? LauncherClipNames : InfantryClipNames, tag);
        GameObject muzzle = Create("Muzzle", s.Transform);
        switch (tag)
        {
            case "Enemy":
                AddPatrol(s, muzzle);
                AddRunner(s, muzzle);
                s.AddComponent<EnemyFiring>(f =>
                {
                    f.model = s.Transform;
                    f.attackAnim = ClipOf(s, "Fire_squat");
                    f.dieAnim = ClipOf(s, "Daying_lying");
                    f.death1 = Sound("rifleman death");
                    f.Enabled = false;
                });
                break;
            case "Enemyrun":
                AddRunner(s, muzzle);
                break;
            case "Enemy1":
                AddLauncherFiring(s, muzzle, f => f.deathSound = Sound("launcher death"));
                break;
            case "MRG1":
                s.AddComponent<mrganimation>(m =>
                {
                    m.model = s.Transform;
                    m.attackAnim = ClipOf(s, "MRG_Fire_Squat");
                    m.dieAnim = ClipOf(s, "MRG_Daying_squat");
                    m.rocketObject = Engine.CreateTemplate("Rocket");
                    m.rocketPostion = muzzle;
                    m.deathSound = Sound("mrg death");
                });
                break;
        }
        return s;
    }

    /// <summary>A bullet at <paramref name="at"/> flying along +Z, started at the next frame.</summary>
    protected AS_Bullet Bullet(Vector3 at, Action<AS_Bullet>? init = null)
    {
        GameObject b = Create("Bullet");
        b.Transform.Position = at;
        b.AddComponent<RigidBody>(r => r.UseGravity = false);
        b.AddComponent<Platform.Audio.AudioSource>();
        return b.AddComponent<AS_Bullet>(bullet =>
        {
            bullet.bloodParticles = BloodTemplate;
            init?.Invoke(bullet);
        });
    }

    /// <summary>How many times the patrol deaths ran since <paramref name="before"/>: each death moves its four-step fall counter on.</summary>
    protected static int FallsSince(int before, int now) => ((now - before) % 4 + 4) % 4;
}
