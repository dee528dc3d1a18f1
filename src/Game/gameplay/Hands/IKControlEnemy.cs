using Engine.Animation;

/// <summary>A look-at IK for other characters: the body and head turn toward a target, a little below it the farther it is.</summary>
public class IKControlEnemy : Behaviour
{
    Animator? _animator;
    public Transform? Target;
    public float AimWeight;
    public Vector3 Offset;
    public Transform? WeaponPosition;
    public Vector3 lookDirection;
    public float YOffset = 0.2f;
    public float AditionalAngle;

    protected override void Start() => _animator = GetComponent<Animator>();

    public void OnAnimatorIK(int layerIndex)
    {
        if (!_animator.Exists() || !Target.Exists())
            return;
        var point = Target.position + Offset;
        var turn = Engine.Rotation.AngleAxis(AditionalAngle, Vector3.UnitY);
        point = transform.position + Vector3.Transform(point - transform.position, turn);
        var distance = Vector3.Distance(point, _animator.rootPosition);
        _animator.SetLookAtWeight(AimWeight, 1f, 1f, 0f, 0.5f);
        _animator.SetLookAtPosition(point with { Y = point.Y - YOffset * distance });
    }
}
