using Engine.Rendering;
using Engine.Toolkit.Pooling;

/// <summary>
/// The expanding distortion ring of an explosion: it grows toward its end size and, after a short delay, fades out,
/// then goes back to the pool it came from.
/// </summary>
public class DistortionRing : Behaviour
{
    internal float _alpha = 1f;
    Material? _mat;
    internal float _alphaDelay = 0.2f;
    internal Vector3 _endScale = new(20f, 20f, 20f);
    SpawnPool? _pool;

    protected override void Awake()
    {
        _mat = GetComponent<MeshRenderer>()?.material;
        _endScale = new Vector3(20f, 20f, 20f);
    }

    /// <summary>Taken from its pool: fully visible again after the delay; the scale is left as it was.</summary>
    public void OnSpawned(SpawnPool pool)
    {
        _pool = pool;
        _alpha = 1f;
        _alphaDelay = 0.2f;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        _alphaDelay -= dt;
        if (_alphaDelay < 0f)
            _alpha = MathUtil.Lerp(_alpha, -0.1f, 2f * dt);
        transform.localScale = Vector3.Lerp(transform.localScale, _endScale, MathUtil.Clamp01(10f * dt));
        if (_mat.Exists())
            _mat.color = new Color(1f, 1f, 1f, _alpha * 0.2f);
        if (_alpha >= 0f)
            return;
        // Our pools take an instance back only through a despawn; a ring outside a pool just switches off.
        if (_pool.Exists())
            _pool.Despawn(transform);
        else
            gameObject.SetActive(false);
    }
}
