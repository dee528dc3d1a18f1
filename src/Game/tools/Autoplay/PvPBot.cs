using Engine.InputSystem;
using Engine.InputSystem.Scripting;
using Engine.Rendering;

/// <summary>
/// Plays a PvP match through the touch screen: while an opponent is in sight a finger drags the view onto his chest
/// and another holds the shoot button once the view is on him (the automatic shooting, when set, fires by itself);
/// otherwise the floating joystick walks the path the navigation mesh gives towards him. Hands off while the respawn
/// screen or the end panel has the screen; a platform dialog over the match is answered first.
/// </summary>
public sealed class PvPBot(InputSimulator input) : IScriptedPlayer
{
    const float ChestHeight = 1.25f, FightRange = 16f, AimedDegrees = 3f;

    readonly TouchHands hands = new(input);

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
        TouchHands.UseTouchControls();
        if (hands.AnswerDialog())
        {
            Doing = "answering the dialog " + DialogTitle();
            return;
        }
        if (Camera.main is not { } camera || ResourceManager.PlayerGameObject is not { } player || !player.activeInHierarchy
            || MissionManager.MissionEnded || RespawnScreenUp())
        {
            Doing = "waiting";
            hands.Release();
            return;
        }
        if (Opponent(player.transform.position) is not { } opponent)
        {
            Doing = "no opponent";
            hands.Release();
            return;
        }
        var chest = opponent.transform.position + new Vector3(0f, ChestHeight, 0f);
        var blocker = Blocker(camera.transform.position, chest);
        var inSight = blocker is null;
        var where = " at " + Rounded(opponent.transform.position) + " from " + Rounded(player.transform.position);
        if (inSight)
            hands.Look(camera, chest);
        else
            hands.LiftLook();
        // The automatic shooting reaches a little over 20 m: from further off he walks up, the view on his man.
        if (inSight && Vector3.Distance(player.transform.position, opponent.transform.position) < FightRange)
        {
            Doing = "fighting " + opponent.UserId + where;
            hands.StopMoving();
            hands.Shoot(hands.AimError.Length() < AimedDegrees);
            return;
        }
        hands.Shoot(false);
        Doing = "closing on " + opponent.UserId + where + (inSight ? "" : ", " + blocker + " in the way");
        hands.Walk(camera, player.transform.position, opponent.transform.position, dt);
    }

    static string DialogTitle() => GameObject.Find("NativeDialog")?.GetComponentsInChildren<Engine.UI.Text>().FirstOrDefault()?.text ?? "";

    static bool RespawnScreenUp() => RespawnScreen.IsActive;

    static InventoryServer? Opponent(Vector3 at) => (ResourceManager.PlayersInventoryScripts ?? [])
        .Where(r => r.Exists() && r.gameObject.activeInHierarchy && !r.IsDead && !r.IsTeamMate())
        .OrderBy(r => Vector3.Distance(r.transform.position, at))
        .FirstOrDefault();

    // The name of what stands between the eye and the target, none when the line is clear.
    static string? Blocker(Vector3 eye, Vector3 target)
    {
        var line = target - eye;
        return Physics.Raycast(eye, Vector3.Normalize(line), out var hit, line.Length() - 0.3f, Look.WallLayers) ? hit.transform!.name : null;
    }

    static string Rounded(Vector3 v) => $"({MathF.Round(v.X)}, {MathF.Round(v.Z)})";
}
