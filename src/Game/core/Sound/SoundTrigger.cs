using Engine.Audio;

/// <summary>Plays one of its clips at random intervals while its actor stands inside the zone; outside, the countdown pauses.</summary>
public class SoundTrigger : Behaviour
{
    const float ImmediateDelay = 0.1f;

    public AudioClip[] RandomSounds = [];
    public float MinTime;
    public float MaxTime;
    public Transform? ActorTransform;
    public bool playImidiate;

    float _time;
    Vector3 _min;
    Vector3 _max;

    public static bool IsInBox(Vector3 min, Vector3 max, Vector3 point) => SoundZone.IsInBox(min, max, point);

    protected override void Start()
    {
        if (!SoundZone.Take(this, out _, out _min, out _max))
        {
            enabled = false;
            return;
        }
        _time = playImidiate ? ImmediateDelay : GameRandom.Range(MinTime, MaxTime);
    }

    protected override void Update()
    {
        if (!ActorTransform.Exists())
            return;
        var position = ActorTransform.position;
        if (!SoundZone.IsInBox(_min, _max, position))
            return;
        if (_time > 0f)
            _time -= Time.deltaTime;
        if (_time >= 0f)
            return;
        if (RandomSounds.Length > 0)
            AudioSource.PlayClipAtPoint(RandomSounds[GameRandom.Range(0, RandomSounds.Length)], position, Settings.FXSoundVolume);
        _time = GameRandom.Range(MinTime, MaxTime);
    }
}
