using Engine.Animation;

/// <summary>Fires an animator trigger at random intervals.</summary>
public class AnimationRandomizer : Behaviour
{
    public float RandomMin;
    public float RandomMax;
    public string TriggerName = string.Empty;

    Animator? _Animator;
    float _Timer;
    float _NextRun;

    protected override void Start()
    {
        _Animator = GetComponent<Animator>();
        _NextRun = GameRandom.Range(RandomMin, RandomMax);
    }

    protected override void Update()
    {
        _Timer += Time.deltaTime;
        if (_NextRun > _Timer)
            return;
        if (_Animator.Exists())
            _Animator.SetTrigger(TriggerName);
        _Timer = 0f;
        _NextRun = GameRandom.Range(RandomMin, RandomMax);
    }
}
