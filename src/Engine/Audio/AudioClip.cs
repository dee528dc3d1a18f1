namespace Engine.Audio;

/// <summary>Sound as float samples from -1 to 1, interleaved by channel: read from a WAV file or made by code.</summary>
public sealed class AudioClip : EngineObject
{
    float[] data;

    AudioClip(string name, int lengthSamples, int channels, int frequency)
    {
        this.name = name;
        samples = lengthSamples;
        this.channels = channels;
        this.frequency = frequency;
        data = new float[lengthSamples * channels];
    }

    /// <summary>Frames per channel.</summary>
    public int samples { get; }

    public int channels { get; }

    /// <summary>Frames per second.</summary>
    public int frequency { get; }

    /// <summary>Seconds.</summary>
    public float length => (float)samples / frequency;

    internal ReadOnlySpan<float> Data => data;

    /// <summary>An empty (silent) clip to fill with <see cref="SetData"/>. <paramref name="stream"/> is accepted for callers
    /// written against streaming clips; every clip here is held in memory.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(lengthSamples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        return new AudioClip(name, lengthSamples, channels, frequency);
    }

    /// <summary>Copies interleaved samples in, starting at frame <paramref name="offsetSamples"/>; what does not fit is dropped.</summary>
    public bool SetData(float[] source, int offsetSamples)
    {
        var start = offsetSamples * channels;
        if (offsetSamples < 0 || start > data.Length)
            return false;
        var count = Math.Min(source.Length, data.Length - start);
        Array.Copy(source, 0, data, start, count);
        return true;
    }

    /// <summary>Copies interleaved samples out, starting at frame <paramref name="offsetSamples"/>.</summary>
    public bool GetData(float[] destination, int offsetSamples)
    {
        var start = offsetSamples * channels;
        if (offsetSamples < 0 || start > data.Length)
            return false;
        var count = Math.Min(destination.Length, data.Length - start);
        Array.Copy(data, start, destination, 0, count);
        return true;
    }

    /// <summary>Reads a RIFF WAV file (PCM 8, 16, 24 or 32 bit, or 32-bit float); a broken file is logged and gives null.</summary>
    public static AudioClip? LoadWav(string path) => FromFile(path, () => ReadWav(path));

    /// <exception cref="InvalidDataException">The data is not a WAV file this reader knows.</exception>
    public static AudioClip FromWav(string name, Stream stream) => FromDecoded(name, WavReader.Read(stream));

    internal static WavReader.Wav ReadWav(string path)
    {
        using var stream = File.OpenRead(path);
        return WavReader.Read(stream);
    }

    /// <summary>The clip of the file <paramref name="read"/> decodes, named after the file; a refused, missing or broken
    /// file is logged and gives null.</summary>
    internal static AudioClip? FromFile(string path, Func<WavReader.Wav> read)
    {
        try
        {
            return FromDecoded(Path.GetFileNameWithoutExtension(path), read());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Debug.LogError($"Could not read the sound {path}: {e.Message}");
            return null;
        }
    }

    static AudioClip FromDecoded(string name, WavReader.Wav wav)
    {
        var clip = new AudioClip(name, wav.samples.Length / wav.channels, wav.channels, wav.frequency);
        clip.data = wav.samples;
        return clip;
    }
}
