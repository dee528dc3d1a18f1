/// <summary>
/// A hinged part (a feed cover, a cylinder) that swings open and shut; animation events of the model call
/// <see cref="Open"/> and <see cref="Close"/> by name.
/// </summary>
public class WeaponPartAnimation : Behaviour
{
    const float OpenRate = 5f;
    const float CloseRate = 10f;
    const float Arrived = 0.999999f;

    /// <summary>Local Euler angles, degrees.</summary>
    public Vector3 ClosedAngles;

    public Vector3 OpenedAngles;

    bool _open;
    bool _close;

    /// <summary>Swings open; a direction of −1 opens the other way round the z axis.</summary>
    public void Open(int direction)
    {
        _open = true;
        _close = false;
        var z = MathF.Abs(OpenedAngles.Z);
        OpenedAngles.Z = direction == -1 ? -z : z;
    }

    public void Close()
    {
        _close = true;
        _open = false;
    }

    protected override void Update()
    {
        if (_open)
            _open = !Swing(OpenedAngles, OpenRate);
        else if (_close)
            _close = !Swing(ClosedAngles, CloseRate);
    }

    // One step toward the pose; true once it is reached.
    bool Swing(Vector3 angles, float rate)
    {
        var target = Rotation.FromEuler(angles);
        transform.localRotation = Rotation.Slerp(transform.localRotation, target, rate * Time.deltaTime);
        return MathF.Abs(Quaternion.Dot(transform.localRotation, target)) > Arrived;
    }
}
