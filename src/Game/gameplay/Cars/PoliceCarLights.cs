/*
 * While TurnOn is set, Update measures the distance to the player, has PatternStep move the lights
 * on, may start a siren clip and then works out the brightness. PatternStep keeps one phase angle
 * per flare and turns the sines of those angles into flare scales and blob ranges. As brightness
 * is set after that step, each step works with the factor of the frame before. Start has to come
 * first, since it sizes the phase array to the flares and reads the base range of the blobs. With
 * TurnOn off the lights are disabled and the phases stand still.
 */
using Engine.Rendering;
using Engine.Toolkit.AudioItems;
using Engine.Toolkit.LensFlares;

/// <summary>
/// Pulses a police car's light bar (the first three flares red, the rest blue) in one of six patterns, throws the
/// matching colours onto the ground through its light blobs, fades with the player's distance and plays siren clips in turn.
/// </summary>
public class PoliceCarLights : Behaviour
{
    const string BlueProjector = "BlobLightProjector-Blue";
    const string RedProjector = "BlobLightProjector-Red";
    const float PatternTime = 4f;
    const float NoPlayerDistance = 12f;
    const float FullBrightness = 30f;
    const float FadeStart = 6f;
    const float Dark = 30f;
    const int RedFlares = 3;

    public enum flashMode
    {
        mode1,
        mode2,
        mode3,
        mode4,
        mode5,
        mode6,
    }

    [NonSerialized] public LensFlare[] _flares = [];
    [NonSerialized] public float[] _angle = [];
    [NonSerialized] public float _speed;
    public flashMode LightsMode;
    public bool RandomLights;
    public List<string> CarSirens = [];
    public string[] sirenClipNames = ["Police siren short", "Police siren loop"];
    public bool TurnOn;
    [NonSerialized] public flashMode prevMode;
    [NonSerialized] public float delay = PatternTime;
    [NonSerialized] public List<Light> _blueProj = [];
    [NonSerialized] public List<Light> _redProj = [];
    [NonSerialized] public float blueIntensity;
    [NonSerialized] public float redIntensity;
    [NonSerialized] public float FarClipPlaneLimit;
    [NonSerialized] public float _audioDelay;
    [NonSerialized] public bool _canPlayAudio = true;
    [NonSerialized] public AudioObject? tmpSource;
    [NonSerialized] public GameObject? _player;
    [NonSerialized] public float distance;
    [NonSerialized] public float brightnessFactor;

    protected override void Start()
    {
        _flares = GetComponentsInChildren<LensFlare>(true);
        _angle = new float[_flares.Length];
        var blobs = GetComponentsInChildren<Light>(true);
        _blueProj = [.. blobs.Where(l => l.name.Contains(BlueProjector, StringComparison.Ordinal))];
        _redProj = [.. blobs.Where(l => l.name.Contains(RedProjector, StringComparison.Ordinal))];
        // The first red blob's range is the base for both colours; it has to be read here because
        // PatternStep overwrites the range of the blobs.
        if (_redProj.Count > 0)
            FarClipPlaneLimit = _redProj[0].range;
        // Overrides a LightsMode set beforehand; with both modes equal, the first pattern runs
        // from the zeroed angles without SetUpPhases.
        LightsMode = prevMode = flashMode.mode1;
        delay = PatternTime;
        _player = ResourceManager.PlayerGameObject;
    }

    protected override void Update()
    {
        if (!_player.Exists())
            _player = ResourceManager.PlayerGameObject;
        // The fallback of 12 lies between FadeStart and Dark, so the lights still burn when there
        // is no player.
        distance = _player.Exists() ? Vector3.Distance(transform.position, _player.transform.position) : NoPlayerDistance;
        if (TurnOn)
        {
            PatternStep(Time.deltaTime);
            if (_canPlayAudio)
                OfferSiren(sirenClipNames[GameRandom.Range(0, sirenClipNames.Length)]);
            SetLightsOn(true);
            if (distance > Dark)
                brightnessFactor = 0f;
            else if (distance > FadeStart && distance < Dark)
                brightnessFactor = FullBrightness - distance / Dark;
            else if (distance < FadeStart)
                brightnessFactor = FullBrightness;
        }
        else
        {
            brightnessFactor = 0f;
            if (tmpSource.Exists())
                tmpSource.Stop();
            SetLightsOn(false);
        }
        // Counts down with the lights on or off, so a clip's time also passes while they are dark.
        if (_audioDelay > 0f)
        {
            _audioDelay -= Time.deltaTime;
            if (_audioDelay < 0f)
                _canPlayAudio = true;
        }
    }

