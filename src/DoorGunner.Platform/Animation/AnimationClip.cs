using System.Numerics;

namespace DoorGunner.Platform.Animation;

/// <summary>
/// A named motion: keyframed local poses of the player's object and its descendants, addressed by path
/// ("" is the object itself, "Body/ArmL" a nested child), and events that call methods by name at clip times.
/// A clip is shared data; each player that holds it keeps its own <see cref="AnimationState"/>.
/// </summary>
public sealed class AnimationClip
{
    private readonly Dictionary<string, AnimationTrack> _tracks = new(StringComparer.Ordinal);
    private readonly List<AnimationTrack> _trackOrder = [];
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, float length)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!float.IsFinite(length) || length < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts zero or more seconds.");
        }
        Name = name;
        Length = length;
    }

    public string Name { get; }

    /// <summary>Seconds from the first to the last pose.</summary>
    public float Length { get; }

    public WrapMode WrapMode { get; set; }

    public IReadOnlyList<AnimationTrack> Tracks => _trackOrder;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    // The players walk these every frame: as lists their enumerators stay on the stack.
    internal List<AnimationTrack> TrackList => _trackOrder;

    internal List<AnimationEvent> EventList => _events;

    /// <summary>Sets the local pose of the transform at <paramref name="childPath"/> for clip time <paramref name="time"/>.</summary>
    public void AddKey(string childPath, float time, Vector3 localPosition, Quaternion localRotation)
    {
        ArgumentNullException.ThrowIfNull(childPath);
        CheckTime(time);
        if (!_tracks.TryGetValue(childPath, out AnimationTrack? track))
        {
            track = new AnimationTrack(childPath);
            _tracks.Add(childPath, track);
            _trackOrder.Add(track);
        }
        track.Add(new AnimationKey(time, localPosition, Quaternion.Normalize(localRotation)));
    }

    /// <summary>Calls <paramref name="method"/> (with <paramref name="argument"/>) on the player's object when the clip passes <paramref name="time"/>.</summary>
    public void AddEvent(float time, string method, object? argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        CheckTime(time);
        int i = _events.FindIndex(e => e.Time > time);
        _events.Insert(i < 0 ? _events.Count : i, new AnimationEvent(time, method, argument));
    }

    public bool TryGetTrack(string childPath, out AnimationTrack track) => _tracks.TryGetValue(childPath, out track!);

    public override string ToString() => Name;

    private void CheckTime(float time)
    {
        if (!float.IsFinite(time) || time < 0f || time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Clip '{Name}' runs from 0 to {Length} s.");
        }
    }
}
