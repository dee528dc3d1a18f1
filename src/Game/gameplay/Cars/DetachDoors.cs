
/// <summary>A car door: swings open and shut for the passengers, and flies off away from the player once shot through.</summary>
public class DetachDoors : DetachPart
{
    const float OpenAngle = 75f;
    const float SwingSpeed = 5f;

    /// <summary>
    /// Chooses both the rotation Update swings towards and the branch Push takes, so a door that is
    /// open when it breaks off flies differently from a shut one.
    /// </summary>
    [NonSerialized] public bool _openDoor;
    [NonSerialized] public Quaternion _openDoorRotation;
    [NonSerialized] public Quaternion _closeDoorRotation;

    protected override Vector3 Offset => new(0.05110016f, 0.2660001f, -0.0280022f);

    protected override string DetachSound => "CarDoorDetach";

    protected override void Start()
    {
        base.Start();
        // The pose at Start counts as shut, so the door has to be closed in the scene.
        _closeDoorRotation = transform.localRotation;
        // A name with none of the four marks keeps this value, and such a door does not move when
        // opened.
        _openDoorRotation = _closeDoorRotation;
        // Left doors open one way, right doors the other.
        if (name.Contains("FL", StringComparison.Ordinal) || name.Contains("RL", StringComparison.Ordinal))
            _openDoorRotation = _closeDoorRotation * Rotation.AngleAxis(OpenAngle, Vector3.UnitY);
        if (name.Contains("FR", StringComparison.Ordinal) || name.Contains("RR", StringComparison.Ordinal))
            _openDoorRotation = _closeDoorRotation * Rotation.AngleAxis(-OpenAngle, Vector3.UnitY);
    }

    public void OpenDoor() => _openDoor = true;

    public void CloseDoor() => _openDoor = false;

    protected override void Push(Rigidbody body)
    {
        var r1 = Strength();
        var r2 = Strength();
        if (_openDoor)
        {
            var player = ResourceManager.PlayerGameObject;
            var away = player.Exists() ? transform.position - player.transform.position : Vector3.Zero;
            // Normalizing a vector of no length would give NaN, so a missing or coinciding player
            // leaves only the upward push. An offset of (3, 0, 4) gives (0.6, 0, 0.8).
            var u = away.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(away);
            body.AddForce(new Vector3(u.X * r1, GameRandom.Range(30, 100), 0f), ForceMode.Acceleration);
            body.AddTorque(u * r2);
        }
        else
        {
            var forward = transform.forward;
            body.AddForce(new Vector3(r1 * forward.X, GameRandom.Range(30, 100), 0f), ForceMode.Acceleration);
            body.AddTorque(-forward * (5f * r2));
        }
    }

    protected override void Update()
    {
        base.Update();
        // Once loose, the body's physics turns the door, and the swing below would fight it.
        if (_destroying)
            return;
        var target = _openDoor ? _openDoorRotation : _closeDoorRotation;
        // Covers a share of the angle left: at 0.02 s that is a tenth, so 7.5 of 75 degrees first,
        // then less each frame.
        transform.localRotation = Rotation.Slerp(transform.localRotation, target, SwingSpeed * Time.deltaTime);
    }
}
