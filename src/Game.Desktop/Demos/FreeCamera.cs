using Engine.InputSystem;

namespace Game.Desktop.Demos;

/// <summary>
/// A camera that flies over the level: W/S and A/D move, Q/E lower and raise, the arrow keys turn and tilt, Shift
/// speeds up. It starts above the street, looking over the bank with its ceilings seen from above. Once the player's
/// character first moves (W/A/S/D walk it through the touch stand-in) the camera follows it from behind its look.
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

    static readonly Vector3 ChaseOffset = new(0f, 4.5f, -6f);
    const float ChaseAim = 1.2f;

    bool following;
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

    // After the character has moved, so the view does not lag a frame behind it.
    protected override void LateUpdate()
    {
        var player = ResourceManager.PlayerContainer;
        following |= player.Exists() && PlayerControl.CurrentJoystiqDirection != Vector3.Zero;
        if (!following || !player.Exists() || !player!.LookSc.Exists())
            return;
        var target = player.transform.position + Vector3.UnitY * ChaseAim;
        transform.position = target + Vector3.Transform(ChaseOffset, Rotation.FromEuler(0f, player.LookSc!._x, 0f));
        transform.LookAt(target);
    }

    protected override void Update()
    {
        if (following)
            return;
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
