using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Animation;

public sealed partial class AnimationPlayer
{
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
