/// <summary>
/// The rig's death pose: pulls back from the fallen character (less where a wall is close) and circles it slowly. The
/// first death sets the speeds so that both moves take two seconds; later deaths in the same life of the rig reuse them.
/// </summary>
public sealed class LookDeathCamera(Look look)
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

    /// <summary>One frame of the pose around <paramref name="deathPosition"/>, the body's place or where a PvP death happened.</summary>
    public void Update(Vector3 deathPosition)
    {
        if (look.Pivot is not { } pivot)
            return;
        var camera = look.transform;
        look._targetLocalPosition = DeadCameraLocal;
        look._cameraDistance = DeadCameraLocal.Z;
        look.WallCheck(Look.CurrentCameraPosition());
        // The rays reach only 3 m, less than the 4 m pull-back: only a wall they hit brings the camera in.
        if (look._cameraWallDistance < Look.RayLength && -DeadCameraLocal.Z > DeadWallRoom * look._cameraWallDistance)
            look._cameraDistance = look._targetLocalPosition.Z = -DeadWallRoom * look._cameraWallDistance;
        var pivotTarget = deathPosition + DeadPivotLift;
        look._camDefaultLocalPosition = look._targetLocalPosition;
        if (!_setDeadSpeed)
        {
            _eyeSpeed = Vector3.Distance(pivot.position, pivotTarget) / DeadMoveSeconds;
            _localSpeed = Vector3.Distance(camera.localPosition, look._targetLocalPosition) / DeadMoveSeconds;
            _rotateSpeed = (DeadPitch - look._y) / DeadMoveSeconds;
            _setDeadSpeed = true;
        }
        var delta = Time.deltaTime;
        pivot.position = VectorExt.MoveTowards(pivot.position, pivotTarget, _eyeSpeed * delta);
        camera.localPosition = VectorExt.MoveTowards(camera.localPosition, look._targetLocalPosition, _localSpeed * delta);
        look._x += DeadYawSpeed * delta;
        // A pitch above 40 gives a negative speed, so the view drifts further up, as the original camera did.
        look._y = MathUtil.MoveTowards(look._y, DeadPitch, _rotateSpeed * delta);
    }
}
