/*
 * Writes a WAV file through WavFileWriter and checks its raw bytes against what was written. The
 * one test takes a copy of the bytes while the writer is still open and another after it is
 * disposed, since the sizes in the header must be right both times. Each test run uses its own
 * randomly named temp file, deleted in Dispose.
 */
using System.Buffers.Binary;
using DoorGunner.Platform.Audio;

namespace DoorGunner.Platform.Tests.Audio;

public sealed class WavFileWriterTests : IDisposable
{
    private readonly string _path = Path.Combine(Path.GetTempPath(), $"door-gunner-{Guid.NewGuid():N}.wav");

    public void Dispose() => File.Delete(_path);

    [Fact]
    public void The_file_is_a_stereo_wav_of_what_was_written_and_plays_up_to_the_last_second_while_still_open()
    {
        var writer = WavFileWriter.Create(_path);
        writer.Write([0.5f, -0.5f, 2f, float.NaN]);
        // One whole second of silence; the copy read next must carry a data size that covers what
        // is on disk, with no Dispose to complete the header.
        writer.Write(new float[AudioMixer.SampleRate * AudioMixer.Channels]);
        byte[] whileOpen = ReadShared();
        writer.Write(new float[1000]);
        writer.Dispose();
        byte[] file = File.ReadAllBytes(_path);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(file, 8, 8));
        Assert.Equal(AudioMixer.Channels, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22)));
        Assert.Equal(AudioMixer.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(34)));
        // The header takes 44 bytes, so the data size at offset 40 is the length less 44, and the
        // RIFF size at offset 4 leaves out its own 8 bytes.
        Assert.Equal(file.Length - 44, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40)));
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        // Four samples make 2 frames and 1000 make 500, as a frame holds one sample per channel.
        Assert.Equal(2 + AudioMixer.SampleRate + 500, writer.Frames);
        short[] first = [.. Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44 + i * 2)))];
        // Half scale becomes 16384, 2 is clamped to the 16-bit maximum and NaN becomes silence.
        Assert.Equal([16384, -16384, 32767, 0], first);
        Assert.Equal(whileOpen.Length - 44, BinaryPrimitives.ReadInt32LittleEndian(whileOpen.AsSpan(40)));
    }

    private byte[] ReadShared()
    {
        // The writer still has the file open for writing, so a share mode without Write would make
        // this open fail.
        using var read = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[read.Length];
        read.ReadExactly(bytes);
        return bytes;
    }
}
