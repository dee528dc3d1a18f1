using Engine.InputSystem;

namespace Game.Desktop.Demos;

/// <summary>
/// A camera that flies over the level: W/S and A/D move, Q/E lower and raise, the arrow keys turn and tilt, Shift
/// speeds up. It starts above the street, looking over the bank with its ceilings seen from above.
/// </summary>
public sealed class FreeCamera : Behaviour
{
    public const float Depth = 10f;
    public const float FieldOfView = 55f;
    const float Speed = 8f;
    const float FastFactor = 3f;
    const float TurnSpeed = 60f;
    const float HighestTilt = 89f;
    static readonly Vector3 StartPosition = new(-2f, 44f, -24f);
    static readonly Vector3 LookAt = new(-1f, 0f, 4f);

    float yaw;
    float tilt;

    protected override void Awake()
    {
        transform.position = StartPosition;
        transform.LookAt(LookAt);
        var euler = transform.eulerAngles;
        yaw = euler.Y;
        tilt = euler.X;
    }

    protected override void Update()
    {
        var step = Time.unscaledDeltaTime;
        yaw += Axis(KeyCode.RightArrow, KeyCode.LeftArrow) * TurnSpeed * step;
        tilt = MathUtil.Clamp(tilt + Axis(KeyCode.DownArrow, KeyCode.UpArrow) * TurnSpeed * step, -HighestTilt, HighestTilt);
        transform.rotation = Rotation.FromEuler(new Vector3(tilt, yaw, 0f));
        var speed = Speed * (Input.GetKey(KeyCode.LeftShift) ? FastFactor : 1f) * step;
        var move = transform.forward * Axis(KeyCode.W, KeyCode.S) + transform.right * Axis(KeyCode.D, KeyCode.A) + Vector3.UnitY * Axis(KeyCode.E, KeyCode.Q);
        transform.position += move * speed;
    }

    static float Axis(KeyCode positive, KeyCode negative) => (Input.GetKey(positive) ? 1f : 0f) - (Input.GetKey(negative) ? 1f : 0f);
}
