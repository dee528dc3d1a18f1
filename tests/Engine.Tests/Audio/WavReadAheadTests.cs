/*
 * Checks that WavReadAhead, which is given paths in advance, yields the same clips and log lines
 * as AudioClip.LoadWav. Each test writes good, broken or absent files to its own temporary folder,
 * then takes clips with Load and compares the results and the captured log.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class WavReadAheadTests : AudioTest, IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("wav-ahead-").FullName;

    /// <summary>
    /// Listing IDisposable again on the class routes the interface call here. Dispose() below is
    /// the inherited public method, so the sandbox is still released and nothing recurses.
    /// </summary>
    void IDisposable.Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Dispose();
    }

    /// <summary>
    /// Null bytes give the path of a file that does not exist. The method's name hides
    /// System.IO.File inside this class, hence the full names.
    /// </summary>
    string File(string name, byte[]? bytes)
    {
        var path = Path.Combine(folder, name);
        if (bytes is not null)
            System.IO.File.WriteAllBytes(path, bytes);
        return path;
    }

    static readonly byte[] Stereo = Wav(1, 2, 22050, 16, [0, 64, 0, 128, 0, 0, 0, 32]);

    public static TheoryData<string, byte[]?> Files => new()
    {
        { "shot.wav", Stereo },
        { "broken.wav", "not a wav file at all"u8.ToArray() },
        { "no-data.wav", "RIFF\0\0\0\0WAVE"u8.ToArray() },
        { "missing.wav", null },
    };

    /// <summary>
    /// Reduces a clip to comparable values, since two loads give different objects; null stands for
    /// a failed load.
    /// </summary>
    static (string, int, int, int, float[])? Seen(AudioClip? clip)
    {
        if (clip is null)
            return null;
        var samples = new float[clip.samples * clip.channels];
        clip.GetData(samples, 0);
        return (clip.name, clip.samples, clip.channels, clip.frequency, samples);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_clip_decoded_ahead_is_the_one_read_at_once_with_the_same_fault_logged(string name, byte[]? bytes)
    {
        var path = File(name, bytes);
        using var log = new LogCapture();
        var atOnce = Seen(AudioClip.LoadWav(path));
        var readAtOnce = log.Lines;
        // Cleared so that the second comparison sees only what the read-ahead logs.
        log.Clear();

        using var ahead = new WavReadAhead([path]);
        Assert.Equal(atOnce, Seen(ahead.Load(path)));
        Assert.Equal(readAtOnce, log.Lines);
        // Taken once: a second take reads the file again, as it is now.
        System.IO.File.WriteAllBytes(path, Stereo);
        Assert.Equal(Seen(AudioClip.LoadWav(path)), Seen(ahead.Load(path)));
    }

    /// <summary>
    /// Clips are taken in the reverse of the listed order, and the errors must follow the taking. A
    /// path that was not listed still loads.
    /// </summary>
    [Fact]
    public void Faults_are_logged_as_the_clips_are_taken_and_untaken_ones_never()
    {
        var first = File("first.wav", "not a wav"u8.ToArray());
        var second = File("second.wav", null);
        var untaken = File("untaken.wav", "RIFF"u8.ToArray());
        var notAhead = File("later.wav", Stereo);
        using var log = new LogCapture();
        using (var ahead = new WavReadAhead([first, second, untaken]))
        {
            Assert.Null(ahead.Load(second));
            Assert.NotNull(ahead.Load(notAhead));
            Assert.Null(ahead.Load(first));
        }
        // Checked after disposal, so a fault in the untaken file that surfaced during cleanup
        // would show up as a third error.
        Assert.Collection(log.Errors, e => Assert.Contains(second, e), e => Assert.Contains(first, e));
    }
}
