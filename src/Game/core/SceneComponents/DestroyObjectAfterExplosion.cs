/// <summary>Debris of an explosion: pushed once after a delay, left to rest, then sunk 1.5 units over 3 s and removed.</summary>
public class DestroyObjectAfterExplosion : Behaviour
{
    const float RestSpeed = 0.01f;
    const float SinkSpeed = 0.5f;
    const float SinkTime = 3f;
    // The push delay runs this many times faster than real time.
    const float DelayRate = 10f;

    bool _destroying;
    bool _startDestroying;
    float _destroyHeight;
    float _destroyDelay = 5f;
    float _addForceDelay;
    Vector3 _forceDirection;
    Rigidbody? _body;
    bool _stripped;

    /// <summary>Starts the sequence: the impulse <paramref name="forceDirectionArg"/> comes after a tenth of <paramref name="delayArg"/> seconds.</summary>
    public void Destroy(float delayArg, Vector3 forceDirectionArg)
    {
        _addForceDelay = delayArg;
        _forceDirection = forceDirectionArg;
        _destroying = true;
    }

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (_destroying && _addForceDelay > 0f)
            _addForceDelay -= DelayRate * dt;
        if (_addForceDelay < 0f)
        {
            _addForceDelay = 0f;
            if (_body.Exists())
                _body.AddForce(_forceDirection, ForceMode.Impulse);
        }
        if (_destroying && !_startDestroying && (!_body.Exists() || _body.velocity.Length() < RestSpeed))
            _startDestroying = true;
        if (_startDestroying)
            Sink(dt);
    }

    void Sink(float dt)
    {
        if (_destroyDelay > 0f)
        {
            _destroyDelay -= dt;
            return;
        }
        if (!_stripped)
        {
            _stripped = true;
            if (_body.Exists())
                DestroyImmediate(_body);
            foreach (var collider in GetComponents<Collider>())
                DestroyImmediate(collider);
        }
        transform.position += Vector3.UnitY * (-SinkSpeed * dt);
        _destroyHeight += dt;
        if (_destroyHeight > SinkTime)
            Destroy(gameObject);
    }
}
