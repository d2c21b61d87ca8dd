using DoorGunner.Platform.Audio;
using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>
/// The sound device: one float stereo stream that the game's mix fills, a block at a time, as the device plays the
/// blocks before it. Without a device (or when not asked to open one) it is not live and the game stays silent.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    /// <summary>
    /// Frames per block: the stream holds two, so sound leaves the mix 46 to 93 ms before it is heard, and a frame may
    /// take up to a block's length before the device runs dry.
    /// </summary>
    public const int BlockFrames = 2048;

    private readonly float[] _block = new float[BlockFrames * AudioMixer.Channels];
    private readonly AudioStream _stream;
    private bool _disposed;

    public RaylibAudio(bool openDevice = true)
    {
        if (!openDevice)
        {
            return;
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        _stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, AudioMixer.Channels);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            Raylib.CloseAudioDevice();
            return;
        }
        Raylib.PlayAudioStream(_stream);
        IsLive = true;
    }

    /// <summary>True while a device plays the stream.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Blocks handed to the device so far.</summary>
    public int BlocksFed { get; private set; }

    /// <summary>Fills each block the device has finished with the next stretch of the mix.</summary>
    public void Pump(AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        if (!IsLive)
        {
            return;
        }
        // Two blocks at most: the stream has no room for more.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            mixer.Render(_block);
            fixed (float* data = _block)
            {
                Raylib.UpdateAudioStream(_stream, data, BlockFrames);
            }
            BlocksFed++;
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        if (IsLive)
        {
            IsLive = false;
            Raylib.UnloadAudioStream(_stream);
            Raylib.CloseAudioDevice();
        }
    }
}
