namespace DoorGunner.Platform.Animation;

public sealed partial class AnimationPlayer
{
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
}
