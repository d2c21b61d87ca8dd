using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Animation;

/// <summary>
/// Plays named clips on its object's transform and those of its descendants. Time advances in game time
/// after the frame steps (so a play from a frame step, a delayed call or a routine moves the same frame);
/// a switched-off player, an inactive object or time scale 0 holds every clip where it is.
/// </summary>
public sealed class AnimationPlayer : Component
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

    /// <summary>Plays <see cref="DefaultClip"/>; false when there is none.</summary>
    public bool Play() => DefaultClip is not null && Play(DefaultClip);

    /// <summary>
    /// Plays a clip at full weight and stops the other clips of its layer. A clip already playing goes on
    /// from where it is. False, and nothing changes, when the player holds no clip of that name.
    /// </summary>
    public bool Play(string name)
    {
        if (!_states.TryGetValue(name, out AnimationState? state))
        {
            return false;
        }
        foreach (AnimationState other in _order)
        {
            if (other != state && other.Enabled && other.Layer == state.Layer)
            {
                other.End();
            }
        }
        if (!state.Enabled)
        {
            state.Begin();
        }
        state.CancelFade();
        state.Weight = 1f;
        return true;
    }

    /// <summary>
    /// Fades a clip in over <paramref name="fadeLength"/> seconds while the other clips of its layer fade out
    /// and stop. A clip already playing keeps its time. Unknown names do nothing.
    /// </summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        if (!_states.TryGetValue(name, out AnimationState? state))
        {
            return;
        }
        if (!(fadeLength > 0f))
        {
            Play(name);
            return;
        }
        foreach (AnimationState other in _order)
        {
            if (other != state && other.Enabled && other.Layer == state.Layer)
            {
                other.FadeTo(0f, fadeLength);
            }
        }
        if (!state.Enabled)
        {
            state.Begin();
            state.Weight = 0f;
        }
        state.FadeTo(1f, fadeLength);
    }

    /// <summary>Stops every clip. Poses stay as they are.</summary>
    public void Stop()
    {
        foreach (AnimationState s in _order)
        {
            s.End();
        }
    }

    public void Stop(string name)
    {
        if (_states.TryGetValue(name, out AnimationState? state))
        {
            state.End();
        }
    }

    public bool IsPlaying()
    {
        foreach (AnimationState s in _order)
        {
            if (s.Enabled)
            {
                return true;
            }
        }
        return false;
    }

    public bool IsPlaying(string name) => _states.TryGetValue(name, out AnimationState? s) && s.Enabled;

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

    /// <summary>Advances the playing clips by <paramref name="dt"/> game seconds, poses the transforms and fires the events passed.</summary>
    internal void Step(float dt)
    {
        _stepping.Clear();
        foreach (AnimationState s in _order)
        {
            if (s.Enabled)
            {
                _stepping.Add(s);
            }
        }
        if (_stepping.Count == 0)
        {
            return;
        }
        _fire.Clear();
        if (dt > 0f)
        {
            foreach (AnimationState s in _stepping)
            {
                if (s.StepFade(dt))
                {
                    s.End();
                    continue;
                }
                Advance(s, dt);
            }
        }
        Pose();
        foreach (AnimationState s in _stepping)
        {
            if (s.EndsThisStep)
            {
                s.End();
            }
        }
        foreach (AnimationEvent e in _fire)
        {
            if (!IsAlive)
            {
                break;
            }
            GameObject.SendMessage(e.Method, e.Argument);
        }
    }

    private void Advance(AnimationState s, float dt)
    {
        float from = s.Time;
        float to = from + dt * s.Speed;
        float length = s.Length;
        WrapMode mode = s.EffectiveWrapMode;
        s.Time = to;
        if (mode == WrapMode.Once && ((s.Speed > 0f && to >= length) || (s.Speed < 0f && to <= 0f)))
        {
            s.EndsThisStep = true;
        }
        if (s.Clip.Events.Count > 0 && from != to)
        {
            if (mode is WrapMode.Once or WrapMode.ClampForever)
            {
                from = Math.Clamp(from, 0f, length);
                to = Math.Clamp(to, 0f, length);
            }
            if (from != to || s.JustStarted)
            {
                _events.Clear();
                foreach (AnimationEvent e in s.Clip.EventList)
                {
                    ClipTime.Occurrences(e, length, mode, from, to, s.JustStarted, _events);
                }
                SortInPlayOrder(_events, forward: to >= from);
                foreach ((float _, AnimationEvent e) in _events)
                {
                    _fire.Add(e);
                }
            }
        }
        if (s.Speed != 0f)
        {
            s.JustStarted = false;
        }
    }

    private void Pose()
    {
        // Highest layer first; the stable sort keeps the order clips were added within a layer.
        List<AnimationState> playing = _stepping;
        playing.RemoveAll(static s => !s.Enabled);
        SortByLayerDescending(playing);
        _blender.Begin();
        int start = 0;
        while (start < playing.Count)
        {
            int end = start + 1;
            while (end < playing.Count && playing[end].Layer == playing[start].Layer)
            {
                end++;
            }
            _blender.AddLayer(playing, start, end - start);
            start = end;
        }
        _blender.Apply(_resolve ??= Resolve);
    }

    private static void SortByLayerDescending(List<AnimationState> list)
    {
        // Insertion sort: a handful of states, and it is stable.
        for (int i = 1; i < list.Count; i++)
        {
            AnimationState x = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Layer < x.Layer)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = x;
        }
    }

    /// <summary>Stable insertion sort: events at one moment keep the order the clip lists them in.</summary>
    private static void SortInPlayOrder(List<(float Time, AnimationEvent Event)> list, bool forward)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var x = list[i];
            int j = i - 1;
            while (j >= 0 && (forward ? list[j].Time > x.Time : list[j].Time < x.Time))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = x;
        }
    }

    private Transform? Resolve(string path)
    {
        if (path.Length == 0)
        {
            return Transform;
        }
        if (_targets.TryGetValue(path, out Transform? cached) && cached is not null && cached.GameObject.IsAlive)
        {
            return cached;
        }
        Transform? found = Transform.Find(path);
        _targets[path] = found;
        return found;
    }
}
