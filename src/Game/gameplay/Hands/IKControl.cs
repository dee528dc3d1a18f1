/*
 * Update takes the current weapon from the player's inventory, the object's own Inventory or the
 * InventoryServer, in that order, and derives the free hand's target, the shooting hand's grip and
 * the eased turn angles from it. OnAnimatorIK then poses the weapon mounts, moves the free hand
 * through Reach and pins the shooting hand to the grip. On the way GetHandPosition turns the
 * shooting hand's bone and keeps the result in Rotation, which LateUpdate writes to the hold node.
 * After an Update with a weapon at most one of _leftHandObj and _rightHandObj is set.
 */
using Engine.Animation;

/// <summary>
/// Puts the free hand on the weapon by the animator's inverse kinematics: on the grip, or on the magazine while a
/// rifle-type reload handles it. The shooting hand holds the weapon's grip, with the weapon's extra turn and recoil.
/// </summary>
public class IKControl : Behaviour
{
    const float GripSpeed = 20f;
    const float MagazineSpeed = 2f;
    const float InstantSpeed = 1000f;
    const string HelperName = "Rotate hand helper";
    const string LocomotionState = "Locomotion";

    public Transform? LeftElbow;
    public Transform? RightElbow;
    public Transform? RightHandForWeaponHold;
    public Transform? LefttHandForWeaponHold;
    public float Roll;
    public float Pitch;
    public float Yaw;
    GameObject? _holdingGO;
    public float Weights = 1f;
    Animator? _animator;
    public bool _ikActive = true;
    public Transform? _leftHandObj;
    public Transform? _rightHandObj;

    /// <summary>The grip the shooting hand holds.</summary>
    public Transform? _gripObj;
    WeaponInterface? _currentWeapon;
    PlayerContainer? _character;

    /// <summary>The inventory of a character that is no player: a menu stand's.</summary>
    Inventory? _inventory;

