using DoorGunner.Platform.Rendering;

namespace DoorGunner.Platform.Audio;

public sealed partial class AudioMixer
{
    /// <summary>The listener follows the main camera, else the camera that draws; with neither it stays where it was.</summary>
    private void UpdateListener()
    {
        IReadOnlyList<Camera> cameras = RenderList.Of(_engine).Cameras;
        Camera? drawing = null;
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera c = cameras[i];
            if (c.GameObject?.Tag == Camera.MainCameraTag)
            {
                drawing = c;
                break;
            }
            if (drawing is null || c.Depth > drawing.Depth)
            {
                drawing = c;
            }
        }
        if (drawing is not null)
        {
            ListenerPosition = drawing.Transform.Position;
            ListenerRotation = drawing.Transform.Rotation;
        }
    }

    /// <summary>Moves a voice with its source while the source lives; a removed source leaves it where it was.</summary>
    private void Place(MixVoice v)
    {
        if (v.Source is { IsAlive: true, GameObject: not null } source)
        {
            v.Position = source.Transform.Position;
        }
        v.Distance = v.Spatial ? System.Numerics.Vector3.Distance(v.Position, ListenerPosition) : 0f;
    }

    /// <summary>
    /// Finds a voice for a new copy: free within its clip's limit, or taken from the farthest copy when the new one is
    /// nearer (a one-shot fades out, a loop waits). A farther one-shot is refused; a farther loop waits.
    /// </summary>
    private bool TakeVoice(MixVoice v)
    {
        MixVoice? farthest = null;
        int audible = 0;
        foreach (MixVoice other in _voices)
        {
            if (other.Clip != v.Clip || !other.Sounding || !other.Audible)
            {
                continue;
            }
            audible++;
            if (farthest is null || other.Distance > farthest.Distance)
            {
                farthest = other;
            }
        }
        if (audible < Math.Max(1, v.Clip.MaxVoices))
        {
            return true;
        }
        if (farthest is not null && v.Distance < farthest.Distance)
        {
            Silence(farthest);
            return true;
        }
        v.Audible = false;
        return v.Loop;
    }

    /// <summary>
    /// Each frame, as things move: the nearest copies of every clip hold its voices. Sorting keeps copies of a clip
    /// together, nearest first; the list is nearly sorted from the frame before, so this costs little.
    /// </summary>
    private void Rebalance()
    {
        for (int i = 1; i < _voices.Count; i++)
        {
            MixVoice v = _voices[i];
            int j = i - 1;
            while (j >= 0 && Before(v, _voices[j]))
            {
                _voices[j + 1] = _voices[j];
                j--;
            }
            _voices[j + 1] = v;
        }
        int rank = 0;
        for (int i = 0; i < _voices.Count; i++)
        {
            MixVoice v = _voices[i];
            if (i > 0 && _voices[i - 1].Clip != v.Clip)
            {
                rank = 0;
            }
            if (!v.Sounding)
            {
                continue;
            }
            if (rank < Math.Max(1, v.Clip.MaxVoices))
            {
                v.Audible = true;
            }
            else if (v.Audible)
            {
                Silence(v);
            }
            rank++;
        }
    }

    private static bool Before(MixVoice a, MixVoice b) =>
        a.Clip.Id != b.Clip.Id ? a.Clip.Id < b.Clip.Id : a.Distance < b.Distance;

    /// <summary>Gives up a voice: a one-shot ends, a loop waits silently for a voice to come free.</summary>
    private static void Silence(MixVoice v)
    {
        if (v.Loop)
        {
            v.Audible = false;
        }
        else
        {
            v.Stopping = true;
        }
    }

    /// <summary>Finished voices go back to the spare list.</summary>
    private void Sweep()
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            MixVoice v = _voices[i];
            if (v.Done)
            {
                _voices.RemoveAt(i);
                v.Reset();
                _spare.Push(v);
            }
        }
    }
}
