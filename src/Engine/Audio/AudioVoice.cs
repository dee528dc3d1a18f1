namespace Engine.Audio;

/// <summary>One playing clip of a source: the main clip or a one-shot. Position in frames of the clip.</summary>
internal struct AudioVoice(AudioClip clip, float volumeScale, bool loop)
{
    public AudioClip clip = clip;
    public double position;
    public float volumeScale = volumeScale;
    public bool loop = loop;

    /// <summary>Moves on by <paramref name="frames"/> of the clip; false once a non-looping voice has run out.</summary>
    public bool Advance(double frames)
    {
        position += frames;
        var length = clip.samples;
        if (length == 0)
            return false;
        if (position < length)
            return true;
        if (!loop)
            return false;
        position %= length;
        return true;
    }
}
