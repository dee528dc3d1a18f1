namespace Engine.Audio;

/// <summary>A bus of a mixer that sources play into; its volume multiplies with its parents'.</summary>
public sealed class AudioMixerGroup : EngineObject
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        this.name = name;
        audioMixer = mixer;
        this.parent = parent;
        path = parent is null ? name : parent.path + "/" + name;
    }

    public AudioMixer audioMixer { get; }

    public AudioMixerGroup? parent { get; }

    /// <summary>Names from the master group down, joined by "/".</summary>
    public string path { get; }

    /// <summary>This group's own volume in decibels, from the current snapshot blend or an exposed parameter set on it.</summary>
    internal float volumeDb { get; set; }

    /// <summary>The linear gain of this group and every group above it.</summary>
    internal float gain
    {
        get
        {
            var total = 1f;
            for (var group = this; group is not null; group = group.parent)
                total *= AudioMixer.DbToGain(group.volumeDb);
            return total;
        }
    }
}
