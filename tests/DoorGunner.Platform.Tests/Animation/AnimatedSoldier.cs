using System.Numerics;
using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Tests.Animation;

/// <summary>A small jointed figure with a player, and clips that slide its arm along x so poses read as numbers.</summary>
internal sealed class AnimatedSoldier
{
    public const float Frame = 0.05f;

    /// <summary>A frame length that adds up exactly, for tests that care which frame something happens in.</summary>
    public const float ExactFrame = 1f / 16f;

    public AnimatedSoldier(Action<AnimationPlayer>? init = null)
    {
        Engine = new Engine(new EngineOptions { RethrowHookExceptions = true });
        Root = Engine.CreateObject("Soldier");
        Body = Engine.CreateObject("Body", Root.Transform);
        Arm = Engine.CreateObject("ArmL", Body.Transform);
        Player = Root.AddComponent(init);
    }

    public Engine Engine { get; }

    public GameObject Root { get; }

    public GameObject Body { get; }

    public GameObject Arm { get; }

    public AnimationPlayer Player { get; }

    public float ArmX => Arm.Transform.LocalPosition.X;

    /// <summary>A clip moving "Body/ArmL" from x = <paramref name="from"/> to <paramref name="to"/> over <paramref name="length"/> seconds.</summary>
    public static AnimationClip Slide(string name, float from, float to, float length = 1f, WrapMode wrap = WrapMode.Default)
    {
        var clip = new AnimationClip(name, length) { WrapMode = wrap };
        clip.AddKey("Body/ArmL", 0f, new Vector3(from, 0f, 0f), Quaternion.Identity);
        clip.AddKey("Body/ArmL", length, new Vector3(to, 0f, 0f), Quaternion.Identity);
        return clip;
    }

    public AnimationClip Add(AnimationClip clip)
    {
        Player.AddClip(clip);
        return clip;
    }

    public void Run(float seconds, float frame = Frame) => Engine.Frames((int)MathF.Round(seconds / frame), frame);
}
