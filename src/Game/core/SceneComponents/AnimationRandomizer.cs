using Engine.Animation;

/// <summary>Fires an animator trigger at random intervals, drawn from a stream of its own so idle props never shift the mission's random sequence.</summary>
public class AnimationRandomizer : Behaviour
{
    public float RandomMin;
    public float RandomMax;
    public string TriggerName = string.Empty;

    Animator? _Animator;
    float _Timer;
    float _NextRun;
    [NonSerialized] RandomStream? _random;

    protected override void Start()
    {
        _Animator = GetComponent<Animator>();
        _random = OwnRandom.For(this);
        _NextRun = _random.Range(RandomMin, RandomMax);
    }

    protected override void Update()
    {
        _Timer += Time.deltaTime;
        if (_NextRun > _Timer)
            return;
        if (_Animator.Exists())
            _Animator.SetTrigger(TriggerName);
        _Timer = 0f;
        _NextRun = _random!.Range(RandomMin, RandomMax);
    }
}
