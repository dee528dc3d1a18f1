namespace Engine.Audio;

/// <summary>Small synthesised sounds for weapons, blasts, alarms and steps, so scenes sound without sound files.
/// The same seed gives the same samples.</summary>
public static class AudioSynth
{
    public const int SampleRate = 44100;

    /// <summary>A sharp crack: a noise burst with a fast decay and a low thump.</summary>
    public static AudioClip Shot(int seed = 1) => Make("Shot", 0.35f, seed, static (t, noise) =>
        noise * MathF.Exp(-t * 28f) * 0.9f + MathF.Sin(MathF.Tau * 90f * t) * MathF.Exp(-t * 18f) * 0.6f);

    /// <summary>A long rumble: low-passed noise with a slow decay.</summary>
    public static AudioClip Explosion(int seed = 2)
    {
        var low = 0f;
        return Make("Explosion", 1.8f, seed, (t, noise) =>
        {
            low += (noise - low) * 0.06f;
            return low * 3.2f * MathF.Exp(-t * 2.2f) + MathF.Sin(MathF.Tau * 45f * t) * MathF.Exp(-t * 3f) * 0.5f;
        });
    }

    /// <summary>Two alternating tones, meant to loop.</summary>
    public static AudioClip Alarm() => Make("Alarm", 1f, 0, static (t, _) =>
        MathF.Sign(MathF.Sin(MathF.Tau * (t % 1f < 0.5f ? 880f : 660f) * t)) * 0.35f);

    /// <summary>A soft thud of a step.</summary>
    public static AudioClip Footstep(int seed = 3)
    {
        var low = 0f;
        return Make("Footstep", 0.18f, seed, (t, noise) =>
        {
            low += (noise - low) * 0.15f;
            return low * 1.6f * MathF.Exp(-t * 35f);
        });
    }

    static AudioClip Make(string name, float seconds, int seed, Func<float, float, float> sample)
    {
        var random = new System.Random(seed);
        var frames = (int)(seconds * SampleRate);
        var data = new float[frames];
        for (var i = 0; i < frames; i++)
            data[i] = Math.Clamp(sample((float)i / SampleRate, (float)(random.NextDouble() * 2 - 1)), -1f, 1f);
        var clip = AudioClip.Create(name, frames, 1, SampleRate);
        clip.SetData(data, 0);
        return clip;
    }
}
