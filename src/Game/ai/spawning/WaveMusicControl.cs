using Engine.Audio;

/// <summary>
/// The police siren and the bank alarm that accompany the countdown to an enemy wave. The siren is picked from a stream
/// of its own, so the sound never shifts the mission's random sequence.
/// </summary>
public class WaveMusicControl : Behaviour
{
    const float SirenRate = 0.2f;
    const float SirenStopVolume = 0.05f;

    public AudioClip[] CopsSiren = [];
    public AudioClip? Alarm;
    public AudioClip? Counter;

    AudioSource? _copsSirenAS;
    AudioSource? _alarmAS;
    AudioSource? _counterAS;
    float _timer;
    [NonSerialized] RandomStream? _random;

    // The alarm rings for at most this much countdown time per scene.
    float _alarmDuration = 20f;

    /// <summary>Whether the wave timer is within 0.05 of <paramref name="UpperNumber"/> + 1.</summary>
    public bool RoundNumberFrom(int UpperNumber) =>
        UpperNumber + 1 > 0 && MathF.Abs(_timer - (UpperNumber + 1)) <= 0.05f;

    protected override void Start()
    {
        _random = OwnRandom.For(this);
        foreach (var source in GetComponentsInChildren<AudioSource>(true))
        {
            switch (source.gameObject.name)
            {
                case "CopsSiren":
                    _copsSirenAS = source;
                    break;
                case "Alarm":
                    _alarmAS = source;
                    break;
                case "BeepCounter":
                    _counterAS = source;
                    break;
            }
        }
        if (_copsSirenAS.Exists())
            _copsSirenAS.clip = RandomSiren();
        if (_alarmAS.Exists())
            _alarmAS.clip = Alarm;
        if (_counterAS.Exists())
            _counterAS.clip = Counter;
    }

    protected override void Update()
    {
        var waveInProgress = EnvironmentalManager.WaveInProgress;
        var controller = ResourceManager.EnemyWaveControllerScript;
        _timer = controller.Exists() ? controller.GetTimerValue() : 0f;
        var countdown = _timer > 0f && !waveInProgress;
        UpdateSiren(countdown);
        UpdateAlarm(countdown);
    }

    void UpdateSiren(bool countdown)
    {
        if (!_copsSirenAS.Exists())
            return;
        var siren = _copsSirenAS;
        var rate = MathF.Min(1f, SirenRate * Time.deltaTime);
        if (countdown)
        {
            if (!siren.isPlaying)
            {
                siren.clip = RandomSiren();
                siren.Play();
            }
            siren.volume += (1f - siren.volume) * rate;
            return;
        }
        siren.volume -= siren.volume * rate;
        // Only a fading siren stops when quiet: one rising from silence would otherwise restart every frame.
        if (siren.isPlaying && siren.volume <= SirenStopVolume)
            siren.Stop();
    }

    void UpdateAlarm(bool countdown)
    {
        if (!_alarmAS.Exists())
            return;
        var alarm = _alarmAS;
        if (countdown && _alarmDuration > 0f)
        {
            _alarmDuration -= Time.deltaTime;
            if (!alarm.isPlaying)
                alarm.Play();
        }
        else if (alarm.isPlaying)
            alarm.Stop();
    }

    AudioClip? RandomSiren() => CopsSiren.Length > 0 ? CopsSiren[_random!.Range(0, CopsSiren.Length)] : null;
}
