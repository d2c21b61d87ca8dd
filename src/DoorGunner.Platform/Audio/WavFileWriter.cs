using System.Buffers.Binary;

namespace DoorGunner.Platform.Audio;

/// <summary>
/// Writes the mix to a 16-bit stereo WAV file as it is rendered. The header's sizes are brought up to date every second
/// of sound, so a run that ends abruptly still leaves a file that plays up to there.
/// </summary>
public sealed class WavFileWriter : IAudioSink, IDisposable
{
    private const int HeaderBytes = 44;
    private const int BytesPerFrame = AudioMixer.Channels * 2;

    private readonly FileStream _file;
    private readonly byte[] _buffer = new byte[4096 * BytesPerFrame];
    private long _framesAtHeader;
    private bool _disposed;

    private WavFileWriter(FileStream file)
    {
        _file = file;
        WriteHeader();
    }

    public string Path => _file.Name;

    /// <summary>Stereo frames written so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Creates (or replaces) the file. Throws when it cannot be written.</summary>
    public static WavFileWriter Create(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        return new WavFileWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
    }

    public void Write(ReadOnlySpan<float> stereo)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        while (!stereo.IsEmpty)
        {
            int samples = Math.Min(stereo.Length, _buffer.Length / 2);
            for (int i = 0; i < samples; i++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(_buffer.AsSpan(i * 2), ToPcm16(stereo[i]));
            }
            _file.Write(_buffer, 0, samples * 2);
            Frames += samples / AudioMixer.Channels;
            stereo = stereo[samples..];
        }
        if (Frames - _framesAtHeader >= AudioMixer.SampleRate)
        {
            WriteHeader();
        }
    }

    /// <summary>The nearest 16-bit value; full scale is ±32767, so a sample reads as clipped only if it was.</summary>
    public static short ToPcm16(float sample) =>
        (short)Math.Clamp((int)MathF.Round(float.IsFinite(sample) ? sample * 32767f : 0f), -32767, 32767);

    private void WriteHeader()
    {
        long position = _file.Position;
        int dataBytes = (int)Math.Min(Frames * BytesPerFrame, int.MaxValue - HeaderBytes);
        Span<byte> h = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], AudioMixer.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], AudioMixer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], AudioMixer.SampleRate * BytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], BytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
        _file.Position = 0;
        _file.Write(h);
        _file.Position = Math.Max(position, HeaderBytes);
        _file.Flush();
        _framesAtHeader = Frames;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        WriteHeader();
        _file.Dispose();
    }
}
