/// <summary>
/// The box under a cover in which the player takes that cover. While the player stands in it, it stands the
/// character up to shoot or aim and crouches it again once the shooting has stopped for a while.
/// </summary>
public class CoverTrigger : Behaviour
{
    const float FarSquared = 225f;
    const float CrouchDelay = 0.6f;

    [NonSerialized] public BoxCollider? Bc;
    public float dist;
    public PlayerContainer? _playerContainer;
    public float _timer = 0.8f;
    public bool _currentSmallZoomState;
    public bool _previousSmallZoomState;
    public bool _currentReloadState;
    public bool _previousReloadState;
    public Vector3 _boxSize;
    public Vector3 _boxCenter;
    public bool _isInside;

    protected override void Awake() => Bc = GetComponent<BoxCollider>();

    protected override void Start()
    {
        _playerContainer = ResourceManager.PlayerContainer;
        if (Bc.Exists())
            (_boxSize, _boxCenter) = (Bc.size, Bc.center);
    }

    /// <summary>The character crouches at the next check.</summary>
    public void ResetTimer() => _timer = -1f;

    /// <summary>Takes the trigger out of play: the player leaves the cover and can no longer take it.</summary>
    public void DisableCover()
    {
        if (ResourceManager.PlayerContainer is { GetCoverSc: { } cover })
            cover.ExitCover();
        gameObject.SetActive(false);
    }

    protected override void Update()
    {
        var player = EnvironmentalManager.PlayerPosition;
        dist = (transform.position - player).LengthSquared();
        // Far triggers stop after one comparison: every cover of the scene runs this each frame.
        if (dist >= FarSquared || !_playerContainer.Exists())
            return;
        if (!Bc.Exists() || !Bc.enabled)
        {
            _isInside = false;
            _timer = CrouchDelay;
            return;
        }
        _isInside = MathHelper.IsPointInBox(player, Bc, transform, _boxSize, _boxCenter);
        if (!_isInside)
        {
            _timer = CrouchDelay;
            return;
        }
        Check(_playerContainer);
    }

    void Check(PlayerContainer player)
    {
        if (player.GetCoverSc is not { } cover || player.PlayerControlSc is not { } control || player.MoveSc is not { } move)
            return;
        if (!cover.CurrentCoverTriger.Exists())
            cover.CurrentCoverTriger = this;
        if (_timer > 0f)
            _timer -= Time.deltaTime;
        var shooting = player.ShootSc.Exists() && player.ShootSc.IsShooting;
        if (control.PlayerState != Enumerations.PlayerState.Running && !shooting && _timer < 0f && move.currentCover is not null
            && !control.StartAction && !Look.SmallZoom && !control.Down && !control.Fall)
        {
            cover.GetInCover(Enumerations.PlayerState.InCoverCrouched);
            _timer = 0f;
            return;
        }
        var weapon = player.InventorySc.Exists() ? player.InventorySc.CurrentWeapon : null;
        if (weapon.Exists() && weapon.CapacityProperties.TotalAmmo == 0)
        {
            _timer = -1f;
            return;
        }
        _currentReloadState = weapon.Exists() && weapon.StartReloading;
        if (_currentReloadState != _previousReloadState)
        {
            if (_currentReloadState)
                _timer = -1f;
            _previousReloadState = _currentReloadState;
            return;
        }
        _currentSmallZoomState = Look.SmallZoom;
        if (_currentSmallZoomState != _previousSmallZoomState)
        {
            if (_currentSmallZoomState)
            {
                cover.ExitCover();
                _timer = 0f;
            }
            else
                _timer = -1f;
            _previousSmallZoomState = _currentSmallZoomState;
            return;
        }
        if (Look.SmallZoom || !shooting)
        {
            // A weapon looking through its sight stands the character up for the shot.
            if (weapon.Exists() && weapon.zoom.Exists() && weapon.zoom.IsZoom)
            {
                cover.ExitCover();
                _timer = CrouchDelay;
            }
            else if (control.PlayerState == Enumerations.PlayerState.Running && !move._snapToCover)
                cover.ExitCover();
            return;
        }
        cover.ExitCover();
        _timer = CrouchDelay;
    }
}
