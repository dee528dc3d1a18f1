using Engine.Audio;

/// <summary>A music bed on the same object that fades in while the player is inside the zone and to silence outside it.</summary>
public class SoundTriggerMusic : Behaviour
{
    public float maxVolume = 1f;

    Vector3 _min;
    Vector3 _max;
    AudioSource? _audioSource;

    public static bool IsInBox(Vector3 min, Vector3 max, Vector3 point) => SoundZone.IsInBox(min, max, point);

    protected override void Start()
    {
        _audioSource = GetComponent<AudioSource>();
        if (!_audioSource.Exists())
            Debug.LogError("SoundTriggerMusic on " + name + " needs an audio source.");
        if (!SoundZone.Take(this, out _, out _min, out _max) || !_audioSource.Exists())
        {
            enabled = false;
            return;
        }
        _audioSource.Stop();
        _audioSource.volume = 0f;
    }

    protected override void Update()
    {
        var player = MissionObjects.Player;
        if (!player.Exists())
            return;
        var source = _audioSource!;
        var dt = Time.deltaTime;
        if (SoundZone.IsInBox(_min, _max, player.transform.position))
        {
            // Entering again after a fade to silence starts the bed over.
            if (source.volume == 0f)
                source.Play();
            source.volume += (maxVolume - source.volume) * MathF.Min(1f, 2f * dt);
        }
        else
            source.volume += (-0.1f - source.volume) * MathF.Min(1f, dt);
    }
}
