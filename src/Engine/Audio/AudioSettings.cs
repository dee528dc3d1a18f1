namespace Engine.Audio;

public static class AudioSettings
{
    /// <summary>The device the mix is written to; null when headless.</summary>
    public static IAudioOutput? output { get; set; }

    public static int outputSampleRate => output?.sampleRate ?? AudioSynth.SampleRate;
}
