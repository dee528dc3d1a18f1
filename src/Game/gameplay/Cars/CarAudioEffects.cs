/*
 * Derives a car's sounds from the progress of its animation clip. The first Update only gathers
 * the animator and vehicle type; later ones compare the clip time with the previous one to decide
 * between driving, braking and standing. Sounds started here go through Play, which informs the
 * other players as well, and the starting methods do nothing unless this is the server. End winds
 * the sequence down, and on the server _sequenceFinished then stops further work in Update.
 */
using Engine.Animation;
using Engine.Toolkit.AudioItems;

/// <summary>
/// Plays a clip car's sounds along its route: siren and engine while it drives, a tyre screech as it brakes near the
/// end, the idle engine and the shut-down once it stands. The master plays them and tells the other players.
/// </summary>
public class CarAudioEffects : Behaviour
{
    /// <summary>
    /// Fractions of the clip, not seconds: with an 8-second clip the brakes sound after 6 seconds
    /// and the end comes at 7.92.
    /// </summary>
    const float BrakeAt = 0.75f;
    const float EndAt = 0.99f;
    const float BrakeFade = 0.2f;
    const float IdleFade = 0.2f;
    const float IdleFadeDelay = 5f;
    const string Siren = "PoliceSiren1";
    const string SirenDown = "PoliceSirenDiesDown";
    const string SwatDriving = "CarSWATEngineDriving";
    const string Driving = "CarEngineDriving";
    const string Screech = "TireScreech";
    const string Helicopter = "Helicopter_Looping";
    const string SwatIdle = "CarSWATEngineIdle";
    const string Idle = "CarEngineIdle";
    const string ShutDown = "CarEngineShutDown";

    public enum Vehicle_Type
    {
        PoliceCar,
        SwatTruck,
        EscapeCar,
        Sedan,
        Helicopter,
        None,
    }

    [NonSerialized] public Animator? _animator;
    /// <summary>
    /// These audio objects double as state: while one exists its sound is not started again, and
    /// End uses them to see what has to be stopped.
    /// </summary>
    [NonSerialized] public AudioObject? _sirenAudioObject;
    [NonSerialized] public AudioObject? _breakAudioObject;
    [NonSerialized] public AudioObject? _carDrivingAudioObject;
    [NonSerialized] public AudioObject? _carIdleAudioObject;
    [NonSerialized] public Vehicle_Type _vehicleType = Vehicle_Type.None;
    [NonSerialized] public float _animationLength;
    [NonSerialized] public float _timer;
    [NonSerialized] public float _prevTimer;
    [NonSerialized] public bool _breaking;
    /// <summary>
    /// Once set, Update does nothing more; nothing in this class clears it.
    /// </summary>
    [NonSerialized] public bool _sequenceFinished;
    [NonSerialized] bool _started;

    /// <summary>The kind of vehicle a car's name tells; the first match wins.</summary>
    public static Vehicle_Type TypeOf(string name) =>
        name.Contains("Police", StringComparison.Ordinal) ? Vehicle_Type.PoliceCar
        : name.Contains("ZeroRara", StringComparison.Ordinal) ? Vehicle_Type.EscapeCar
        : name.Contains("SWAT", StringComparison.Ordinal) ? Vehicle_Type.SwatTruck
        : name.Contains("Sedan", StringComparison.Ordinal) ? Vehicle_Type.Sedan
        : name.Contains("Helicopter", StringComparison.Ordinal) ? Vehicle_Type.Helicopter
        : Vehicle_Type.None;

    /// <summary>The player's effects volume, which every car sound plays at.</summary>
    public static float Volume => Data.Player.Settings.EffectsVolume * 0.01f;

