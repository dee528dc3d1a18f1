/*
 * Keeps the state of one damage-number panel in static fields, so other code can call Spawn
 * without holding a reference to it. Awake must run first: it finds or creates the pool, takes the
 * first child as parent and that child's first child as template, and registers the template.
 * Spawn then takes a number from the pool and hands it to DamageIndicator with OnDespawn as its
 * callback, which returns it after the fade. OnDisable drops the references, and from then on
 * Spawn returns early.
 */
using Engine.Rendering;
using Engine.Toolkit.Pooling;
using Engine.UI;

/// <summary>The HUD panel that spawns floating damage numbers from its own pool.</summary>
public class DamageIndicatorPanel : Behaviour
{
    // The indicators belong to one mission HUD; a reset starts without it.
    static DamageIndicatorPanel() => Runtime.ResetCallbacks += Forget;

    static void Forget()
    {
        _parentRect = default;
        template = default;
        _maxPossitionOffset = 32;
        _pool = default;
        _camera = default;
        _canvasRT = default;
        _damageIndicatorDictionary.Clear();
    }

    const string CanvasName = "CanvasNewImported";

    static Transform? _parentRect;
    static Transform? template;
    public static int _maxPossitionOffset = 32;
    static SpawnPool? _pool;
    static Camera? _camera;
    static RectTransform? _canvasRT;
    static readonly Dictionary<Transform, DamageIndicator?> _damageIndicatorDictionary = [];

    /// <summary>
    /// The camera is looked up again when the stored one no longer exists, so a replaced main
    /// camera is picked up at the next spawn.
    /// </summary>
    public static Camera? Camera => _camera.Exists() ? _camera : _camera = Camera.main;

    public static RectTransform? CanvasRT
    {
        get
        {
            if (!_canvasRT.Exists())
            {
                var canvas = GameObject.Find(CanvasName);
                _canvasRT = canvas.Exists() ? canvas.GetComponent<RectTransform>() : null;
            }
            return _canvasRT;
        }
    }

    protected override void Awake()
    {
        _pool = PoolManager.Get(name) ?? PoolManager.Create(name);
        _parentRect = transform.childCount > 0 ? transform.GetChild(0) : null;
        template = _parentRect.Exists() && _parentRect.childCount > 0 ? _parentRect.GetChild(0) : null;
        if (template.Exists())
        {
            // The template itself stays hidden; only numbers taken from the pool are shown, and
            // SetData switches those on.
            template.gameObject.SetActive(false);
            ResourceManager.AddToPool(_pool, template, 0, false, 0);
        }
        _camera = Camera.main;
        _damageIndicatorDictionary.Clear();
    }

    protected override void OnDisable()
    {
        _parentRect = null;
        template = null;
        _pool = null;
        _camera = null;
        _canvasRT = null;
        _damageIndicatorDictionary.Clear();
    }

    /// <summary>A number for the damage at the hit point; the caller rounds the damage.</summary>
    public static void Spawn(int damage, bool isCritical, Vector3 hitPosition)
    {
        if (!_pool.Exists() || !template.Exists())
            return;
        var number = _pool.Spawn(template.name, Vector3.Zero, Quaternion.Identity, _parentRect);
        if (number is null)
            return;
        // Pooled transforms come back again and again, so the component is looked up once per
        // transform. A missing component is stored as null and not searched for again.
        if (!_damageIndicatorDictionary.TryGetValue(number, out var indicator))
            _damageIndicatorDictionary[number] = indicator = number.GetComponent<DamageIndicator>();
        if (indicator.Exists())
            indicator.SetData(CanvasRT, Camera, damage, isCritical, hitPosition, OnDespawn);
    }

    /// <summary>Puts a faded number back in the pool.</summary>
    public static void OnDespawn(DamageIndicator indicator)
    {
        // Without a pool, or when the pool does not count this number as spawned, switching it off
        // is enough to hide it.
        if (_pool.Exists() && _pool.IsSpawned(indicator.transform))
            _pool.Despawn(indicator.transform);
        else
            indicator.gameObject.SetActive(false);
    }

    public static Vector3 ChooseRandomPosition() =>
        new(GameRandom.Range(-_maxPossitionOffset, _maxPossitionOffset), GameRandom.Range(-_maxPossitionOffset, _maxPossitionOffset), 0f);
}
