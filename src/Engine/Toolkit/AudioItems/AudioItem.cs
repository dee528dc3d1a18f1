using Engine.Audio;

namespace Engine.Toolkit.AudioItems;

/// <summary>A named sound: one of its clips, picked at random, with a little random volume and pitch on each play.</summary>
[Serializable]
public sealed class AudioItem
{
    public string Name { get; set; } = string.Empty;

    public List<AudioClip> Clips { get; set; } = [];

    public float Volume { get; set; } = 1f;

    /// <summary>Largest share by which a play's volume differs from <see cref="Volume"/>, up or down.</summary>
    public float VolumeVariation { get; set; }

    /// <summary>Largest difference of a play's pitch from 1, up or down.</summary>
    public float PitchVariation { get; set; }

    public bool Loop { get; set; }

    /// <summary>How fully a sound played at a position or on an object is placed in the world (0 flat, 1 fully).</summary>
    public float SpatialBlend { get; set; } = 1f;

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;
}
