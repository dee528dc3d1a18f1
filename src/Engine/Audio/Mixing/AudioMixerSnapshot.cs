namespace Engine.Audio;

/// <summary>A stored set of group volumes (decibels) a mixer can move to over time.</summary>
public sealed class AudioMixerSnapshot : EngineObject
{
    internal readonly Dictionary<AudioMixerGroup, float> volumes = [];

    internal AudioMixerSnapshot(AudioMixer mixer, string name)
    {
        this.name = name;
        audioMixer = mixer;
    }

    public AudioMixer audioMixer { get; }

    /// <summary>Sets a group's volume in this snapshot; groups left out sit at 0 dB.</summary>
    public AudioMixerSnapshot SetVolume(AudioMixerGroup group, float decibels)
    {
        volumes[group] = decibels;
        return this;
    }

    internal float VolumeOf(AudioMixerGroup group) => volumes.GetValueOrDefault(group);

    /// <summary>Moves the mixer's group volumes to this snapshot over <paramref name="timeToReach"/> seconds of real time.</summary>
    public void TransitionTo(float timeToReach) => audioMixer.BeginTransition(this, timeToReach);
}
