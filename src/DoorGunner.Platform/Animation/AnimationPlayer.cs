using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Animation;

/// <summary>
/// Plays named clips on its object's transform and those of its descendants. Time advances in game time
/// after the frame steps (so a play from a frame step, a delayed call or a routine moves the same frame);
/// a switched-off player, an inactive object or time scale 0 holds every clip where it is.
/// </summary>
public sealed partial class AnimationPlayer : Component
{
    // Not readonly: a spawned copy gets fresh collections in OnCloned.
    private Dictionary<string, AnimationState> _states = new(StringComparer.Ordinal);
    private List<AnimationState> _order = [];
    private Dictionary<string, Transform?> _targets = new(StringComparer.Ordinal);
    private PoseBlender _blender = new();
    private List<AnimationState> _stepping = [];
    private List<(float Time, AnimationEvent Event)> _events = [];
    private List<AnimationEvent> _fire = [];
    private Func<string, Transform?>? _resolve;

    /// <summary>The clip <see cref="Play()"/> plays, by name.</summary>
    public string? DefaultClip { get; set; }

    /// <summary>Plays <see cref="DefaultClip"/> when the player starts.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>The wrap mode of clips whose own is <see cref="Animation.WrapMode.Default"/>.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>Every state, in the order the clips were added.</summary>
    public IEnumerable<AnimationState> States => _order;

    public AnimationState? this[string name] => _states.GetValueOrDefault(name);

    public bool HasClip(string name) => _states.ContainsKey(name);

    public void AddClip(AnimationClip clip) => AddClip(clip, clip.Name);

    /// <summary>Holds <paramref name="clip"/> under <paramref name="name"/>; a clip already held under that name is replaced.</summary>
    public void AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(name);
        var state = new AnimationState(this, name, clip);
        if (_states.TryGetValue(name, out AnimationState? old))
        {
            _order[_order.IndexOf(old)] = state;
        }
        else
        {
            _order.Add(state);
        }
        _states[name] = state;
    }

    public bool RemoveClip(string name)
    {
        if (!_states.Remove(name, out AnimationState? old))
        {
            return false;
        }
        _order.Remove(old);
        return true;
    }

    protected internal override void OnStarted()
    {
        if (PlayAutomatically)
        {
            Play();
        }
    }

    protected internal override void OnAfterFrame() => Step(Time.FrameTime);

    protected internal override void OnCloned(Component original)
    {
        var source = (AnimationPlayer)original;
        _states = new Dictionary<string, AnimationState>(StringComparer.Ordinal);
        _order = [];
        foreach (AnimationState s in source._order)
        {
            AnimationState copy = s.CopyFor(this);
            _order.Add(copy);
            _states[copy.Name] = copy;
        }
        _targets = new Dictionary<string, Transform?>(StringComparer.Ordinal);
        _blender = new PoseBlender();
        _stepping = [];
        _events = [];
        _fire = [];
        _resolve = null;
    }
}
