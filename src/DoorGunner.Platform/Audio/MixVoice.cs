using System.Numerics;

namespace DoorGunner.Platform.Audio;

/// <summary>One clip sounding in the mix: where it is in the clip, where in the world, and the gains it last played at.</summary>
internal sealed class MixVoice
{
    public int Id;
    public AudioClip Clip = null!;
    public AudioSource? Source;
    public bool Loop;
    public AudioBus Bus;
    public bool Spatial;
    public bool Ducks;

    /// <summary>Set when the voice is a blast close enough to muffle the rest: it stays clear itself.</summary>
    public bool Clear;

    /// <summary>A one-shot's gain, fixed when it starts; a loop's follows its source.</summary>
    public float Gain;

    /// <summary>Position in the clip's own samples.</summary>
    public double Cursor;

    /// <summary>Clip samples per mix sample.</summary>
    public double Step;

    public Vector3 Position;
    public float Distance;

    /// <summary>False while the voice loses its clip's voice limit to nearer copies: a loop then waits silently.</summary>
    public bool Audible = true;

    /// <summary>Fading out over one block, then gone.</summary>
    public bool Stopping;

    public bool Done;

    public float LastLeft;
    public float LastRight;
    public float AirCoefficient;
    public float AirState;

    /// <summary>Sounding as far as its owner can tell: loops waiting for a voice count, fading ones do not.</summary>
    public bool Sounding => !Done && !Stopping;

    public void Reset()
    {
        Clip = null!;
        Source = null;
        Done = false;
        Stopping = false;
        Audible = true;
        Clear = false;
        Cursor = 0;
        AirState = 0f;
    }

    /// <summary>Moves on by <paramref name="frames"/> mix samples without sounding; a one-shot past its end is done.</summary>
    public void Advance(long frames)
    {
        Cursor += Step * frames;
        int length = Clip.SampleCount;
        if (Loop)
        {
            Cursor %= length;
        }
        else if (Cursor >= length)
        {
            Done = true;
        }
    }
}
