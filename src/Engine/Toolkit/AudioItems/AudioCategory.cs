using Engine.Audio;

namespace Engine.Toolkit.AudioItems;

/// <summary>A group of audio items sharing a volume, a mute switch and a mixer group; changes reach playing sounds at once.</summary>
[Serializable]
public sealed class AudioCategory
{
    float volume = 1f;

    public string Name { get; set; } = string.Empty;

    public float Volume
    {
        get => volume;
        set => volume = MathUtil.Clamp01(value);
    }

    public bool Mute { get; set; }

    /// <summary>Where the category's sounds are mixed; none plays them straight to the listener.</summary>
    public AudioMixerGroup? MixerGroup { get; set; }

    public List<AudioItem> Items { get; set; } = [];

    internal float EffectiveVolume => Mute ? 0f : volume;
}
