/*
 * Writes a header with a length of zero, appends samples as they come, and on disposal goes back
 * to fill in the true sizes.
 */
namespace Sorvel.Workbench;

/// <summary>Records the mix as 16-bit stereo. The file is complete once this is disposed of.</summary>
public sealed class WavFile : IAudioOutput, IDisposable
{
    /// <summary>
    /// 12 bytes of RIFF and WAVE, 24 of the format chunk and 8 that open the data chunk.
    /// </summary>
    private const int HeaderBytes = 44;
    private const short Channels = 2;
    private const short BytesPerSample = Channels * sizeof(short);

    private readonly BinaryWriter file;

    public WavFile(string path)
    {
        // The full path gives a bare file name a directory too; without it the name would be empty
        // and CreateDirectory would throw.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        file = new BinaryWriter(File.Create(path));
        WriteHeader(dataBytes: 0);
    }

    public bool IsLive => false;

    public void Write(ReadOnlySpan<Vector2> samples)
    {
        foreach (var sample in samples)
        {
            // Full scale, 1, becomes 32767 and -1 becomes -32767.
            file.Write((short)MathF.Round(sample.X * short.MaxValue));
            file.Write((short)MathF.Round(sample.Y * short.MaxValue));
        }
    }

    public void Dispose()
    {
        WriteHeader((uint)(file.BaseStream.Length - HeaderBytes));
        file.Dispose();
    }

    private void WriteHeader(uint dataBytes)
    {
        const int FormatBytes = 16;
        const short Uncompressed = 1;

        // Leaves the position just past the header, where the first samples follow.
        file.Seek(0, SeekOrigin.Begin);
        file.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 400 bytes of data give 436.
        file.Write(HeaderBytes - 8 + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Uncompressed);
        file.Write(Channels);
        file.Write(AudioEngine.SampleRate);
        file.Write(AudioEngine.SampleRate * BytesPerSample);
        file.Write(BytesPerSample);
        file.Write((short)(8 * sizeof(short)));
        file.Write("data"u8);
        file.Write(dataBytes);
    }
}
