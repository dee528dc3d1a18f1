using Engine.AI;
using Engine.InputSystem;
using Engine.Rendering;

/// <summary>
/// A scripted player's fingers on the touch screen: one on the floating joystick walks the path the navigation
/// mesh gives towards a point, side-stepping when caught on a corner; another drags the view onto a point; a third
/// holds the shoot button; a fourth taps a platform dialog away.
/// </summary>
public sealed class TouchHands(InputSimulator input)
{
    const int MoveFinger = 20, LookFinger = 21, ShootFinger = 23, TapFinger = 24;
    const float StickReach = 60f, LookGain = 2f, RepathSeconds = 1f, CornerReach = 0.6f;

    readonly NavMeshPath path = new();
    Vector2 moveOrigin, lookAt;
    bool moving, looking, shooting, tapping;
    int corner;
    Vector3 goal;
    Vector3[] corners = [];
    float repath, stuckFor, sidestep, unheard, side = 1f;
    Vector3 stuckAt;

    /// <summary>
    /// Switches the player's controls to the touch screen, which the fingers play through: a desktop demo hands the
    /// character to the keyboard and mouse (or a gamepad) once he is set up.
    /// </summary>
    public static void UseTouchControls()
    {
        if (PlayerControl.CurrentPlayerControls == PlayerControl.PlayerControls.MobileJoystiq || !ResourceManager.PlayerContainer.Exists())
            return;
        PlayerControl.CurrentPlayerControls = PlayerControl.PlayerControls.MobileJoystiq;
        if (ResourceManager.JoystickMoveSC.Exists())
            ResourceManager.JoystickMoveSC.enabled = true;
    }

    /// <summary>How far, in degrees, the view was from the last point looked at.</summary>
    public Vector2 AimError { get; private set; }

    /// <summary>Walks one frame towards the target; the path is asked again each second or when the target moves.</summary>
    public void Walk(Camera camera, Vector3 at, Vector3 target, float dt)
    {
        repath -= dt;
        if (repath <= 0f || Vector3.Distance(target, goal) > 0.5f)
        {
            goal = target;
            repath = RepathSeconds;
            corner = 1;
            corners = NavMesh.CalculatePath(at, target, NavMesh.AllAreas, path) && path.corners.Length >= 2 ? path.corners : [at, target];
        }
        while (corner < corners.Length - 1 && Vector3.Distance(Flat(corners[corner]), Flat(at)) < CornerReach)
            corner++;
        var direction = Flat((corner < corners.Length ? corners[corner] : target) - at);
        if (direction.Length() < 0.05f)
        {
            StopMoving();
            return;
        }
        direction = Unstuck(at, Vector3.Normalize(direction), dt);
        var forward = Flat(camera.transform.forward);
        forward = forward.Length() > 0.01f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        if (!moving)
        {
            // The stick answers on its half of the screen, which the player's layout (left- or right-handed) chooses.
            moveOrigin = SetControls.LeftHanded ? FreePoint(0.6f, 0.9f, 0.3f) : new Vector2(Screen.width * 0.18f, Screen.height * 0.3f);
            input.Touch(MoveFinger, moveOrigin);
            moving = true;
            return;
        }
        // A finger that landed while the stick was not listening (an action, a cut-scene, the HUD fading in) is lifted
        // and put down again.
        unheard = JoystickMove.MoveEnabled ? 0f : unheard + dt;
        if (unheard > 0.3f)
        {
            StopMoving();
            unheard = 0f;
            return;
        }
        input.Touch(MoveFinger, moveOrigin + new Vector2(Vector3.Dot(direction, right), Vector3.Dot(direction, forward)) * StickReach);
    }

    // A capsule caught on a door frame or a crate's corner side-steps for a moment, to one side and then the other.
    Vector3 Unstuck(Vector3 at, Vector3 direction, float dt)
    {
        if (sidestep > 0f)
        {
            sidestep -= dt;
            return Vector3.Normalize(direction + Vector3.Cross(Vector3.UnitY, direction) * side * 1.5f);
        }
        stuckFor += dt;
        if (Vector3.Distance(at, stuckAt) > 0.3f)
            (stuckAt, stuckFor) = (at, 0f);
        else if (stuckFor > 1f)
            (sidestep, side, stuckFor, repath) = (0.6f, -side, 0f, 0f);
        return direction;
    }

    public void StopMoving()
    {
        if (moving)
            input.Lift(MoveFinger);
        moving = false;
    }

