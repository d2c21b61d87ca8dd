using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Tests.Core;

/// <summary>References of every kind a copy must remap or keep.</summary>
public sealed class Holder : Component
{
    public GameObject? Inside;
    public Transform? InsideTransform;
    public Probe? InsideProbe;
    public GameObject? Outside;
    public GameObject? Self;
    public GameObject?[] Targets = [];
    public List<Transform> Path = [];
    public List<System.Numerics.Vector3> Points = [];
    public IReadOnlyList<GameObject> Crew = [];
    [SharedByCopies]
    public string[] Kinds = [];
    [SharedByCopies]
    public List<GameObject> Posts = [];
    public int Count;
    private float _secret;

    public float Secret
    {
        get => _secret;
        set => _secret = value;
    }

    /// <summary>What the copy's created hook saw: its fields must already be copied and remapped.</summary>
    public GameObject? InsideWhenCreated;

    protected internal override void OnCreated() => InsideWhenCreated = Inside;
}
