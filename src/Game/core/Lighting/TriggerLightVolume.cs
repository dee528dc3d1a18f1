using Engine.Rendering;

/// <summary>A trigger zone that fades a light to its own intensity and colour while the player stands in it. Zones nest:
/// leaving an inner zone hands the light to the smallest entered zone that still holds the player.</summary>
public class TriggerLightVolume : Behaviour
{
    const int ZoneLayer = 12;
    const string PlayerHips = "MainCharacter_Skeleton_mobile:Hips";

    static List<TriggerLightVolume> _Volumes = [];

    static TriggerLightVolume() => Runtime.ResetCallbacks += () => _Volumes = [];

    public Light? _Light;
    public float _TargetLightIntensity;
    public Color _TargetColor = Color.white;
    public float _FadeSpeed = 1f;

    LightVolume? _lightVolume;
    float _OriginalLightIntensity;
    Color _OriginalLightColor;
    Bounds _bounds;

    /// <summary>Zones the player has entered and not left.</summary>
    internal static IReadOnlyList<TriggerLightVolume> Volumes => _Volumes;

    public void Activate()
    {
        if (!_Light.Exists() || !_lightVolume.Exists())
            return;
        _Light.gameObject.SetActive(true);
        _lightVolume.FadeSpeed = _FadeSpeed;
        _lightVolume.TweenLightIntensity(_Light.intensity, _TargetLightIntensity);
        _lightVolume.TweenLightColor(_Light.color, _TargetColor);
        if (!_Volumes.Contains(this))
            _Volumes.Add(this);
    }

    public void Deactivate()
    {
        if (!_Light.Exists() || !_lightVolume.Exists())
            return;
        _lightVolume.FadeSpeed = _FadeSpeed;
        _lightVolume.TweenLightIntensity(_Light.intensity, _OriginalLightIntensity);
        _lightVolume.TweenLightColor(_Light.color, _OriginalLightColor);
    }

    /// <summary>Hands the light to the smallest entered zone that holds <paramref name="playerPosition"/>, or fades it back.</summary>
    public void CheckIfInsideVolume(Vector3 playerPosition)
    {
        TriggerLightVolume? smallest = null;
        var smallestSize = float.PositiveInfinity;
        foreach (var volume in _Volumes)
        {
            if (!volume.Exists() || !volume._bounds.Contains(playerPosition))
                continue;
            var size = volume._bounds.size;
            var squared = Vector3.Dot(size, size);
            if (squared < smallestSize)
            {
                smallest = volume;
                smallestSize = squared;
            }
        }
        if (smallest is not null)
            smallest.Activate();
        else
            Deactivate();
    }

    protected override void Start()
    {
        _Volumes = [];
        gameObject.layer = ZoneLayer;
        if (!_Light.Exists())
        {
            Debug.LogError("TriggerLightVolume on " + name + " has no light.");
            enabled = false;
            return;
        }
        _OriginalLightIntensity = _Light.intensity;
        _OriginalLightColor = _Light.color;
        if (_OriginalLightIntensity <= 0f)
            _Light.gameObject.SetActive(false);
        var zone = GetComponent<Collider>();
        if (zone.Exists())
        {
            zone.isTrigger = true;
            _bounds = zone.bounds;
        }
        _lightVolume = _Light.GetComponent<LightVolume>();
        if (!_lightVolume.Exists())
            _lightVolume = _Light.gameObject.AddComponent<LightVolume>();
    }

    void OnTriggerEnter(Collider other)
    {
        if (enabled && IsPlayer(other))
            Activate();
    }

    void OnTriggerExit(Collider other)
    {
        if (!enabled || !IsPlayer(other))
            return;
        _Volumes.Remove(this);
        CheckIfInsideVolume(other.transform.position);
    }

    // One collider of the player counts: the rig's hips where the body has a collider there, else the character's
    // own capsule on its root, which every player carries.
    static bool IsPlayer(Collider other)
    {
        var player = MissionObjects.Player;
        if (!player.Exists() || other.transform.root.gameObject != player)
            return false;
        return other.name == PlayerHips || (other.gameObject == player && !Array.Exists(player.GetComponentsInChildren<Collider>(true), c => c.name == PlayerHips));
    }
}
