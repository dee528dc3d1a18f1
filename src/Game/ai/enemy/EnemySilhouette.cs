using Engine.Rendering;

/// <summary>
/// A short outline flash on an enemy that comes into the player's view after at least 6 s out of it (and not in its
/// first 3 s after spawning). The engine draws one material per renderer, so the flash swaps each body renderer to
/// the outline copy and gives every renderer its own material back when it ends.
/// </summary>
public class EnemySilhouette : Behaviour
{
    const float SpawnDelay = 3f;
    const float AbsenceForFlash = 6f;
    const string ColorProperty = "_Color";

    public AnimationCurve? OutlineEffectIntesity;

    /// <summary>The opacity curve's keys as (time, value), as a template authors them; used when no curve is set.</summary>
    public List<Vector2> OutlineKeys = [];
    public List<Renderer> AllRenderers = [];
    public Material? SolidMaterialForRender;
    public Material? OriginalMaterialForRender;

    [NonSerialized] bool _enableSilhouette;
    [NonSerialized] bool _enableSilhouettePrev;
    [NonSerialized] float _fillIntesity;
    [NonSerialized] float _timeFill = 10000f;
    [NonSerialized] float _fillDuration;
    [NonSerialized] Material? _silhouetteMatInstance;
    [NonSerialized] EnemyAi_Container? _enemyContainer;
    [NonSerialized] float _onSpawnDelay = SpawnDelay;
    [NonSerialized] Material?[] OriginalMaterials = [];
    [NonSerialized] Color _silhouteColor;
    [NonSerialized] bool _visible;
    [NonSerialized] float _outsideScreenDuration = AbsenceForFlash;

    /// <summary>A flash is running.</summary>
    public bool Flashing => _enableSilhouette;

    protected override void Start()
    {
        _enemyContainer = GetComponent<EnemyAi_Container>();
        PrepareForPool();
        _fillDuration = OutlineEffectIntesity is { length: > 0 } curve ? curve[curve.length - 1].time : 0f;
        _timeFill = 10000f;
        // The renderers' own materials are read when the enemy first starts, as they are then.
        for (var i = 0; i < OriginalMaterials.Length; i++)
            OriginalMaterials[i] = AllRenderers[i].Exists() ? AllRenderers[i].sharedMaterial : OriginalMaterialForRender;
        _silhouteColor = _silhouetteMatInstance!.GetColor(ColorProperty);
    }

    /// <summary>Makes the curve, the outline material and the room for the renderers' own materials: a pooled copy's while the mission loads, so that its first spawn mid-fight makes none.</summary>
    public void PrepareForPool()
    {
        OutlineEffectIntesity ??= new AnimationCurve([.. OutlineKeys.Select(k => new Keyframe(k.X, k.Y))]);
        _silhouetteMatInstance ??= SolidMaterialForRender.Exists() ? new Material(SolidMaterialForRender) : new Material();
        if (OriginalMaterials.Length != AllRenderers.Count)
            OriginalMaterials = new Material?[AllRenderers.Count];
    }

    /// <summary>The material a renderer of this character wears when not outlined.</summary>
    public Material? OriginalMaterialOf(Renderer renderer)
    {
        var index = AllRenderers.IndexOf(renderer);
        return index >= 0 && index < OriginalMaterials.Length ? OriginalMaterials[index] : renderer.sharedMaterial;
    }

    public void OnSpawned()
    {
        _visible = false;
        _onSpawnDelay = SpawnDelay;
        _outsideScreenDuration = AbsenceForFlash;
    }

    /// <summary>The player's aim counts the enemy on screen; ignored with outlines off, just after spawning, or while driving.</summary>
    public void OnScreen()
    {
        if (GameSettings.CurrentSettings is { Outline: false } || _onSpawnDelay > 0f
            || _enemyContainer.Exists() && _enemyContainer.CurrentBehaviour == EnemyAIControl.BehaviourType.Drive)
            return;
        if (_outsideScreenDuration < AbsenceForFlash)
            _outsideScreenDuration = 0f;
        _visible = true;
    }

    public void OutsideScreen() => _visible = false;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (!_visible)
            _outsideScreenDuration += dt;
        else if (_outsideScreenDuration >= AbsenceForFlash)
        {
            _timeFill = 0f;
            _enableSilhouette = true;
            _outsideScreenDuration = 0f;
        }
        if (_enableSilhouette)
            Flash(dt);
        else if (_enableSilhouettePrev)
            SetMaterials(false);
        if (_onSpawnDelay > 0f)
            _onSpawnDelay -= dt;
    }

    void Flash(float dt)
    {
        var begun = _timeFill == 0f;
        if (_timeFill < _fillDuration)
        {
            _timeFill = Math.Clamp(_timeFill + dt, 0f, _fillDuration);
            _fillIntesity = OutlineEffectIntesity?.Evaluate(_timeFill) ?? 0f;
            SetAlpha(_fillIntesity);
        }
        if (_timeFill >= _fillDuration)
        {
            _enableSilhouette = false;
            if (_enableSilhouettePrev)
                SetMaterials(false);
        }
        else if (begun)
        {
            SetAlpha(0f);
            SetMaterials(true);
        }
    }

    void SetAlpha(float alpha) =>
        _silhouetteMatInstance?.SetColor(ColorProperty, new Color(_silhouteColor.r, _silhouteColor.g, _silhouteColor.b, alpha));

    void SetMaterials(bool outline)
    {
        for (var i = 0; i < AllRenderers.Count; i++)
        {
            if (AllRenderers[i].Exists())
                AllRenderers[i].sharedMaterial = outline ? _silhouetteMatInstance : OriginalMaterials[i];
        }
        _enableSilhouettePrev = outline;
    }
}