    InventoryServer? _characterServer;
    WeaponPositions? _mounts;
    public float IK_SmoothSpeed = GripSpeed;
    /// <summary>
    /// True when the right hand is the free one, so the weapon is then held in the left.
    /// </summary>
    public bool _rightHand;
    public Transform? LastAnimTransform;
    public Quaternion Rotation = Quaternion.Identity;
    /// <summary>
    /// World position of the free hand's goal, kept between frames. Both hands share it, so after a
    /// change of side the new free hand starts from where the old one was reaching.
    /// </summary>
    public Vector3 positionForIK;
    public float _overrideSpeed = 1f;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        _ikActive = true;
        Weights = 1f;
        _character = GetComponent<PlayerContainer>();
        _inventory = GetComponent<Inventory>();
        _characterServer = GetComponent<InventoryServer>();
        _mounts = GetComponentInChildren<WeaponPositions>(true);
    }

    public void SetHandSide(bool rightHand) => _rightHand = rightHand;

    /// <summary>
    /// The factor drives the step in Reach up to its clamp of 1, so the hand lands on its goal
    /// without easing. Nothing in this class sets it back to 1.
    /// </summary>
    public void OverrideIKSpeed() => _overrideSpeed = InstantSpeed;

    protected override void Update()
    {
        var inventory = _character.Exists() ? _character.InventorySc : _inventory;
        _currentWeapon = inventory.Exists() ? inventory.CurrentWeapon
            : _characterServer.Exists() ? _characterServer.CurrentWeapon : null;
        if (!_currentWeapon.Exists())
        {
            if (_rightHand)
                _leftHandObj = null;
            else
                _rightHandObj = null;
            // Without a grip OnAnimatorIK does not pin the shooting hand.
            _gripObj = null;
            return;
        }
        var weapon = _currentWeapon!;
        _gripObj = weapon.RightHandTransform;
        var turn = MathUtil.Clamp01(Time.deltaTime * 10f);
        // Each angle closes a share of its gap per frame, 0.02 * 10 = 0.2 at 20 ms, so recoil
        // added to the Yaw goal swings in and out instead of jumping.
        Roll += (weapon.Roll - Roll) * turn;
        Pitch += (weapon.Side - Pitch) * turn;
        Yaw += (weapon.UpDown + weapon.RecoilRotate - Yaw) * turn;
        var onMagazine = HandlesMagazine(weapon);
        // The speed itself eases: a 20 ms frame takes it from 20 to 20 + (2 - 20) * 0.06 = 18.92,
        // so the hand slows gradually as a reload begins. It slows even when the weapon has no
        // magazine object and the target stays the grip.
        IK_SmoothSpeed += ((onMagazine ? MagazineSpeed : GripSpeed) - IK_SmoothSpeed) * MathUtil.Clamp01(Time.deltaTime * 3f);
        var target = onMagazine && weapon.MagazineIkObject.Exists() ? weapon.MagazineIkObject.transform : weapon.LeftHandTransform;
        if (_rightHand)
        {
            _rightHandObj = target;
            _leftHandObj = null;
        }
        else
        {
            _leftHandObj = target;
            _rightHandObj = null;
        }
    }

    /// <summary>A reload that takes the magazine out by hand, past the locomotion state.</summary>
    bool HandlesMagazine(WeaponInterface weapon) =>
        weapon.StartReloading && _animator.Exists() && !_animator.GetCurrentAnimatorStateInfo(0).IsName(LocomotionState)
        && weapon.ReloadAnimationType is WeaponInterface.ReloadType.Normal or WeaponInterface.ReloadType.MachineGun or WeaponInterface.ReloadType.Revolver;

    public void OnAnimatorIK(int layerIndex)
    {
        if (!_animator.Exists())
            return;
        var animator = _animator!;
        // Before the hands read their targets off the weapon, so they reach for where it is drawn this frame.
        if (_mounts.Exists())
            _mounts!.Pose(_currentWeapon);
        // The mounts are posed even with IK off; here only the hands' weights drop to 0, which
        // leaves the hands to the animation.
        if (!_ikActive)
        {
            foreach (var goal in new[] { AvatarIKGoal.LeftHand, AvatarIKGoal.RightHand })
            {
                animator.SetIKPositionWeight(goal, 0f);
                animator.SetIKRotationWeight(goal, 0f);
            }
            return;
        }
        // The left hand is free here, so the hold node and the bone passed along are the right
        // hand's. The call below is its mirror image.
        if (_leftHandObj.Exists())
            Reach(animator, AvatarIKGoal.LeftHand, AvatarIKGoal.RightHand, AvatarIKHint.LeftElbow, LeftElbow, RightHandForWeaponHold, _leftHandObj, HumanBodyBones.RightHand);
        if (_rightHandObj.Exists())
            Reach(animator, AvatarIKGoal.RightHand, AvatarIKGoal.LeftHand, AvatarIKHint.RightElbow, RightElbow, LefttHandForWeaponHold, _rightHandObj, HumanBodyBones.LeftHand);
        // After the free hand, whose reach lets go of the other hand's goal.
        if (_gripObj.Exists())
        {
            // The hand opposite the free one. Only its position is pinned, because its turn comes
            // from the bone rotation that GetHandPosition writes.
            var shooting = _rightHand ? AvatarIKGoal.LeftHand : AvatarIKGoal.RightHand;
            animator.SetIKPositionWeight(shooting, Weights);
            animator.SetIKPosition(shooting, _gripObj.position);
        }
    }

    void Reach(Animator animator, AvatarIKGoal hand, AvatarIKGoal other, AvatarIKHint elbow, Transform? elbowTarget, Transform? hold, Transform target, HumanBodyBones shootingHand)
    {
        animator.SetIKPositionWeight(hand, Weights);
        animator.SetIKRotationWeight(hand, Weights);
        animator.SetIKHintPositionWeight(elbow, Weights);
        if (elbowTarget.Exists())
            animator.SetIKHintPosition(elbow, elbowTarget.position);
        // Without a hold node the target's position is used as it is and the shooting hand gets no
        // extra turn.
        var goal = hold.Exists() ? GetHandPosition(hold, target, shootingHand) : target.position;
        // At 20 ms and normal speed the hand covers 20 * 0.02 = 0.4 of the gap to the grip, but
        // only 2 * 0.02 = 0.04 once fully slowed for the magazine.
        positionForIK += (goal - positionForIK) * MathUtil.Clamp01(IK_SmoothSpeed * Time.deltaTime * _overrideSpeed);
        animator.SetIKPosition(hand, positionForIK);
        animator.SetIKRotation(hand, target.rotation);
        animator.SetIKPositionWeight(other, 0f);
        animator.SetIKRotationWeight(other, 0f);
    }

    /// <summary>The grip point kept where it sits relative to the hand-hold node, carried along by the turned shooting hand.</summary>
    public Vector3 GetHandPosition(Transform hand, Transform IkHand, HumanBodyBones bone)
    {
        // The helper is made once and reused. It has no parent, so it would outlive this component
        // if OnDestroy did not remove it.
        if (!_holdingGO.Exists())
            _holdingGO = new GameObject(HelperName);
        LastAnimTransform = _animator.Exists() ? _animator.GetBoneTransform(bone) : null;
        if (!LastAnimTransform.Exists())
            return IkHand.position;
        // Yaw goes in as the second angle and Pitch as the third. The turn is added to the bone's
        // present rotation, so a second call on the same animated pose would add it twice.
        Rotation = LastAnimTransform.localRotation * Engine.Rotation.FromEuler(Roll, Yaw, Pitch);
        LastAnimTransform.localRotation = Rotation;
        _holdingGO.transform.SetPositionAndRotation(LastAnimTransform.position, LastAnimTransform.rotation);
        // The point is read in the hold node's space and placed in the turned bone's: at unit
        // scale, a grip 0.3 along the node's z axis ends up 0.3 along the turned hand's z axis.
        return _holdingGO.transform.TransformPoint(hand.InverseTransformPoint(IkHand.position));
    }

    protected override void LateUpdate()
    {
        if (_leftHandObj.Exists() && RightHandForWeaponHold.Exists())
            RightHandForWeaponHold.localRotation = Rotation;
        else if (_rightHandObj.Exists() && LefttHandForWeaponHold.Exists())
            LefttHandForWeaponHold.localRotation = Rotation;
    }

    protected override void OnDestroy()
    {
        if (_holdingGO.Exists())
            Destroy(_holdingGO);
    }
}
