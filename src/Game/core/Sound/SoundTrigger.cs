using Engine.Audio;

/// <summary>
/// Plays one of its clips at random intervals while its actor stands inside the zone; outside, the countdown pauses.
/// A zone placed in a scene document cannot name the player, who is spawned later: without an actor it listens for the
/// mission's player. Its draws come from a stream of its own, so a zone never shifts the mission's random sequence.
/// </summary>
public class SoundTrigger : Behaviour
{
    const float ImmediateDelay = 0.1f;

    public AudioClip[] RandomSounds = [];
    public float MinTime;
    public float MaxTime;
    public Transform? ActorTransform;
    public bool playImidiate;

    float _time;
    [NonSerialized] RandomStream? _random;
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
        _random = OwnRandom.For(this);
        _time = playImidiate ? ImmediateDelay : _random.Range(MinTime, MaxTime);
    }

    Transform? Actor()
    {
        if (ActorTransform.Exists())
            return ActorTransform;
        var player = MissionObjects.Player;
        return player.Exists() ? player.transform : null;
    }

    protected override void Update()
    {
        var actor = Actor();
        if (!actor.Exists())
            return;
        var position = actor.position;
        if (!SoundZone.IsInBox(_min, _max, position))
            return;
        if (_time > 0f)
            _time -= Time.deltaTime;
        // A countdown that lands exactly on 0 is due too: waiting for it to pass below 0 would wait for ever, as
        // nothing counts down from 0.
        if (_time > 0f)
            return;
        if (RandomSounds.Length > 0)
            AudioSource.PlayClipAtPoint(RandomSounds[_random!.Range(0, RandomSounds.Length)], position, Settings.FXSoundVolume);
        _time = _random!.Range(MinTime, MaxTime);
    }
}
