using Engine.Animation;
using Engine.Toolkit.AimIK;

/// <summary>
/// The aim of another player's character: eases toward the aim point his stream sends, blends the upper body into the
/// aim while he aims, poses the idle body by weapon, and gives the ray his weapon's visual shots start along.
/// </summary>
public class AimServer : Behaviour
{
    const float TargetRate = 12f;
    const float AimInRate = 12f;
    const float AimOutRate = 5f;
    const float AimIdleRate = 500f;
    const float IdleRate = 5f;
    const float RecoilDecayRate = 10f;
    const float RecoilLowering = 15f;
    const float SolverThreshold = 0.01f;
    const int AimLayer = 1;

    /// <summary>Solved here by hand, never by the engine on its own.</summary>
    public AimIK? AimIK;

    /// <summary>The object the solver points at.</summary>
    public Transform? AimTargetSphere;

    /// <summary>The current, smoothed aim point.</summary>
    public Vector3 Target;

    /// <summary>0 with the weapon down, 1 fully aimed.</summary>
    public float AimWeight;

    /// <summary>The aim point last received in the state stream.</summary>
    public Vector3 TargetGoal;

    public Ray ShootingRay;

    CharacterContainerServer? _character;
    bool _aim;
    float _idleTransition;
    float _shootType;
    int _hash_IdleAnimation;
    int _hash_X_Walk;
    int _hash_Z_Walk;
    int _hash_Locomotion;
    int _hash_CrouchToMove;

    public bool IsAiming => _aim;

    protected override void Start()
    {
        AimIK ??= GetComponent<AimIK>();
        if (AimIK.Exists())
        {
            AimIK.enabled = false;
            AimIK.Target ??= AimTargetSphere;
        }
        _character = GetComponent<CharacterContainerServer>();
        _hash_IdleAnimation = Animator.StringToHash("IdleAnimation");
        _hash_X_Walk = Animator.StringToHash("X_Walk");
        _hash_Z_Walk = Animator.StringToHash("Z_Walk");
        _hash_Locomotion = Animator.StringToHash("Locomotion");
        _hash_CrouchToMove = Animator.StringToHash("CrouchToMove");
    }

    public void StartAim() => _aim = true;

    public void EndAim() => _aim = false;

    public void SetParameters(Vector3 targetGoal) => TargetGoal = targetGoal;

    /// <summary>A value moving toward a goal at a rate per second.</summary>
    static float Toward(float value, float goal, float rate, float dt) => value + (goal - value) * MathUtil.Clamp01(rate * dt);

    protected override void LateUpdate()
    {
        if (!_character.Exists() || _character.Anim is not { } animator || !animator.Exists()
            || _character.Inventory is not { } inventory || !inventory.Exists() || inventory.CurrentWeapon is not { } weapon || !weapon.Exists())
            return;
        var dt = Time.deltaTime;
        UpdateAnimator(animator);
        UpdateRay(weapon);
        UpdateAimWeight(animator, weapon, dt);
        UpdateLowerBodyIdle(animator, weapon, dt);
        UpdateUpperBodyIdle(animator, weapon, dt);
    }

    void UpdateAnimator(Animator animator)
    {
        if (!MissionManager.MissionEnded)
            return;
        animator.SetBool(_hash_Locomotion, false);
        animator.SetBool(_hash_CrouchToMove, false);
        animator.SetFloat(_hash_X_Walk, 0f);
        animator.SetFloat(_hash_Z_Walk, 0f);
    }

    // Reckoned as the player's own program reckons his shots: from where his mount, not his hands, puts the muzzle.
    void UpdateRay(WeaponInterface weapon)
    {
        var origin = weapon.ShotOrigin;
        var toTarget = Target - weapon.Reckoned(weapon.transform.position);
        var direction = toTarget.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(toTarget);
        ShootingRay = new Ray(origin, direction);
    }

    void UpdateAimWeight(Animator animator, WeaponInterface weapon, float dt)
    {
        Target += (TargetGoal - Target) * MathUtil.Clamp01(TargetRate * dt);
        AimWeight = _aim && !weapon.StartReloading ? Toward(AimWeight, 1f, AimInRate, dt) : Toward(AimWeight, 0f, AimOutRate, dt);
        animator.SetLayerWeight(AimLayer, AimWeight);
        if (AimWeight < SolverThreshold || !AimIK.Exists())
            return;
        if (AimTargetSphere.Exists())
            AimTargetSphere.position = Target - Vector3.UnitY * (RecoilLowering * weapon.RecoilMove);
        AimIK.PositionWeight = AimWeight;
        AimIK.Solve();
    }

    void UpdateLowerBodyIdle(Animator animator, WeaponInterface weapon, float dt)
    {
        _idleTransition = _aim
            ? Toward(_idleTransition, -1f, AimIdleRate, dt)
            : Toward(_idleTransition, weapon.Type == Enumerations.WeaponType.Handgun ? 1f : 0f, IdleRate, dt);
        animator.SetFloat(_hash_IdleAnimation, _idleTransition);
    }

    void UpdateUpperBodyIdle(Animator animator, WeaponInterface weapon, float dt)
    {
        _shootType = Toward(_shootType, weapon.StockDistance, IdleRate, dt);
        weapon.CalculateStockDistance();
        if (animator.runtimeAnimatorController is not null && !weapon.StartReloading)
        {
            var pose = weapon.WeaponAnimationType == WeaponInterface.AnimationType.HandGun
                ? Math.Clamp(_shootType + 0.5f + weapon.RecoilMove, 0.5f, 1f)
                : Math.Clamp(_shootType + weapon.RecoilMove, 0f, 0.5f);
            animator.Play("Idle", AimLayer, pose);
        }
        weapon.RecoilMove = Toward(weapon.RecoilMove, 0f, RecoilDecayRate, dt);
        weapon.RecoilRotate = Toward(weapon.RecoilRotate, 0f, RecoilDecayRate, dt);
    }
}
