using Engine.Animation;

/// <summary>Lets a jumping character shatter the glass it touches; its sphere trigger is on exactly while the character jumps.</summary>
public class GlassBreaker : Behaviour
{
    const string GlassTag = "Glass";

    public SphereCollider? SphereCollider;
    Animator? _animator;
    int _hash_Jump;

    // The breaker brings its tag, so a scene without glass still asks every collider about it quietly.
    protected override void Awake()
    {
        Tags.Add(GlassTag);
        if (SphereCollider.Exists())
            SphereCollider.enabled = false;
        _animator = transform.root.GetComponent<Animator>();
        _hash_Jump = Animator.StringToHash("Jump");
    }

    protected override void Update()
    {
        if (!SphereCollider.Exists() || !_animator.Exists())
            return;
        var jumping = _animator.GetBool(_hash_Jump);
        if (SphereCollider.enabled != jumping)
            SphereCollider.enabled = jumping;
    }

    void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(GlassTag) || other.GetComponent<HitEffectSystem>() is not { } glass)
            return;
        glass.HP = -1;
        glass.ObjectDestroyed();
    }
}
