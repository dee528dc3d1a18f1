using Engine.Rendering;
using Engine.Toolkit.Pooling;

/// <summary>
/// A mesh muzzle flash with a light: when enabled it shows for a moment, its small flash growing and spinning to a
/// random texture and its front flash flickering, then it hides itself. Its flicker draws from a stream of its own, so
/// how many flashes a fight shows never shifts the shared random sequence the fights are played from.
/// </summary>
public class MuzzleFlashEnemy : Behaviour, IPoolPrepared
{
    const float ShowTime = 0.15f;
    const float StartScale = 0.3f;
    const float EndScale = 1.1f;

    public GameObject? SmallFlash;
    public GameObject? FrontFlash;
    public Texture2D[] SmallFlashTextures = [];

    protected Vector3 _smallFlashStartRotation;
    protected Vector3 _smallFlasStartScale;
    protected Vector3 _frontFlashStratRotation;
    protected Vector3 _frontFlashStartScale;
    protected Light? _light;
    protected List<Renderer> _renderers = [];
    protected bool _enabled;
    protected float _scaleFactr;
    protected float _duration = -1f;
    protected float _lightRange;

    // A pooled copy's stream is made with the copy and seeded at its first draw, from the seed of that moment.
    [NonSerialized] RandomStream? _random;
    [NonSerialized] bool _seeded;

    protected RandomStream Random
    {
        get
        {
            _random ??= new RandomStream(GameRandom.Seed);
            if (!_seeded)
            {
                _random.Reseed(GameRandom.Seed);
                _seeded = true;
            }
            return _random;
        }
    }

    protected override void Awake() => _light = GetComponentInChildren<Light>(true);

    protected override void Start()
    {
        if (SmallFlash.Exists())
        {
            _smallFlashStartRotation = PositiveEuler(SmallFlash.transform.localRotation);
            _smallFlasStartScale = SmallFlash.transform.localScale;
        }
        if (FrontFlash.Exists())
        {
            _frontFlashStratRotation = PositiveEuler(FrontFlash.transform.localRotation);
            _frontFlashStartScale = FrontFlash.transform.localScale;
        }
        SetRenderers();
    }

    static Vector3 PositiveEuler(Quaternion rotation)
    {
        var e = Rotation.ToEuler(rotation);
        return new Vector3((e.X + 360f) % 360f, (e.Y + 360f) % 360f, (e.Z + 360f) % 360f);
    }

    /// <summary>The pool's spawn of the flash model is a shot.</summary>
    public void OnSpawned() => EnableMuzzleFlash();

    public void SetRenderers() => GetComponentsInChildren(true, _renderers);

    // Only the room: the renderers themselves are taken at Start, as a flash spawned before it shows none of them.
    public void PrepareForPool()
    {
        _renderers.EnsureCapacity(GetComponentsInChildren<Renderer>(true).Length);
        _random ??= new RandomStream(GameRandom.Seed);
    }

    public void SetParameters(Color color, float intensity)
    {
        _light = GetComponentInChildren<Light>(true);
        if (!_light.Exists())
            return;
        _light.color = color;
        _light.intensity = intensity;
    }

    public virtual void EnableMuzzleFlash()
    {
        _enabled = true;
        if (_light.Exists())
            _light.enabled = true;
        _lightRange = Random.Range(2.5f, 4.2f);
        foreach (var renderer in _renderers)
            renderer.enabled = true;
        if (SmallFlash.Exists())
        {
            SmallFlash.transform.localRotation = Rotation.FromEuler(_smallFlashStartRotation.X, _smallFlashStartRotation.Y, Random.Range(0, 360));
            if (SmallFlashTextures.Length > 0 && SmallFlash.GetComponent<Renderer>() is { } renderer)
                renderer.material.mainTexture = SmallFlashTextures[Random.Range(0, SmallFlashTextures.Length)];
        }
        _scaleFactr = StartScale;
        _duration = ShowTime;
    }

    public void DisableMuzzleFlash()
    {
        _enabled = false;
        if (_light.Exists())
            _light.enabled = false;
        foreach (var renderer in _renderers)
            renderer.enabled = false;
    }

    protected override void Update()
    {
        if (_enabled)
            Animate();
        if (_duration <= 0f)
            return;
        _duration -= Time.deltaTime;
        if (_duration >= 0f)
            return;
        _duration = 0f;
        DisableMuzzleFlash();
    }

    protected virtual void Animate()
    {
        if (_light.Exists())
            _light.range += (_lightRange - _light.range) * Math.Clamp(25f * Time.deltaTime, 0f, 1f);
        _scaleFactr += (EndScale - _scaleFactr) * Math.Clamp(12f * Time.deltaTime, 0f, 1f);
        if (SmallFlash.Exists())
            SmallFlash.transform.localScale = _smallFlasStartScale * _scaleFactr;
        if (!FrontFlash.Exists())
            return;
        FrontFlash.transform.localScale = _frontFlashStartScale with { Z = _frontFlashStartScale.Z + Random.Range(-0.5f, 0.5f) };
        FrontFlash.transform.localRotation = Rotation.FromEuler(_frontFlashStratRotation with { Z = _frontFlashStratRotation.Z + Random.Range(0, 15) });
    }
}
