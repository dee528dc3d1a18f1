using Engine.AI;
using Engine.InputSystem;
using Engine.InputSystem.Scripting;
using Engine.Rendering;

/// <summary>
/// Plays a PvP match through the touch screen: while an opponent is in sight a finger drags the view onto his chest
/// (the automatic shooting fires while the crosshair is on him); otherwise the floating joystick walks the path the
/// navigation mesh gives towards him. Hands off while the respawn screen or the end panel has the screen.
/// </summary>
public sealed class PvPBot(InputSimulator input) : IScriptedPlayer
{
    const int MoveFinger = 20, LookFinger = 21;
    const float StickReach = 60f, LookGain = 2f, ChestHeight = 1.25f, RepathSeconds = 1f, CornerReach = 0.6f, FightRange = 16f;
    const int WallLayers = 1 << 0 | 1 << 8 | 1 << 16 | 1 << 29;

    readonly NavMeshPath path = new();
    Vector2 moveOrigin, lookAt;
    bool moving, looking;
    Vector3[] corners = [];
    int corner;
    float repath, stuckFor, sidestep, unheard, side = 1f;
    Vector3 stuckAt;

    string doing = "";

    /// <summary>What the player was about in the last frame; each change is logged, for a failed match to tell.</summary>
    public string Doing
    {
        get => doing;
        private set
        {
            if (value == doing)
                return;
            doing = value;
            Debug.Log("PvP player: " + value);
        }
    }

    public void Step(float dt)
    {
        if (Camera.main is not { } camera || ResourceManager.PlayerGameObject is not { } player || !player.activeInHierarchy
            || MissionManager.MissionEnded || RespawnScreenUp())
        {
            Doing = "waiting";
            Release();
            return;
        }
        if (Opponent(player.transform.position) is not { } opponent)
        {
            Doing = "no opponent";
            Release();
            return;
        }
        var chest = opponent.transform.position + new Vector3(0f, ChestHeight, 0f);
        var inSight = InSight(camera.transform.position, chest);
        if (inSight)
            Aim(camera, chest);
        else
            LiftLook();
        // The automatic shooting reaches a little over 20 m: from further off he walks up, the view on his man.
        if (inSight && Vector3.Distance(player.transform.position, opponent.transform.position) < FightRange)
        {
            Doing = "fighting " + opponent.UserId;
            StopMoving();
            return;
        }
        Doing = "closing on " + opponent.UserId + " at " + Rounded(opponent.transform.position) + " from " + Rounded(player.transform.position);
        Walk(camera, player.transform.position, opponent.transform.position, dt);
    }

    static bool RespawnScreenUp() => RespawnScreen.IsActive;

    static InventoryServer? Opponent(Vector3 at) => (ResourceManager.PlayersInventoryScripts ?? [])
        .Where(r => r.Exists() && r.gameObject.activeInHierarchy && !r.IsDead && !r.IsTeamMate())
        .OrderBy(r => Vector3.Distance(r.transform.position, at))
        .FirstOrDefault();

    static bool InSight(Vector3 eye, Vector3 target)
    {
        var line = target - eye;
        return !Physics.Raycast(eye, Vector3.Normalize(line), line.Length() - 0.3f, WallLayers);
    }

    void Aim(Camera camera, Vector3 point)
    {
        var wanted = point - camera.transform.position;
        var forward = camera.transform.forward;
        var yaw = Angle(MathF.Atan2(wanted.X, wanted.Z) - MathF.Atan2(forward.X, forward.Z));
        var pitch = MathF.Atan2(wanted.Y, Flat(wanted).Length()) - MathF.Atan2(forward.Y, Flat(forward).Length());
        var delta = new Vector2(yaw, pitch) * (180f / MathF.PI) * LookGain;
        var start = SetControls.LeftHanded ? FreePoint(0.1f, 0.45f, 0.5f) : FreePoint(0.6f, 0.95f, 0.5f);
        // A finger dragged far from where it landed is put down again, so it never leaves the look area.
        if (!looking || Vector2.Distance(lookAt, start) > Screen.height * 0.3f)
        {
            LiftLook();
            lookAt = start;
            looking = true;
            input.Touch(LookFinger, lookAt);
            return;
        }
        lookAt += delta;
        input.Touch(LookFinger, lookAt);
    }

    void Walk(Camera camera, Vector3 at, Vector3 target, float dt)
    {
        repath -= dt;
        if (repath <= 0f)
        {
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
            moveOrigin = SetControls.LeftHanded ? FreePoint(0.6f, 0.9f, 0.25f) : FreePoint(0.12f, 0.45f, 0.25f);
            input.Touch(MoveFinger, moveOrigin);
            moving = true;
            return;
        }
        // A finger that landed while the stick was not listening (the HUD still fading in) is lifted and put down again.
        unheard = JoystickMove.MoveEnabled ? 0f : unheard + dt;
        if (unheard > 0.3f)
        {
            StopMoving();
            unheard = 0f;
            return;
        }
        input.Touch(MoveFinger, moveOrigin + new Vector2(Vector3.Dot(direction, right), Vector3.Dot(direction, forward)) * StickReach);
    }

    // Caught on a crate's corner, he side-steps for a moment, to one side and then the other.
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
            (sidestep, side, stuckFor, repath) = (0.8f, -side, 0f, 0f);
        return direction;
    }

    void StopMoving()
    {
        if (moving)
            input.Lift(MoveFinger);
        moving = false;
    }

    void LiftLook()
    {
        if (looking)
            input.Lift(LookFinger);
        looking = false;
    }

    void Release()
    {
        StopMoving();
        LiftLook();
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

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    static string Rounded(Vector3 v) => $"({MathF.Round(v.X)}, {MathF.Round(v.Z)})";

    static float Angle(float radians)
    {
        while (radians > MathF.PI)
            radians -= 2f * MathF.PI;
        while (radians < -MathF.PI)
            radians += 2f * MathF.PI;
        return radians;
    }
}