    protected override void Update()
    {
        if (!_started)
        {
            _started = true;
            _animator = GetComponent<Animator>();
            // Length of the first clip, or 0 when the animator, its controller or its clips are
            // missing.
            _animationLength = _animator?.runtimeAnimatorController?.animationClips.FirstOrDefault()?.length ?? 0f;
            _vehicleType = TypeOf(name);
            // The route starts this frame; it can first be seen to advance on the next.
            _timer = ClipTime();
            return;
        }
        if (_sequenceFinished)
            return;
        _prevTimer = _timer;
        _timer = ClipTime();
        // Unchanged clip time means the car stands. This also covers a missing or disabled
        // animator, for which ClipTime returns the old value.
        if (_timer == _prevTimer)
        {
            End();
            return;
        }
        if (_timer > BrakeAt && !_breaking)
            StartCarBreaking();
        // Clip time back at exactly zero after the brakes have sounded also counts as the end of
        // the route.
        if (_breakAudioObject.Exists() && _timer == 0f)
            End();
        // Checked on each advancing update, so a siren or engine sound whose object has gone is
        // started anew while the car still moves.
        if (_timer > _prevTimer)
        {
            if (!_sirenAudioObject.Exists() && _vehicleType is Vehicle_Type.PoliceCar or Vehicle_Type.SwatTruck)
                StartPoliceCarSiren();
            if (!_carDrivingAudioObject.Exists())
                StarCarEngineDriving();
        }
        if (_timer > EndAt)
            End();
    }

    /// <summary>
    /// Progress of the animator's first layer as a fraction of its state, where 1 is one full pass;
    /// without an active animator the last value is kept.
    /// </summary>
    float ClipTime() =>
        _animator.Exists() && _animator.isActiveAndEnabled ? _animator.GetCurrentAnimatorStateInfo(0).normalizedTime : _timer;

    public void StartCarBreaking()
    {
        if (!MPHelper.IsServer())
            return;
        // Set only on the server, and before the vehicle check, so a helicopter passes the braking
        // point once without a screech.
        _breaking = true;
        if (_vehicleType != Vehicle_Type.Helicopter)
            _breakAudioObject = Play(Screech);
    }

    public void StartPoliceCarSiren()
    {
        if (MPHelper.IsServer())
            _sirenAudioObject = Play(Siren);
    }

    public void StarCarEngineDriving()
    {
        if (!MPHelper.IsServer())
            return;
        if (_vehicleType == Vehicle_Type.Helicopter)
        {
            _carDrivingAudioObject = Play(Helicopter);
            // A helicopter has no braking, idling or shut-down sounds, so its sequence is over as
            // soon as its loop plays.
            _sequenceFinished = true;
            return;
        }
        _carDrivingAudioObject = Play(SwatDriving);
    }

    public void StartIdleCarEngine()
    {
        if (!MPHelper.IsServer() || _vehicleType == Vehicle_Type.Helicopter)
            return;
        // Only the SWAT truck has an idle sound of its own; the other cars share one.
        _carIdleAudioObject = Play(_vehicleType == Vehicle_Type.SwatTruck ? SwatIdle : Idle);
    }

    /// <summary>The car stands: its driving sounds stop, the idle engine runs out and the engine shuts down.</summary>
    public void End()
    {
        if (_breakAudioObject.Exists())
        {
            _breakAudioObject.Stop(BrakeFade);
            _breakAudioObject = null;
        }
        if (_sirenAudioObject.Exists())
        {
            // Stopped by sound name, so that the other players can be told the same; the dying
            // siren follows only if a siren was playing.
            StopAll(Siren);
            _sirenAudioObject = null;
            if (MPHelper.IsServer())
                Play(SirenDown);
        }
        if (_carDrivingAudioObject.Exists() && MPHelper.IsServer() && _vehicleType != Vehicle_Type.Helicopter)
        {
            StopAll(SwatDriving);
            StopAll(Driving);
            _carDrivingAudioObject = null;
        }
        // An idle engine already started means the car has been shut down before, so a repeated
        // call does not play the shut-down again.
        if (_carIdleAudioObject.Exists() || _vehicleType == Vehicle_Type.Helicopter)
            return;
        StartIdleCarEngine();
        // The idle engine runs for 5 seconds and then fades within 0.2. Off the server no idle
        // sound was started, hence the null check.
        _carIdleAudioObject?.FadeOut(IdleFade, IdleFadeDelay);
        if (!MPHelper.IsServer())
            return;
        Play(ShutDown);
        _sequenceFinished = true;
    }

    AudioObject? Play(string sound)
    {
        // The car's name goes with the sound, telling the receivers which car it belongs to.
        ActionManager.SendStartSound(sound, name);
        return AudioController.PlaySound(sound, transform, Volume);
    }

    void StopAll(string sound)
    {
        AudioController.StopSound(sound);
        ActionManager.SendStopSound(sound, name);
    }
}
