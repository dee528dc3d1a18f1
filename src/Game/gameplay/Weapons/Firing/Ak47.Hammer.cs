using System.Collections;

public partial class Ak47
{
    const float RotationArrived = 0.999999f;
    const float PositionArrived = 0.01f;

    Vector3 _hammerStartLocalPosition;
    Quaternion _hammerStartRotation = Quaternion.Identity;

    void TakeHammerRestPose()
    {
        if (Hammer?.HammerGo is not { } part)
            return;
        _hammerStartLocalPosition = part.transform.localPosition;
        _hammerStartRotation = part.transform.localRotation;
    }

    /// <summary>Waits the part's delay after a shot, then starts its fire stroke.</summary>
    public IEnumerator SetHammerOnShoot(float delay)
    {
        yield return new WaitForSeconds(delay);
        SetHammerOnShoot();
    }

    /// <summary>Starts the fire stroke unless one runs: the part travels to its fired pose at the activation speed.</summary>
    public override void SetHammerOnShoot()
    {
        if (Hammer?.HammerGo is null || _hammerActivate)
            return;
        _hammerSpeed = Hammer.MoveSpeedActivate;
        _hammerTargetRotation = Rotation.FromEuler(Hammer.HammerFirePostion);
        _hammerTargetPos = Hammer.HammerFirePostion;
        _hammerActivate = true;
    }

    void WorkPumpAfterReload()
    {
        if (_pumpStrokeIn <= 0f)
            return;
        _pumpStrokeIn -= Time.deltaTime;
        if (_pumpStrokeIn <= 0f)
            SetHammerOnShoot();
    }

    /// <summary>Moves the part toward its target; once there it heads back to rest at the return speed.</summary>
    public void UpdateHammer()
    {
        if (Hammer?.HammerGo is not { } part)
            return;
        var node = part.transform;
        var step = _hammerSpeed * Time.deltaTime;
        bool arrived;
        if (Hammer.IsRotational)
        {
            node.localRotation = Rotation.RotateTowards(node.localRotation, _hammerTargetRotation, step);
            arrived = MathF.Abs(Quaternion.Dot(node.localRotation, _hammerTargetRotation)) > RotationArrived;
        }
        else
        {
            node.localPosition = VectorExt.MoveTowards(node.localPosition, _hammerTargetPos, step);
            arrived = Vector3.Distance(node.localPosition, _hammerTargetPos) < PositionArrived;
        }
        if (!arrived || !_hammerActivate)
            return;
        _hammerSpeed = Hammer.MoveSpeedBack;
        _hammerTargetRotation = _hammerStartRotation;
        _hammerTargetPos = _hammerStartLocalPosition;
        _hammerActivate = false;
    }
}
