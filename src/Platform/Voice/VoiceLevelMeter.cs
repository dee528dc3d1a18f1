namespace Platform.Voice;

/// <summary>Measures voice a second at a time: its loudness (root mean square) and its pitch (upward zero crossings a second).</summary>
public sealed class VoiceLevelMeter
{
    double squares;
    int samples, crossings;
    float last;

    /// <summary>Takes decoded samples (the first channel of each frame); gives the second's measure once a second is in.</summary>
    public (float Level, float PitchHz)? Add(ReadOnlySpan<float> pcm, int sampleRate, int channels)
    {
        (float, float)? measured = null;
        for (var i = 0; i < pcm.Length; i += Math.Max(channels, 1))
        {
            var sample = pcm[i];
            squares += sample * sample;
            if (last < 0f && sample >= 0f)
                crossings++;
            last = sample;
            if (++samples < sampleRate)
                continue;
            measured = ((float)Math.Sqrt(squares / samples), crossings * (float)sampleRate / samples);
            (squares, samples, crossings) = (0, 0, 0);
        }
        return measured;
    }
}
