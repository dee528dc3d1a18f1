using Engine.Rendering;
using Engine.Toolkit.AudioItems;
using Platform.Rooms;
using State = Enumerations.DrillState;

/// <summary>
/// The drill mounted on a safe or vault: counts the drilling time, jams on the master's schedule, is stopped by
/// enemies and resumes when the crew taps its button again.
/// </summary>
public class Drill : Behaviour
{
    const string DrillSound = "Drill";
    const float JamWindow = 0.1f;
    const float MountSpread = 0.3f;
    const float ScriptSpread = 0.2f;
    const float AudioFadeOut = 0.2f;

    public float DrillDuration = 120;
    public State DrillState;
    public int NumberOfJams = 3;
    public int NumberOfStops;
    public SmallSafe? Safe;
    public Vault? Vault;
    public bool ApproachInProgress;
    public bool StoppingInProgress;
    public int CurrentJamsNumber;
    public int CurrentStopsNumber;
    public float CurrentDuration;
    float _jammingDelay = 30;
    float _jammingTime;
    ParticleSystem[] _particles = [];
    bool _resumeDrillObjAdded;
    AudioObject? _drillAudioObject;

    /// <summary>The elapsed time at which the next jam fires.</summary>
    public float JammingTime => _jammingTime;

    // Drawn as the drill comes to life, not as it is constructed: how many copies a template load constructs must
    // not shift a mission's random sequence.
    protected override void Awake()
    {
        _particles = GetComponentsInChildren<ParticleSystem>(true);
        _jammingTime = 30 + GameRandom.Range(-6f, 6f);
    }

    /// <summary>The pool hands the drill out: a fresh run of its current duration and jam count.</summary>
    public void OnSpawned()
    {
        CurrentJamsNumber = CurrentStopsNumber = 0;
        CurrentDuration = 0;
        ScheduleFirstJam(ScriptSpread);
        _particles = GetComponentsInChildren<ParticleSystem>(true);
    }

    public void StartDrill() => _drillAudioObject = AudioController.PlaySound(DrillSound, transform);

    public void StopDrillAudio()
    {
        if (_drillAudioObject.Exists())
            _drillAudioObject.Stop(AudioFadeOut);
    }

    public void ActivateParticles(bool active)
    {
        foreach (var particles in _particles)
        {
            if (active)
                particles.Play();
            else
                particles.Stop();
        }
    }

    /// <summary>Another player's copy jammed: this copy jams and counts the jam too, so a new master goes on from the same count.</summary>
    public void JammDrill()
    {
        if (DrillState != State.Jammed)
            CountJam();
        DrillState = State.Jammed;
        ActivateParticles(false);
        StopDrillAudio();
    }

    public void StopDrill()
    {
        DrillState = State.Stopped;
        StopDrillAudio();
    }

    /// <summary>The crew mounted the drill: the first jam near one jam spacing, give or take 30 %.</summary>
    public void SetParameters() => ScheduleFirstJam(MountSpread);

    /// <summary>The mission script started the drill: the first jam near one jam spacing, give or take 20 %.</summary>
    public void RecalculateJamming() => ScheduleFirstJam(ScriptSpread);

    public void ResumeDrilling()
    {
        StoppingInProgress = false;
        if (Safe.Exists())
            ActionManager.SendContinueDrill(Safe.gameObject.name);
        if (Vault.Exists())
            ActionManager.SendContinueDrill(Vault.gameObject.name);
        ActivateParticles(true);
        DrillState = State.InProgress;
        _resumeDrillObjAdded = false;
        StartDrill();
    }

    protected override void Update()
    {
        if (DrillState == State.InProgress)
            Advance(Time.deltaTime);
        if (DrillState == State.Stopped && !_resumeDrillObjAdded)
        {
            _resumeDrillObjAdded = true;
            ActivateParticles(false);
            CurrentStopsNumber++;
            StopDrillAudio();
        }
    }

    void Advance(float dt)
    {
        if (!_drillAudioObject.Exists())
            StartDrill();
        CurrentDuration += dt;
        if (CurrentDuration > DrillDuration)
        {
            DrillState = State.Finished;
            StopDrillAudio();
        }
        // A jam is due once the clock reaches its window, whatever the frame length; a player who becomes the master
        // after his copy passed the window raises the jam at once, so a master switch loses no jam.
        if (PhotonNetwork.IsMasterClient && CurrentJamsNumber < NumberOfJams && CurrentDuration > _jammingTime - JamWindow)
            Jam();
    }

    void Jam()
    {
        CountJam();
        DrillState = State.Jammed;
        ActivateParticles(false);
        StopDrillAudio();
    }

    void CountJam()
    {
        var fired = _jammingTime;
        CurrentJamsNumber++;
        if (CurrentJamsNumber < NumberOfJams)
            _jammingTime = _jammingDelay * (CurrentJamsNumber + 1) + GameRandom.Range(-MountSpread * fired, MountSpread * fired);
    }

    void ScheduleFirstJam(float spread)
    {
        _jammingDelay = DrillDuration / (NumberOfJams + 1);
        _jammingTime = _jammingDelay + GameRandom.Range(-spread * _jammingDelay, spread * _jammingDelay);
    }
}
