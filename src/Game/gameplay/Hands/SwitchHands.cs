using Engine.Animation;

/// <summary>
/// Switches the shooting hand: the weapon anchors move to the other hand and are mirrored, the animator blends to its
/// mirrored layers and the free hand's IK changes sides. The local player switches with the camera's side; a remote
/// player on its "ChangeSide" call.
/// </summary>
public class SwitchHands : Behaviour
{
    const string CrouchState = "Crouch";
    const string TemporaryParentName = "MagazineTmpParent";

    public Transform? AimTransform;
    public Transform? WeaponPositions;
    public bool RightHandPosition = true;
    public Transform? LeftArm;
    public Transform? LeftForeArm;
    public Transform? LeftHand;
    public Transform? RightArm;
    public Transform? RightForeArm;
    public Transform? RightHand;
    public List<Transform> WeaponPositionsChildren = [];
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
        WeaponPositionsChildren = WeaponPositions.Exists()
            ? [.. WeaponPositions.GetComponentsInChildren<SwitchHandsChangeSign>().Select(sign => sign.transform)]
            : [];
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
            _prevCameraSide = _currentCameraSide;
            if (MPHelper.IsMultiplayer() && ClientPlayerSendInfo.LocalView is { } view)
                view.RPC("ChangeSide", Platform.Rooms.RpcTarget.Others);
        }
        var dt = Time.deltaTime;
        _mirror += (_mirrorGoal - _mirror) * MathUtil.Clamp01(dt * 20f);
        _animator.SetFloat(MirrorId, _mirror);
        _animator.SetFloat(MirrorMoveId, _mirror * 100f);
        var weights = _handsIk.Exists() ? _handsIk.Weights : 1f;
        _animator.SetLayerWeight(4, weights * (1f - _mirrorGoal));
        _animator.SetLayerWeight(5, 1f - _mirrorGoal);
        _animator.SetLayerWeight(6, weights * _mirrorGoal);
        _animator.SetLayerWeight(7, _mirrorGoal);
        if (!WeaponPositions.Exists())
            return;
        WeaponPositions.localPosition += (Vector3.Zero - WeaponPositions.localPosition) * MathUtil.Clamp01(dt * 500f);
        var rest = RightHandPosition ? Quaternion.Identity : Engine.Rotation.FromEuler(-180f, 0f, -180f);
        WeaponPositions.localRotation = Engine.Rotation.Slerp(WeaponPositions.localRotation, rest, dt * 1000f);
    }

    public void SwitchHandsTrigger()
    {
        if (_animator.Exists() && _animator.GetCurrentAnimatorStateInfo(0).IsName(CrouchState) && !_animator.IsInTransition(0))
            _animator.Play(CrouchState, 0);
        RightHandPosition = !RightHandPosition;
        SetRightHand();
        SetLeftHand();
        SetWeaponPosition();
        if (_currentWeapon.Exists())
            _currentWeapon.ChangeHandForMagazine();
    }

    public void SetRightHand()
    {
        if (RightHandPosition)
            SetHand(RightHand, Vector3.Zero, Vector3.One, false, 0f);
    }

    public void SetLeftHand()
    {
        if (!RightHandPosition)
            SetHand(LeftHand, new Vector3(0f, 180f, 0f), new Vector3(-1f, 1f, 1f), true, 1f);
    }

    void SetHand(Transform? hand, Vector3 aimAngles, Vector3 scale, bool rightHandIk, float mirrorGoal)
    {
        if (WeaponPositions.Exists() && hand.Exists())
            WeaponPositions.SetParent(hand, true);
        if (AimTransform.Exists())
        {
            AimTransform.localEulerAngles = aimAngles;
            AimTransform.localScale = scale;
        }
        foreach (var weapon in _weapons)
        {
            if (!weapon.Exists() || !weapon.LeftHandTransform.Exists())
                continue;
            if (weapon.LeftHandTransform.parent is { } gripParent)
                gripParent.localScale = scale;
            if (weapon.MagazineIkObject.Exists())
                MirrorMagazineIkObject(weapon.MagazineIkObject.transform);
        }
        if (_handIk.Exists())
            _handIk._rightHand = rightHandIk;
        _mirrorGoal = mirrorGoal;
    }

    /// <summary>Mirrors the node across its parent's local x axis, by way of a mirrored temporary parent.</summary>
    public void MirrorMagazineIkObject(Transform node)
    {
        var parent = node.parent;
        var temporary = new GameObject(TemporaryParentName).transform;
        temporary.SetParent(parent, false);
        temporary.localPosition = Vector3.Zero;
        temporary.localEulerAngles = Vector3.Zero;
        temporary.localScale = Vector3.One;
        node.SetParent(temporary, true);
        temporary.localScale = new Vector3(-1f, 1f, 1f);
        node.SetParent(parent, true);
        DestroyImmediate(temporary.gameObject);
    }

    /// <summary>Each marked anchor is reflected across the plane of the anchors' up direction.</summary>
    public void SetWeaponPosition()
    {
        if (!WeaponPositions.Exists())
            return;
        var n = WeaponPositions.up;
        foreach (var node in WeaponPositionsChildren)
        {
            if (!node.Exists())
                continue;
            var local = node.localPosition;
            node.localPosition = local with { Y = -local.Y };
            var forward = Reflect(node.forward, n);
            var up = Reflect(node.up, n);
            node.rotation = Engine.Rotation.LookRotation(forward, up);
        }
    }

    static Vector3 Reflect(Vector3 v, Vector3 n) => v - 2f * Vector3.Dot(v, n) * n;
}
