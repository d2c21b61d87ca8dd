using System.Runtime.InteropServices;
using DoorGunner.Platform.Audio;
using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>
/// Sound through the audio device when one opens; silent otherwise, never failing. One-shots play on a
/// few voices per clip so a fast gun overlaps itself; loops stream gaplessly. The listener's volume is the
/// master volume and its pause holds every voice.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private const int VoicesPerClip = 6;

    private sealed class ClipVoices
    {
        public Sound[] Voices = [];
        public int Next;
    }

    /// <summary>A looping stream and the native bytes it decodes from while it plays.</summary>
    private readonly record struct Loop(Music Music, nint Data);

    private readonly Dictionary<int, ClipVoices> _oneShots = [];
    private readonly Dictionary<int, Loop> _loops = [];
    private float _volume = 1f;
    private bool _paused;
    private int _nextLoop = 1;
    private bool _disposed;

    public RaylibAudio(bool openDevice = true)
    {
        if (openDevice)
        {
            Raylib.InitAudioDevice();
            IsDeviceReady = Raylib.IsAudioDeviceReady();
        }
    }

    /// <summary>False when no device opened: everything is accepted and nothing is heard.</summary>
    public bool IsDeviceReady { get; }

    public float ListenerVolume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (IsDeviceReady)
            {
                Raylib.SetMasterVolume(_volume);
            }
        }
    }

    public bool ListenerPaused
    {
        get => _paused;
        set
        {
            if (_paused == value)
            {
                return;
            }
            _paused = value;
            if (!IsDeviceReady)
            {
                return;
            }
            foreach (ClipVoices c in _oneShots.Values)
            {
                foreach (Sound s in c.Voices)
                {
                    if (value)
                    {
                        Raylib.PauseSound(s);
                    }
                    else
                    {
                        Raylib.ResumeSound(s);
                    }
                }
            }
            foreach (Loop loop in _loops.Values)
            {
                if (value)
                {
                    Raylib.PauseMusicStream(loop.Music);
                }
                else
                {
                    Raylib.ResumeMusicStream(loop.Music);
                }
            }
        }
    }

    public void PlayOneShot(AudioClip clip, float volumeScale)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsDeviceReady || _paused || clip.Samples.Length == 0)
        {
            return;
        }
        ClipVoices voices = VoicesFor(clip);
        if (voices.Voices.Length == 0)
        {
            return;
        }
        Sound voice = voices.Voices[voices.Next];
        voices.Next = (voices.Next + 1) % voices.Voices.Length;
        Raylib.SetSoundVolume(voice, Math.Clamp(volumeScale, 0f, 1f));
        Raylib.PlaySound(voice);
    }

    public int StartLoop(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int id = _nextLoop++;
        if (!IsDeviceReady || clip.Samples.Length == 0)
        {
            return id;
        }
        // The stream decodes from its bytes while it plays, so they live in native memory until it is unloaded.
        byte[] wav = WavBytes.From(clip);
        byte* data = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(data, wav.Length));
        Music music;
        fixed (byte* type = ".wav\0"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, wav.Length);
        }
        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(data);
            return id;
        }
        music.Looping = true;
        Raylib.SetMusicVolume(music, Math.Clamp(volume, 0f, 1f));
        Raylib.PlayMusicStream(music);
        if (_paused)
        {
            Raylib.PauseMusicStream(music);
        }
        _loops[id] = new Loop(music, (nint)data);
        return id;
    }

    public void StopLoop(int voice)
    {
        if (_loops.Remove(voice, out Loop loop))
        {
            Raylib.StopMusicStream(loop.Music);
            Raylib.UnloadMusicStream(loop.Music);
            NativeMemory.Free((void*)loop.Data);
        }
    }

    /// <summary>Feeds the looping streams; call once a frame.</summary>
    public void Update()
    {
        foreach (Loop loop in _loops.Values)
        {
            Raylib.UpdateMusicStream(loop.Music);
        }
    }

    public int LoopCount => _loops.Count;

    /// <summary>Voices sounding now (one-shots and loops); paused voices do not count.</summary>
    public int VoicesPlaying
    {
        get
        {
            int n = 0;
            foreach (ClipVoices c in _oneShots.Values)
            {
                foreach (Sound s in c.Voices)
                {
                    n += Raylib.IsSoundPlaying(s) ? 1 : 0;
                }
            }
            foreach (Loop loop in _loops.Values)
            {
                n += Raylib.IsMusicStreamPlaying(loop.Music) ? 1 : 0;
            }
            return n;
        }
    }

    private ClipVoices VoicesFor(AudioClip clip)
    {
        if (_oneShots.TryGetValue(clip.Id, out ClipVoices? voices))
        {
            return voices;
        }
        voices = new ClipVoices();
        _oneShots[clip.Id] = voices;
        byte[] wav = WavBytes.From(clip);
        Wave wave;
        fixed (byte* data = wav)
        fixed (byte* type = ".wav\0"u8)
        {
            wave = Raylib.LoadWaveFromMemory((sbyte*)type, data, wav.Length);
        }
        if (!Raylib.IsWaveValid(wave))
        {
            return voices;
        }
        Sound first = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        // An alias of a sound that failed to load would bring the process down.
        if (!Raylib.IsSoundValid(first))
        {
            return voices;
        }
        var list = new Sound[VoicesPerClip];
        list[0] = first;
        for (int i = 1; i < list.Length; i++)
        {
            list[i] = Raylib.LoadSoundAlias(first);
        }
        voices.Voices = list;
        return voices;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        foreach (int id in _loops.Keys.ToArray())
        {
            StopLoop(id);
        }
        foreach (ClipVoices c in _oneShots.Values)
        {
            for (int i = c.Voices.Length - 1; i >= 0; i--)
            {
                if (i == 0)
                {
                    Raylib.UnloadSound(c.Voices[0]);
                }
                else
                {
                    Raylib.UnloadSoundAlias(c.Voices[i]);
                }
            }
        }
        _oneShots.Clear();
        if (IsDeviceReady)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
