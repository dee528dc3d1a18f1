/// <summary>Lets an object expire: destroyed, or only deactivated for pooled objects, when its lifetime runs out.</summary>
public class LifeTime : Behaviour
{
    // A deactivated pooled object runs out again this soon after it is next enabled, unless a pool spawn resets it.
    const float RearmTime = 0.1f;

    public float ObjectLifeTime = 3f;
    public bool OnlyDeactivate;

    float _objectLifeTime;

    public void SetLifeTime(float lifeTimeArg)
    {
        ObjectLifeTime = lifeTimeArg;
        _objectLifeTime = lifeTimeArg;
    }

    public void OnFastInstantiate() => ObjectLifeTime = 5f;

    /// <summary>Taken from a pool: the lifetime starts again.</summary>
    public void OnSpawned() => _objectLifeTime = ObjectLifeTime;

    protected override void Start() => _objectLifeTime = ObjectLifeTime;

    protected override void Update()
    {
        _objectLifeTime -= Time.deltaTime;
        if (_objectLifeTime >= 0f)
            return;
        if (OnlyDeactivate)
            gameObject.SetActive(false);
        else
            Destroy(gameObject);
        _objectLifeTime = RearmTime;
    }
}
