using System.Collections;
using System.Reflection;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Tests.Scenes;

/// <summary>
/// Walks every game component of the real play scene (with each built mission chosen) and menu, active or not
/// (templates included), and lists each designer reference left unset or pointing at nothing, each clip its soldier
/// cannot play, each component missing a companion it uses and each widget binding that reaches no operation,
/// naming the object and the field.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class DesignerReferenceLint
{
    /// <summary>Fields the components fill themselves at run time, or that they do without.</summary>
    private static readonly HashSet<(string Type, string Field)> Tolerated =
    [
        // Hidden only when the harbour mission starts.
        ("PlayerHelthScript", "myShip"), ("PlayerHelthScript", "EnemyShip1"),
        // The skip step brings up the intro camera as its second camera; it has no first one to hide.
        ("inGame_script", "firstcamera"),
        // Run-time state.
        ("hit_explosion", "pointout_dest"), ("CameraSwitcherNew", "speedcontroller"), ("ApnaController", "touchAim"),
        ("missileScript", "explosionEffectOnPlayerCamera"), ("EnemyFiring", "target"), ("EnemyAIVexil", "target"),
        ("LauncherEnemyAIVexil", "target"), ("launcher_EnemyFiring", "target"), ("launcher_EnemyFiring", "rocketObject"),
        ("launcher_EnemyFiring", "prefebRL"),
        // Looked up when the component starts; a group not yet woken has not started.
        ("PatrolBehavior", "player"), ("PatrolBehavior1", "player"), ("mrganimation", "player"), ("PointTheTarget", "player"),
        ("lookAtScript", "target"),
        // The marksman's rifle shows its round by the bullet's tracer, with no flash of its own; its sound source and
        // its lock are its own at run time.
        ("Weapon", "MuzzleFlashPrefab"), ("Weapon", "flash"), ("Weapon", "audioSource"), ("Weapon", "target"),
        // Debug traces of the bullet's rays, off in the game.
        ("AS_Bullet", "lineRenderer"),
        // A mission wakes groups by the helicopter's nearness or by its route, and releases only the groups it has.
        ("hit_explosion", "FirstGroup_enemy"), ("hit_explosion", "FirstGroup_enemyPos"),
        // Only level 3's skip step wakes a first group.
        ("inGame_script", "FirstGroup_enemy"),
        ("CountLauncherEnemiesScript", "launcher_enemy3"), ("CountLauncherEnemiesScript", "launcher_enemy4"),
        ("CountLauncherEnemiesScript", "launcher_enemy5"), ("CountLauncherEnemiesScript", "launcher_enemy6"),
        ("CountLauncherEnemiesScript", "launcher_enemy7"), ("CountLauncherEnemiesScript", "launcher_enemy8"),
        ("CountLauncherEnemiesScript", "launcher_enemy9"), ("CountLauncherEnemiesScript", "launcher_enemy10"),
        // A custom animation is told its receiver when a run starts.
        ("UICustomSpriteAnimation", "callBackRefObj"),
    ];

    /// <summary>Lists whose gaps the component handles: missions not built yet have no level root.</summary>
    private static readonly HashSet<(string Type, string Field)> MayHaveGaps = [("GameManager", "Levels")];

    /// <summary>What a component uses on its own object without looking.</summary>
    private static readonly Dictionary<string, Type[]> Companions = new()
    {
        ["EnemyFiring"] = [typeof(RigidBody), typeof(Collider), typeof(AudioSource)],
        ["launcher_EnemyFiring"] = [typeof(RigidBody), typeof(Collider), typeof(AudioSource)],
        ["EnemyAIVexil"] = [typeof(EnemyFiring)],
        ["LauncherEnemyAIVexil"] = [typeof(launcher_EnemyFiring)],
        // An enemy round says what fired it, or the debrief cannot sort its hits.
        ["MissileTrajectory"] = [typeof(RigidBody), typeof(Collider), typeof(DamageSource)],
        ["missileScript"] = [typeof(RigidBody), typeof(Collider), typeof(AudioSource), typeof(DamageSource)],
        ["AS_Bullet"] = [typeof(RigidBody), typeof(AudioSource)],
        ["rocket"] = [typeof(RigidBody), typeof(SphereCollider)],
        ["hit_explosion"] = [typeof(RigidBody), typeof(AudioSource)],
        ["enemyWeapon"] = [typeof(AudioSource)],
        ["PlayerHelthScript"] = [typeof(AudioSource)],
    };

    /// <summary>The play scene with each built mission chosen, and the menu.</summary>
    public static TheoryData<string, int> Scenes
    {
        get
        {
            var scenes = new TheoryData<string, int>();
            foreach (int level in GamePlayScene.BuiltLevels)
            {
                scenes.Add(GameScenes.GamePlay, level - 1);
            }
            scenes.Add(GameScenes.MainMenu, -1);
            return scenes;
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_designer_reference_and_binding_of_the_scene_is_set(string sceneName, int levelIndex)
    {
        using var session = new PlaySession();
        if (sceneName == GameScenes.GamePlay)
        {
            session.StartMission(levelIndex);
        }
        else
        {
            session.Engine.Start(sceneName);
            session.Engine.Frame(PlaySession.FrameSeconds);
        }
        var faults = new List<string>();
        foreach (GameObject obj in session.Engine.World.Objects.ToArray())
        {
            foreach (Component c in obj.Components)
            {
                if (c.GetType().Namespace == typeof(GameManager).Namespace)
                {
                    Check(obj, c, faults);
                }
                if (c is Widget w)
                {
                    WidgetLint.Check(obj, w, faults);
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private static void Check(GameObject obj, Component c, List<string> faults)
    {
        string type = c.GetType().Name;
        string where = $"{obj.PathOf()} ({type})";
        foreach ((string name, Type fieldType, object? value) in DesignerValues(c))
        {
            if (fieldType.IsValueType || fieldType == typeof(string) || Tolerated.Contains((type, name)))
            {
                continue;
            }
            if (value is null)
            {
                faults.Add($"{where}.{name} is not set");
            }
            else if (value is IList list and not IList<string>)
            {
                // Designer arrays must hold something; lists are the components' own run-time state.
                if (list is Array && list.Count == 0)
                {
                    faults.Add($"{where}.{name} is empty");
                }
                for (int i = 0; i < list.Count && !MayHaveGaps.Contains((type, name)); i++)
                {
                    if (IsGone(list[i]))
                    {
                        faults.Add($"{where}.{name}[{i}] is not set");
                    }
                }
            }
            else if (IsGone(value))
            {
                faults.Add($"{where}.{name} points at a removed object");
            }
            else if (value is AnimationClip clip && ModelAnimation(c) is { } player && !player.HasClip(clip.Name))
            {
                faults.Add($"{where}.{name}: its model cannot play \"{clip.Name}\"");
            }
        }
        foreach (Type needed in Companions.GetValueOrDefault(type, []))
        {
            // The launcher's shown rocket is given its body by the first shot.
            bool givenLater = obj.Name == launcher_EnemyFiring.LauncherRocketName && needed == typeof(RigidBody);
            if (!givenLater && !obj.Components.Any(needed.IsInstanceOfType))
            {
                faults.Add($"{where} needs a {needed.Name} on its object");
            }
        }
    }

    /// <summary>
    /// A component's public fields, and the public properties it can be given (a round's settings, which its copies
    /// share, are properties over them).
    /// </summary>
    private static IEnumerable<(string Name, Type Type, object? Value)> DesignerValues(Component c)
    {
        foreach (FieldInfo f in c.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            yield return (f.Name, f.FieldType, f.GetValue(c));
        }
        foreach (PropertyInfo p in c.GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (p.GetSetMethod() is not null && p.GetIndexParameters().Length == 0 && p.DeclaringType?.Namespace == typeof(GameManager).Namespace)
            {
                yield return (p.Name, p.PropertyType, p.GetValue(c));
            }
        }
    }

    private static bool IsGone(object? value) => value switch
    {
        null => true,
        EngineObject e => !e.IsAlive,
        Transform t => !t.GameObject.IsAlive,
        _ => false,
    };

    private static AnimationPlayer? ModelAnimation(Component c) =>
        (c.GetType().GetField("model")?.GetValue(c) as Transform)?.GameObject.GetComponent<AnimationPlayer>();
}
