/*
 * Gives the audio tests an engine sandbox and builders for their input: WAV bytes, constant-value
 * clips and ready sources. xUnit creates a new instance for each test and disposes it afterwards,
 * so the sandbox lasts for one test.
 */
using System.Text;
using Engine.Audio;

namespace Engine.Tests.Audio;

public abstract class AudioTest : IDisposable
{
    readonly EngineSandbox engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>A RIFF WAV file of the given format around <paramref name="data"/>.</summary>
    protected static byte[] Wav(ushort format, ushort channels, int rate, ushort bits, byte[] data)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write("RIFF"u8);
        // The RIFF size counts everything after this field: 4 bytes for "WAVE", 24 for the format
        // chunk and 8 for the data header make 36, and the LIST chunk adds 10.
        writer.Write(36 + data.Length + 10);
        writer.Write("WAVE"u8);
        // An unknown chunk before the format, as some tools write.
        writer.Write("LIST"u8);
        writer.Write(2);
        writer.Write((short)0);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write(format);
        writer.Write(channels);
        writer.Write(rate);
        // Bytes per second, then bytes per frame: 22050 Hz stereo at 16 bits gives 88200 and 4.
        writer.Write(rate * channels * bits / 8);
        writer.Write((ushort)(channels * bits / 8));
        writer.Write(bits);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>A mono clip holding one value throughout, so mixed output shows the gain.</summary>
    protected static AudioClip Constant(float seconds, float value = 0.5f, int frequency = 1000)
    {
        // At the default rate one frame lasts a millisecond, so tick times convert easily to
        // frames.
        var frames = (int)(seconds * frequency);
        var clip = AudioClip.Create("constant", frames, 1, frequency);
        clip.SetData(Enumerable.Repeat(value, frames).ToArray(), 0);
        return clip;
    }

    protected static AudioSource Source(AudioClip clip, bool loop = false)
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        // Keeps the source silent until the test calls Play, so its position starts from a known
        // tick.
        source.playOnAwake = false;
        source.clip = clip;
        source.loop = loop;
        return source;
    }
}
