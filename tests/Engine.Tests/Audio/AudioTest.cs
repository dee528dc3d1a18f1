using Engine.Audio;

namespace Engine.Tests.Audio;

public abstract class AudioTest : IDisposable
{
    readonly EngineSandbox engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>A mono clip holding one value throughout, so mixed output shows the gain.</summary>
    protected static AudioClip Constant(float seconds, float value = 0.5f, int frequency = 1000)
    {
        var frames = (int)(seconds * frequency);
        var clip = AudioClip.Create("constant", frames, 1, frequency);
        clip.SetData(Enumerable.Repeat(value, frames).ToArray(), 0);
        return clip;
    }

    protected static AudioSource Source(AudioClip clip, bool loop = false)
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        source.loop = loop;
        return source;
    }
}
