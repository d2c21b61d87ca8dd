/*
 * Runs one animation step in a fixed order: fades and clock times move, the pose is mixed and
 * written, finished clips stop, and only then are event methods called. Step copies the enabled
 * states into _stepping, which Pose then filters and sorts by layer in place. Advance queues
 * passed events in _fire, using _events as scratch space for one state at a time. The lists are
 * reused from step to step, so each is cleared before it is filled.
 */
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
        // With a zero dt, clocks, fades and events stand still, but the current pose is still
        // written.
        if (dt > 0f)
        {
            foreach (AnimationState s in _stepping)
            {
                if (s.StepFade(dt))
                {
                    // A faded-out state is disabled before Pose, so it adds neither a pose nor
                    // events in this step.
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
                // Waits until after Pose because End resets time and weight, which would lose the
                // final pose.
                s.End();
            }
        }
        foreach (AnimationEvent e in _fire)
        {
            // A called method may destroy the object; the remaining events are then dropped.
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
                // Clamping stops a held clip from firing its end event again: at length 2, a step
                // from 2.1 to 2.2 becomes 2 to 2 and is skipped unless the state just started.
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
                // Events at one moment keep the order the clip lists them in.
                InsertionSort(_events, to >= from ? static (a, b) => a.Time > b.Time : static (a, b) => a.Time < b.Time);
                foreach ((float _, AnimationEvent e) in _events)
                {
                    _fire.Add(e);
                }
            }
        }
        // At speed 0 the flag survives, so events at the start time still fire once the clip
        // moves.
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
        InsertionSort(playing, static (a, b) => a.Layer < b.Layer);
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

    /// <summary>
    /// Stable insertion sort for the handful of items a player sorts each frame: an item moves before those
    /// <paramref name="after"/> says come after it, and equal items keep their order.
    /// </summary>
    private static void InsertionSort<T>(List<T> list, Func<T, T, bool> after)
    {
        for (int i = 1; i < list.Count; i++)
        {
            T x = list[i];
            int j = i - 1;
            // Stops at an equal item, which keeps the sort stable.
            while (j >= 0 && after(list[j], x))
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
        // A cached null or dead target is searched again, so a child that appears later can be
        // found.
        if (_targets.TryGetValue(path, out Transform? cached) && cached is not null && cached.GameObject.IsAlive)
        {
            return cached;
        }
        Transform? found = Transform.Find(path);
        _targets[path] = found;
        return found;
    }
}