    void SetLightsOn(bool on)
    {
        foreach (var flare in _flares)
            if (flare.Exists())
                flare.enabled = on;
        Enable(_blueProj, on);
        Enable(_redProj, on);
    }

    static void Enable(List<Light> blobs, bool on)
    {
        foreach (var blob in blobs)
        {
            if (!blob.Exists())
                continue;
            // A blob under the camera's light LOD is faded in by it when near: the car only says whether it is wanted.
            if (blob.GetComponent<LightLod>() is { IsManaged: true } lod && lod.Exists())
            {
                // Switching on leaves the light itself to the LOD; switching off disables both, so
                // a light the LOD has lit does not stay on.
                lod.enabled = on;
                if (on)
                    continue;
            }
            blob.enabled = on;
        }
    }

    /// <summary>Advances the pattern by <paramref name="t"/> seconds and scales the flares and light blobs by it.</summary>
    public void PatternStep(float t)
    {
        if (delay > 0f)
        {
            delay -= t;
            if (delay < 0f)
            {
                // prevMode takes the old pattern before the draw, so a different one shows up as a
                // change below, while drawing the same one lets the phases run on.
                prevMode = LightsMode;
                delay = PatternTime;
                if (RandomLights)
                    LightsMode = (flashMode)GameRandom.Range(0, 6);
            }
        }
        if (prevMode != LightsMode)
        {
            prevMode = LightsMode;
            SetUpPhases();
        }
        AdvancePhases(t);
        float red = 0f, blue = 0f;
        for (var i = 0; i < _flares.Length; i++)
        {
            var scale = brightnessFactor * MathF.Sin(_angle[i]);
            if (_flares[i].Exists())
                _flares[i].GlobalScale = scale;
            if (i < RedFlares)
                red += scale;
            else
                blue += scale;
        }
        // The mean scale of the three red flares times the base range: scales of 3, 6 and 0 with a
        // base of 2 give 6. Without blobs the plain sum is kept.
        redIntensity = _redProj.Count > 0 ? red / 3f * FarClipPlaneLimit : red;
        blueIntensity = _blueProj.Count > 0 ? blue / 3f * FarClipPlaneLimit : blue;
        foreach (var blob in _redProj)
            blob.range = redIntensity;
        foreach (var blob in _blueProj)
            blob.range = blueIntensity;
    }

    // Entering a pattern starts its phases from the speed left by the last one.
    void SetUpPhases()
    {
        for (var i = 0; i < _angle.Length; i++)
        {
            // With six flares, mode5 starts them at 0 up to 5 radians and mode6 at 6 down to 1;
            // mode2 sets the colours apart and mode4 neighbouring flares.
            _angle[i] = LightsMode switch
            {
                flashMode.mode2 => i < RedFlares ? 0f : _speed,
                flashMode.mode4 => i % 2 == 1 ? _speed : 0f,
                flashMode.mode5 => i,
                flashMode.mode6 => 6 - i,
                _ => 0f,
            };
        }
    }

    void AdvancePhases(float t)
    {
        _speed = LightsMode is flashMode.mode1 or flashMode.mode3 ? 3f : 4.5f;
        var redLeads = LightsMode == flashMode.mode3;
        var blueLeads = LightsMode == flashMode.mode1;
        for (var i = 0; i < _angle.Length; i++)
        {
            var leads = i < RedFlares ? redLeads : blueLeads;
            // A leading flare takes the whole _speed on each call plus a share for the time: at
            // speed 3 and t 0.02 it moves 3.03 radians, the others 0.06.
            _angle[i] += leads ? _speed + _speed * 0.5f * t : _speed * t;
        }
    }

    // Drawn only when a clip may play, so waiting lights take nothing from the shared random source.
    void OfferSiren(string clip)
    {
        // Holds back further clips for the length of this one: a 3 second clip sets _audioDelay to
        // 3, and Update lifts the block once that has run out.
        _canPlayAudio = false;
        _audioDelay = AudioController.PlayPooled(clip, transform.position).Clip?.length ?? 0f;
    }
}
