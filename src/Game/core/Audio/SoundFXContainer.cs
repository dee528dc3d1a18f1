using Engine.Audio;

/// <summary>An audio source and the clips it may play.</summary>
public class SoundFXContainer
{
    public AudioSource? _audioSource;
    public List<AudioClip> _audioClips = [];
}