    /// <summary>Drags the view one frame towards the point; none lifts the finger.</summary>
    public void Look(Camera camera, Vector3? point)
    {
        if (point is not { } aimAt)
        {
            LiftLook();
            return;
        }
        var wanted = aimAt - camera.transform.position;
        var forward = camera.transform.forward;
        var yaw = Angle(MathF.Atan2(wanted.X, wanted.Z) - MathF.Atan2(forward.X, forward.Z));
        var pitch = MathF.Atan2(wanted.Y, Flat(wanted).Length()) - MathF.Atan2(forward.Y, Flat(forward).Length());
        var delta = new Vector2(yaw, pitch) * (180f / MathF.PI) * LookGain;
        AimError = delta / LookGain;
        var start = SetControls.LeftHanded ? FreePoint(0.1f, 0.45f, 0.5f) : FreePoint(0.6f, 0.95f, 0.5f);
        // A finger dragged far from where it landed is lifted and put down again in the next frame, so it never leaves
        // the look area: put down in the frame it lifts, it would read as a drag and the view would not take it.
        if (looking && Vector2.Distance(lookAt, start) > Screen.height * 0.3f)
        {
            LiftLook();
            return;
        }
        if (!looking)
        {
            lookAt = start;
            looking = true;
            input.Touch(LookFinger, lookAt);
            return;
        }
        lookAt += delta;
        input.Touch(LookFinger, lookAt);
    }

    public void LiftLook()
    {
        if (looking)
            input.Lift(LookFinger);
        looking = false;
    }

    /// <summary>Holds the visible shoot button down, or lifts the finger off it. The automatic shooting hides the buttons and fires by itself.</summary>
    public void Shoot(bool fire)
    {
        if (fire && !shooting && ShootButtonPoint() is { } button)
        {
            input.Touch(ShootFinger, button);
            shooting = true;
        }
        else if (!fire && shooting)
        {
            input.Lift(ShootFinger);
            shooting = false;
        }
    }

    static Vector2? ShootButtonPoint()
    {
        if (Data.Player.Settings.ShootButton == Enumerations.ShootButton.Auto || GameObject.FindObjectOfType<SetControls>() is not { } controls)
            return null;
        var button = controls.ShootLeft is { activeInHierarchy: true } left ? left : controls.ShootRight is { activeInHierarchy: true } right ? right : null;
        return button?.GetComponent<Engine.UI.RectTransform>() is { } rect ? Engine.InputSystem.Scripting.ScriptPlayer.Middle(rect) : null;
    }

    /// <summary>
    /// Taps the answer of a platform dialog over the screen, as a player would: it takes every touch, so a finger held
    /// under it presses nothing. The other fingers are lifted first, to land again once it is gone. False when none is up.
    /// </summary>
    public bool AnswerDialog()
    {
        if (tapping)
        {
            input.Lift(TapFinger);
            tapping = false;
            return true;
        }
        if (DialogButton()?.GetComponent<Engine.UI.RectTransform>() is not { } button)
            return false;
        Release();
        input.Touch(TapFinger, Engine.InputSystem.Scripting.ScriptPlayer.Middle(button));
        tapping = true;
        return true;
    }

    /// <summary>The answer a player gives a platform dialog over the screen: he declines it, or takes its message.</summary>
    public static Engine.UI.Button? DialogButton() => GameObject.Find("NativeDialog")?.GetComponentsInChildren<Engine.UI.Button>()
        .OrderBy(b => b.name == "No" ? 0 : b.name == "Ok" ? 1 : 2).FirstOrDefault();

    public void Release()
    {
        StopMoving();
        LiftLook();
        Shoot(false);
    }

    // The first point of that band of the screen, from its lower left, where no on-screen button takes the finger.
    static Vector2 FreePoint(float fromX, float toX, float fromY)
    {
        for (var y = fromY; y < 0.9f; y += 0.05f)
            for (var x = fromX; x < toX; x += 0.05f)
            {
                var point = new Vector2(Screen.width * x, Screen.height * y);
                if (CustomSwipe.IsPositionValidWholeScreen(point))
                    return point;
            }
        return new Vector2(Screen.width * fromX, Screen.height * fromY);
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    static float Angle(float radians)
    {
        while (radians > MathF.PI)
            radians -= 2f * MathF.PI;
        while (radians < -MathF.PI)
            radians += 2f * MathF.PI;
        return radians;
    }
}
