/*
 * Update reads the weapons from the player's components, or from the server character's inventory
 * when there is no player, and then drives the animator. For a player, a changed camera side calls
 * SwitchHandsTrigger and, in multiplayer, is sent on to the others. The trigger flips
 * RightHandPosition and passes the new side to TakeSide, which mirrors mounts, grips and
 * magazines, tells IKControl which hand is free and sets _mirrorGoal. Update eases _mirror toward
 * that goal over the following frames.
 */
using Engine.Animation;

/// <summary>
/// Switches the shooting hand: the weapon mounts are mirrored across the body, the animator blends to its
/// mirrored layers and the free hand's IK changes sides. The local player switches with the camera's side; a remote
/// player on its "ChangeSide" call.
/// </summary>
public class SwitchHands : Behaviour
{
    const string CrouchState = "Crouch";
    const string TemporaryParentName = "MagazineTmpParent";

    /// <summary>The weapon mounts, mirrored across the body with the hand side.</summary>
    public WeaponPositions? WeaponPositions;
    public bool RightHandPosition = true;
    public Transform? LeftArm;
    public Transform? LeftForeArm;
    public Transform? RightArm;
    public Transform? RightForeArm;
    /// <summary>
    /// 0 while the right hand shoots and 1 while the left does; _mirror trails behind it.
    /// </summary>
    public float _mirrorGoal;
    public float _mirror;
    IKControl? _handIk;
    public Look.CameraSide _currentCameraSide;
    public Look.CameraSide _prevCameraSide;
    static readonly int MirrorId = Animator.StringToHash("Mirror");
    static readonly int MirrorMoveId = Animator.StringToHash("Mirror_Move");
    Animator? _animator;
    IKControl? _handsIk;
    List<WeaponInterface> _weapons = [];
    WeaponInterface? _currentWeapon;
    PlayerContainer? _player;
    CharacterContainerServer? _playerServer;

    protected override void Start()
    {
        _handIk = GetComponent<IKControl>();
        // Both start at right to match RightHandPosition, so the first Update switches only if the
        // camera is already on another side.
        _currentCameraSide = _prevCameraSide = Look.CameraSide.right;
        _player = GetComponent<PlayerContainer>();
        _playerServer = GetComponent<CharacterContainerServer>();
        if (_player.Exists())
        {
            _animator = _player.Anim;
            _handsIk = GetComponentInChildren<IKControl>();
        }
        else if (_playerServer.Exists())
        {
            _animator = _playerServer.Anim;
            _handsIk = _playerServer.IkControl;
            _weapons = _playerServer.Inventory.Exists() ? _playerServer.Inventory.Weapons : [];
        }
    }

    protected override void Update()
    {
        if (_player.Exists())
        {
            _currentCameraSide = _player.LookSc.Exists() ? _player.LookSc.GetCameraSide() : Look.CameraSide.right;
            _currentWeapon = _player.InventorySc.Exists() ? _player.InventorySc.CurrentWeapon : null;
            _weapons = _player.InventorySc.Exists() ? _player.InventorySc.Weapons : [];
        }
        else if (_playerServer is { Inventory: { } inventory } && inventory.Exists())
        {
            _currentWeapon = inventory.CurrentWeapon;
            _weapons = inventory.Weapons;
        }
        if (!_animator.Exists())
            return;
        if (_player.Exists() && _currentCameraSide != _prevCameraSide)
        {
            SwitchHandsTrigger();
            // Stored along with the switch so that one change of side toggles once; otherwise the
            // hands would switch again every frame.
            _prevCameraSide = _currentCameraSide;
            if (MPHelper.IsMultiplayer() && ClientPlayerSendInfo.LocalView is { } view)
                view.RPC("ChangeSide", Platform.Rooms.RpcTarget.Others);
        }
        var dt = Time.deltaTime;
        // With 20 ms frames _mirror covers 0.4 of the gap each time: 0, 0.4, 0.64 and so on toward
        // 1. The layer weights below use the goal instead, so they change over in a single frame.
        _mirror += (_mirrorGoal - _mirror) * MathUtil.Clamp01(dt * 20f);
        _animator.SetFloat(MirrorId, _mirror);
        _animator.SetFloat(MirrorMoveId, _mirror * 100f);
        var weights = _handsIk.Exists() ? _handsIk.Weights : 1f;
        // Layers 4 and 5 carry the right-hand side, 6 and 7 the left. Layers 4 and 6 are also
        // scaled by the IK's Weights and fade with it.
        _animator.SetLayerWeight(4, weights * (1f - _mirrorGoal));
        _animator.SetLayerWeight(5, 1f - _mirrorGoal);
        _animator.SetLayerWeight(6, weights * _mirrorGoal);
        _animator.SetLayerWeight(7, _mirrorGoal);
    }

    /// <summary>
    /// This toggles rather than sets a side: two calls bring back the first one, so callers must
    /// make exactly one call per change.
    /// </summary>
    public void SwitchHandsTrigger()
    {
        // A transition already running on the base layer is left alone, as Play would cut it
        // short.
        if (_animator.Exists() && _animator.GetCurrentAnimatorStateInfo(0).IsName(CrouchState) && !_animator.IsInTransition(0))
            _animator.Play(CrouchState, 0);
        RightHandPosition = !RightHandPosition;
        // The argument is the reverse of the field: when RightHandPosition has just become false,
        // TakeSide gets true and the left hand shoots.
        TakeSide(!RightHandPosition);
        if (_currentWeapon.Exists())
            _currentWeapon.ChangeHandForMagazine();
    }

    /// <summary>The weapons, their grips and magazines, the free hand's IK and the animator's mirror take the shooting hand's side.</summary>
    void TakeSide(bool otherHand)
    {
        if (WeaponPositions.Exists())
            WeaponPositions.HoldInOtherHand(otherHand);
        var scale = otherHand ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        foreach (var weapon in _weapons)
        {
            if (!weapon.Exists() || !weapon.LeftHandTransform.Exists())
                continue;
            // This scale is set outright, but the magazine node below is flipped from wherever it
            // stands. Running TakeSide twice for the same side would therefore undo the magazine's
            // mirroring.
            if (weapon.LeftHandTransform.parent is { } gripParent)
                gripParent.localScale = scale;
            if (weapon.MagazineIkObject.Exists())
                MirrorMagazineIkObject(weapon.MagazineIkObject.transform);
        }
        if (_handIk.Exists())
            _handIk._rightHand = otherHand;
        _mirrorGoal = otherHand ? 1f : 0f;
    }

    /// <summary>Mirrors the node across its parent's local x axis, by way of a mirrored temporary parent.</summary>
    public void MirrorMagazineIkObject(Transform node)
    {
        var parent = node.parent;
        var temporary = new GameObject(TemporaryParentName).transform;
        temporary.SetParent(parent, false);
        // With an identity pose under the same parent, the temporary node's space equals the
        // parent's, so its flip runs across the parent's own x axis.
        temporary.localPosition = Vector3.Zero;
        temporary.localEulerAngles = Vector3.Zero;
        temporary.localScale = Vector3.One;
        // Passing true keeps the world pose, so only the scale change moves the node: local (0.1,
        // 0.2, 0) becomes (-0.1, 0.2, 0), and the second SetParent keeps that place under the real
        // parent.
        node.SetParent(temporary, true);
        temporary.localScale = new Vector3(-1f, 1f, 1f);
        node.SetParent(parent, true);
        // The node must have left by now, or it would be destroyed together with its temporary
        // parent.
        DestroyImmediate(temporary.gameObject);
    }
}
