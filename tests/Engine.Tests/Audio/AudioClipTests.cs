/*
 * Checks that WAV data of several sample formats becomes interleaved floats, that bad input fails
 * in the expected way, and that synthesised clips are repeatable. Test files are built in memory
 * by the inherited Wav helper. FromWav reads a stream and throws on an encoding it cannot handle,
 * while LoadWav takes a path and turns faults into a logged error and a null clip.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioClipTests : AudioTest
{
    [Fact]
    public void Sixteen_bit_stereo_wav_decodes_to_interleaved_floats()
    {
        // Four 16-bit values make two stereo frames, so samples counts frames per channel.
        // Dividing by 32768 gives the expected floats: 16384 becomes 0.5 and -32768 becomes
        // exactly -1.
        var data = new byte[8];
        BitConverter.TryWriteBytes(data.AsSpan(0), (short)16384);
        BitConverter.TryWriteBytes(data.AsSpan(2), (short)-32768);
        BitConverter.TryWriteBytes(data.AsSpan(4), (short)0);
        BitConverter.TryWriteBytes(data.AsSpan(6), (short)8192);

        var clip = AudioClip.FromWav("shot", new MemoryStream(Wav(1, 2, 22050, 16, data)));

        Assert.Equal((2, 2, 22050), (clip.samples, clip.channels, clip.frequency));
        var samples = new float[4];
        Assert.True(clip.GetData(samples, 0));
        Assert.Equal([0.5f, -1f, 0f, 0.25f], samples);
    }

    /// <summary>
    /// Eight-bit WAV samples are unsigned with silence at 128, so 255 becomes (255 - 128) / 128.
    /// Format 3 holds floats that need no scaling, and 24-bit samples need their sign carried up
    /// from the third byte.
    /// </summary>
    [Theory]
    [InlineData(1, 8, new byte[] { 128, 255 }, new[] { 0f, 127f / 128f })]
    [InlineData(3, 32, new byte[] { 0, 0, 0, 63, 0, 0, 128, 191 }, new[] { 0.5f, -1f })]
    [InlineData(1, 24, new byte[] { 0, 0, 64, 0, 0, 192 }, new[] { 0.5f, -0.5f })]
    public void Other_sample_formats_decode(ushort format, ushort bits, byte[] data, float[] expected)
    {
        var clip = AudioClip.FromWav("x", new MemoryStream(Wav(format, 1, 8000, bits, data)));
        var samples = new float[expected.Length];
        clip.GetData(samples, 0);
        Assert.Equal(expected, samples);
    }

    /// <summary>
    /// The second case has a valid RIFF header but no chunks, so it gets past a check of the
    /// signature alone.
    /// </summary>
    [Theory]
    [InlineData("not a wav file at all")]
    [InlineData("RIFF\0\0\0\0WAVE")]
    public void Broken_files_are_reported_not_thrown(string content)
    {
        // The unique name keeps test runs that share the temp folder from touching each other's
        // file.
        var path = Path.Combine(Path.GetTempPath(), $"broken-{Guid.NewGuid():N}.wav");
        File.WriteAllText(path, content);
        using var log = new LogCapture();
        try
        {
            Assert.Null(AudioClip.LoadWav(path));
            Assert.Contains(log.Errors, e => e.Contains(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Unsupported_encodings_are_refused_with_the_reason()
    {
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("x", new MemoryStream(Wav(2, 1, 8000, 4, [0, 0]))));
        Assert.Contains("unsupported", error.Message);
    }

    [Fact]
    public void Synthesised_clips_are_audible_and_the_same_for_the_same_seed()
    {
        // Each maker runs twice and the buffers must match sample for sample, so any noise has to
        // come from a fixed seed. The peak check rules out silence, which would pass the other
        // two.
        foreach (var make in new Func<AudioClip>[] { () => AudioSynth.Shot(), () => AudioSynth.Explosion(), AudioSynth.Alarm, () => AudioSynth.Footstep() })
        {
            var a = make();
            var b = make();
            var first = new float[a.samples];
            var second = new float[b.samples];
            a.GetData(first, 0);
            b.GetData(second, 0);
            Assert.Equal(first, second);
            Assert.True(first.Max(MathF.Abs) > 0.1f, a.name);
            Assert.All(first, s => Assert.InRange(s, -1f, 1f));
        }
    }
}
