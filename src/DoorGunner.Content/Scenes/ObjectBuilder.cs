using System.Numerics;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Scenes;

/// <summary>Sets up one object; every call returns the builder so a scene reads as a list of objects.</summary>
public sealed class ObjectBuilder(GameObject obj)
{
    public GameObject Object { get; } = obj;

    public Transform Transform => Object.Transform;

    public ObjectBuilder Tag(string tag)
    {
        Object.Tag = tag;
        return this;
    }

    public ObjectBuilder Layer(int layer)
    {
        Object.Layer = layer;
        return this;
    }

    /// <summary>Local position (the world position for a root).</summary>
    public ObjectBuilder At(float x, float y, float z) => At(new Vector3(x, y, z));

    public ObjectBuilder At(Vector3 localPosition)
    {
        Object.Transform.LocalPosition = localPosition;
        return this;
    }

    /// <summary>Local rotation from Euler angles in degrees.</summary>
    public ObjectBuilder Rotated(float x, float y, float z)
    {
        Object.Transform.LocalEulerAngles = new Vector3(x, y, z);
        return this;
    }

    public ObjectBuilder Rotated(Quaternion localRotation)
    {
        Object.Transform.LocalRotation = localRotation;
        return this;
    }

    public ObjectBuilder Scaled(float uniform) => Scaled(new Vector3(uniform));

    public ObjectBuilder Scaled(Vector3 scale)
    {
        Object.Transform.LocalScale = scale;
        return this;
    }

    public ObjectBuilder Inactive()
    {
        Object.SetActive(false);
        return this;
    }

    public ObjectBuilder KeptAcrossLoads()
    {
        Object.KeepAcrossLoads = true;
        return this;
    }

    public ObjectBuilder With<T>(Action<T>? init = null) where T : Component, new()
    {
        Object.AddComponent(init);
        return this;
    }

    public ObjectBuilder With<T>(out T component, Action<T>? init = null) where T : Component, new()
    {
        component = Object.AddComponent(init);
        return this;
    }

    /// <summary>
    /// Gives the object a sound that starts with it, once or, with <paramref name="loop"/>, over and over; heard from
    /// where the object is unless <paramref name="spatial"/> is false (what the gunner carries with him).
    /// </summary>
    public ObjectBuilder WithSound(AudioClip clip, float volume, bool loop = false, bool spatial = true) => With<AudioSource>(a =>
    {
        a.Clip = clip;
        a.Volume = volume;
        a.Loop = loop;
        a.PlayOnStart = true;
        a.Spatial = spatial;
    });

    /// <summary>Draws the object with a mesh; vertex colours show through the default white material.</summary>
    public ObjectBuilder Drawn(Mesh mesh, Material? material = null)
    {
        Object.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material ?? new Material();
        });
        return this;
    }

    /// <summary>Adds a child object and sets it up.</summary>
    public ObjectBuilder Child(string name, Action<ObjectBuilder> build)
    {
        build(new ObjectBuilder(Object.Engine.CreateObject(name, Object.Transform)));
        return this;
    }

    public ObjectBuilder Child(string name, out GameObject child, Action<ObjectBuilder>? build = null)
    {
        var b = new ObjectBuilder(Object.Engine.CreateObject(name, Object.Transform));
        build?.Invoke(b);
        child = b.Object;
        return this;
    }

    public static implicit operator GameObject(ObjectBuilder b) => b.Object;
}
