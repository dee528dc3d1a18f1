public partial class Look
{
    const float DeadPitch = 40f;
    const float DeadYawSpeed = 2f;
    const float DeadMoveSeconds = 2f;
    const float DeadWallRoom = 0.75f;
    static readonly Vector3 DeadCameraLocal = new(0f, 0f, -4f);
    static readonly Vector3 DeadPivotLift = new(0f, 0.4f, 0f);

    public bool _setDeadSpeed;
    public float _eyeSpeed;
    public float _localSpeed;
    public float _rotateSpeed;
    public bool _spectateMode;
    public int _spectateIndex;

    public bool IsInSpectateMod() => _spectateMode;

    /// <summary>Pulls back from the fallen character (less where a wall is close) and circles it slowly; the first death
    /// sets the speeds so that both moves take two seconds, later deaths reuse them.</summary>
    void UpdateDeadCamera()
    {
        var player = ResourceManager.PlayerGameObject;
        if (!player.Exists() || Pivot is not { } pivot)
            return;
        _targetLocalPosition = DeadCameraLocal;
        _cameraDistance = DeadCameraLocal.Z;
        WallCheck(CurrentCameraPosition());
        // The rays reach only 3 m, less than the 4 m pull-back: only a wall they hit brings the camera in.
        if (_cameraWallDistance < RayLength && -DeadCameraLocal.Z > DeadWallRoom * _cameraWallDistance)
            _cameraDistance = _targetLocalPosition.Z = -DeadWallRoom * _cameraWallDistance;
        var pivotTarget = player.transform.position + DeadPivotLift;
        _camDefaultLocalPosition = _targetLocalPosition;
        if (!_setDeadSpeed)
        {
            _eyeSpeed = Vector3.Distance(pivot.position, pivotTarget) / DeadMoveSeconds;
            _localSpeed = Vector3.Distance(transform.localPosition, _targetLocalPosition) / DeadMoveSeconds;
            _rotateSpeed = (DeadPitch - _y) / DeadMoveSeconds;
            _setDeadSpeed = true;
        }
        var delta = Time.deltaTime;
        pivot.position = VectorExt.MoveTowards(pivot.position, pivotTarget, _eyeSpeed * delta);
        transform.localPosition = VectorExt.MoveTowards(transform.localPosition, _targetLocalPosition, _localSpeed * delta);
        _x += DeadYawSpeed * delta;
        // A pitch above 40 gives a negative speed, so the view drifts further up, as the original camera did.
        _y = MathUtil.MoveTowards(_y, DeadPitch, _rotateSpeed * delta);
    }

    /// <summary>Rides along with the next active other player after the current index; stays off when none is left.</summary>
    public void StartSpectateMode()
    {
        var others = ResourceManager.PlayersInventoryScripts;
        if (!ResourceManager.PlayerContainer.Exists() || others is null)
            return;
        SetSpectateEffect();
        var found = false;
        for (var step = 0; step < others.Count && !found; step++)
        {
            var candidate = (_spectateIndex + step + 1) % others.Count;
            if (others[candidate].Exists() && others[candidate].gameObject.activeInHierarchy)
            {
                _spectateIndex = candidate;
                found = true;
            }
        }
        _spectateMode = found;
    }

    /// <summary>While spectating, switches to the active player with that user id.</summary>
    public void StartSpectateMode(string userId)
    {
        var others = ResourceManager.PlayersInventoryScripts;
        if (others is null)
            return;
        SetSpectateEffect();
        for (var i = 0; i < others.Count; i++)
            if (others[i].Exists() && others[i].UserId == userId && others[i].gameObject.activeInHierarchy)
            {
                _spectateIndex = i;
                return;
            }
    }

    static void SetSpectateEffect()
    {
        var container = ResourceManager.PlayerContainer;
        if (container.Exists() && container.DeadPostEffectSc.Exists())
            container.DeadPostEffectSc.SetSpectate();
    }

    // With nobody left to follow, the camera holds where it last was.
    void UpdateSpectateCamera()
    {
        var others = ResourceManager.PlayersInventoryScripts;
        if (others is null || others.Count == 0)
            return;
        _spectateIndex = Math.Clamp(_spectateIndex, 0, others.Count - 1);
        var spectated = others[_spectateIndex];
        if (!spectated.Exists())
            return;
        transform.position = spectated.CamPos;
        if (spectated.CamRot.LengthSquared() > 0f)
            transform.rotation = Rotation.LookRotation(spectated.CamRot, Vector3.UnitY);
    }
}
