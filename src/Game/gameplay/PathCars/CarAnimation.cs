/// <summary>The simple motion of a path car's parts: spinning wheels while it drives, doors and wheels turned once it brakes.</summary>
public class CarAnimation : Behaviour
{
    public enum CustomAnimation
    {
        Driving = 0,
        Brake = 1,
        None = 2,
    }

    const float WheelSpinPerFrame = 20f;
    /// <summary>
    /// These targets are local rotations, so they hold relative to each part's parent however the
    /// car is turned.
    /// </summary>
    static readonly Quaternion LeftDoorOpen = Rotation.FromEuler(-90, 350, 0);
    static readonly Quaternion RightDoorOpen = Rotation.FromEuler(-90, 200, 0);
    static readonly Quaternion WheelTurned = Rotation.FromEuler(0, -140, 0);

    public Transform? FrontLeftDoor;
    public Transform? FrontRightDoor;
    public Transform? FrontLeftWheel;
    public Transform? FrontRightWheel;
    public Transform? RearLeftWheel;
    public Transform? RearRightWheel;
    /// <summary>
    /// None has no case in Update, so the parts stay still until one of the setters is called.
    /// </summary>
    CustomAnimation _customAnimation = CustomAnimation.None;

    public CustomAnimation Current => _customAnimation;

    /// <summary>
    /// The setter only records the mode; Update carries it out each frame until the other setter
    /// replaces it.
    /// </summary>
    public void SetBrakeAnimation() => _customAnimation = CustomAnimation.Brake;

    public void SetDriveAnimation() => _customAnimation = CustomAnimation.Driving;

    protected override void Update()
    {
        switch (_customAnimation)
        {
            case CustomAnimation.Brake:
                // The fraction applies to the rotation still left, so parts turn fast at first and
                // ease in: a 0.02 s frame covers 10% of the rest.
                var t = 5 * Time.deltaTime;
                TurnTowards(FrontLeftDoor, LeftDoorOpen, t);
                TurnTowards(FrontRightDoor, RightDoorOpen, t);
                TurnTowards(FrontLeftWheel, WheelTurned, t);
                TurnTowards(FrontRightWheel, WheelTurned, t);
                break;
            case CustomAnimation.Driving:
                // Driving spins all four wheels, while braking turns just the front pair and
                // leaves the rear wheels as they stopped.
                foreach (var wheel in new[] { FrontLeftWheel, FrontRightWheel, RearLeftWheel, RearRightWheel })
                {
                    if (Attached(wheel))
                        wheel!.Rotate(WheelSpinPerFrame, 0, 0);
                }
                break;
        }
    }

    static void TurnTowards(Transform? part, Quaternion target, float t)
    {
        if (Attached(part))
            part!.localRotation = Rotation.Slerp(part.localRotation, target, t);
    }

    // A part that broke off (no parent any more) is left alone.
    static bool Attached(Transform? part) => part.Exists() && part.parent is not null;
}
