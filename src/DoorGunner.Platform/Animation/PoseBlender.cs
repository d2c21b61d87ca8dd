using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Animation;

/// <summary>
/// Mixes the poses of the playing clips per transform. Layers are taken from the highest down: a layer takes
/// its summed weight (at most all) of what the layers above left over; within a layer clips share by weight.
/// The result is normalised, so a clip fading in alone already shows fully, and transforms no clip animates keep their pose.
/// </summary>
internal sealed class PoseBlender
{
    // By path number: the same tracks are mixed every frame.
    private Slot?[] _slots = [];
    private readonly List<Slot> _used = [];
    private readonly List<Slot> _layerSlots = [];

    public void Begin()
    {
        foreach (Slot s in _used)
        {
            s.Reset();
        }
        _used.Clear();
    }

    /// <summary>Adds one layer's states; call from the highest layer down.</summary>
    public void AddLayer(List<AnimationState> states, int start, int count)
    {
        // The slot of each keyed track, in the order the tracks are walked, so the layer looks each path up once.
        List<Slot> slots = _layerSlots;
        slots.Clear();
        for (int i = start; i < start + count; i++)
        {
            AnimationState s = states[i];
            foreach (AnimationTrack track in s.Clip.TrackList)
            {
                if (track.Keys.Count > 0)
                {
                    Slot slot = SlotFor(track);
                    slot.LayerSum += s.Weight;
                    slots.Add(slot);
                }
            }
        }
        int next = 0;
        for (int i = start; i < start + count; i++)
        {
            AnimationState s = states[i];
            float clipTime = ClipTime.Wrap(s.Time, s.Length, s.EffectiveWrapMode);
            foreach (AnimationTrack track in s.Clip.TrackList)
            {
                if (track.Keys.Count == 0)
                {
                    continue;
                }
                Slot slot = slots[next++];
                if (slot.LayerSum <= 0f || slot.Remaining <= 0f)
                {
                    continue;
                }
                float share = s.Weight / slot.LayerSum * Math.Min(slot.LayerSum, 1f) * slot.Remaining;
                if (share <= 0f)
                {
                    continue;
                }
                track.Sample(clipTime, out Vector3 position, out Quaternion rotation);
                slot.Add(position, rotation, share);
            }
        }
        foreach (Slot slot in slots)
        {
            if (slot.LayerSum > 0f)
            {
                slot.Remaining *= 1f - Math.Min(slot.LayerSum, 1f);
                slot.LayerSum = 0f;
            }
        }
    }

    /// <summary>Writes the mixed poses to the transforms that <paramref name="resolve"/> finds.</summary>
    public void Apply(Func<string, Transform?> resolve)
    {
        foreach (Slot s in _used)
        {
            if (s.Weight <= 0f)
            {
                continue;
            }
            // Found once and kept while it lives, as the player's own lookup keeps it.
            if (s.Target is not { } kept || !kept.GameObject.IsAlive)
            {
                s.Target = resolve(s.Path);
            }
            if (s.Target is { } target)
            {
                target.LocalPosition = s.Position / s.Weight;
                target.LocalRotation = s.Rotation;
            }
        }
    }

    private Slot SlotFor(AnimationTrack track)
    {
        int id = track.PathId;
        if (id >= _slots.Length)
        {
            Array.Resize(ref _slots, Math.Max(id + 1, _slots.Length * 2));
        }
        Slot slot = _slots[id] ??= new Slot(track.Path);
        if (!slot.InUse)
        {
            slot.InUse = true;
            _used.Add(slot);
        }
        return slot;
    }

    private sealed class Slot(string path)
    {
        public string Path { get; } = path;

        public bool InUse { get; set; }

        public Transform? Target { get; set; }

        public Vector3 Position { get; private set; }

        public Quaternion Rotation { get; private set; } = Quaternion.Identity;

        public float Weight { get; private set; }

        public float Remaining { get; set; } = 1f;

        public float LayerSum { get; set; }

        public void Add(Vector3 position, Quaternion rotation, float weight)
        {
            Position += position * weight;
            Rotation = Weight <= 0f ? rotation : Quaternion.Normalize(Quaternion.Slerp(Rotation, rotation, weight / (Weight + weight)));
            Weight += weight;
        }

        public void Reset()
        {
            InUse = false;
            Position = Vector3.Zero;
            Rotation = Quaternion.Identity;
            Weight = 0f;
            Remaining = 1f;
            LayerSum = 0f;
        }
    }
}
