/*
 * Each frame the elbow hint eases toward one of five targets, picked first by the weight of the
 * animator's layer 1 and then by the state of its base layer. In a state other than the three
 * tested, or with an unset target, the hint stays where it is.
 */
using Engine.Animation;

/// <summary>Moves an elbow hint toward the target of the character's current pose: aiming, idle, moving or one of the cover stances.</summary>
public class ElbowControl : Behaviour
{
    const float Rate = 5f;
    const float AimLayerWeight = 0.8f;

    public Transform? Target_Move;
    public Transform? Target_Idle;
    public Transform? Target_Aim;
    public Transform? Target_CoverStanding;
    public Transform? Target_CoverCrouch;
    Animator? _playerAnimator;
    static readonly int StandingCrouchId = Animator.StringToHash("StandingCrouch");
    public float _overrideSpeed = 1f;

    protected override void Start() => _playerAnimator = GetComponentInParent<Animator>();

    /// <summary>
    /// Only the idle branch uses this factor. At 1000 its step is capped at 1 in any frame of 0.2
    /// ms or longer, so the hint lands at once.
    /// </summary>
    public void OverrideIKSpeed() => _overrideSpeed = 1000f;

    protected override void Update()
    {
        if (!_playerAnimator.Exists())
            return;
        var animator = _playerAnimator!;
        // A 20 ms frame gives 0.02 * 5 = 0.1, a tenth of the remaining gap; the cap of 1 prevents
        // overshoot on long frames.
        var step = MathF.Max(0f, MathF.Min(Time.deltaTime * Rate, 1f));
        Transform? target;
        if (animator.GetLayerWeight(1) > AimLayerWeight)
            target = Target_Aim;
        else
        {
            var state = animator.GetCurrentAnimatorStateInfo(0);
            if (state.IsName("Idle"))
            {
                target = Target_Idle;
                step = MathF.Max(0f, MathF.Min(Time.deltaTime * Rate * _overrideSpeed, 1f));
            }
            else if (state.IsName("Locomotion"))
                target = Target_Move;
            else if (state.IsName("Crouch"))
                target = animator.GetFloat(StandingCrouchId) < 0.5f ? Target_CoverCrouch : Target_CoverStanding;
            else
                return;
        }
        if (target.Exists())
            transform.position += (target.position - transform.position) * step;
    }
}
