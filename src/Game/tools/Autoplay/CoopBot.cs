using Engine.InputSystem;
using Engine.InputSystem.Scripting;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Plays a co-op heist with a team-mate through the touch screen. The heist's own scripted player works the buttons,
/// fights and walks to the objectives; the crew splits the drill: the room's master places it while the other covers
/// him, and once it jams the master covers while the other restarts it. A downed team-mate's revive button is a
/// button like any other. With no button left the crew walks into the co-op destinations (the meeting point, the
/// van). At the end screen the player taps its continue button, back to the menu.
/// </summary>
public sealed class CoopBot(InputSimulator input) : IScriptedPlayer
{
    const int TapFinger = 23;
    const float TapSeconds = 0.15f, CoverDistance = 4f;

    readonly HeistBot heist = new(input);
    readonly TouchHands hands = new(input);
    float tapHold, tapRest;
    bool ownHands;

    string doing = "";

    /// <summary>What the player was about in the last frame; each change is logged, for a failed run to tell.</summary>
    public string Doing
    {
        get => doing;
        private set
        {
            if (value == doing)
                return;
            doing = value;
            Debug.Log("Co-op player: " + value);
        }
    }

    public void Step(float dt)
    {
        if (Tapping(dt))
            return;
        if (MissionManager.MissionEnded)
        {
            TakeHands(true);
            if (EngineObject.FindObjectOfType<EndScreenPanelV2>() is { _continueButton: { interactable: true } button } && button.gameObject.activeInHierarchy)
            {
                Doing = "continuing from the end screen";
                Tap(ScriptPlayer.Middle(button.GetComponent<RectTransform>()!));
                return;
            }
            Doing = "waiting for the end screen";
            return;
        }
        if (Camera.main is { } camera && ResourceManager.PlayerGameObject is { } player && !MissionManager.IntroInProgress)
        {
            var at = player.transform.position;
            if (CoveredDrill() is { } drill)
            {
                TakeHands(true);
                Cover(camera, at, drill, dt);
                return;
            }
            if (!AnyButtonReady() && CrewDestination() is { } place)
            {
                TakeHands(true);
                WalkInto(camera, at, place, dt);
                return;
            }
        }
        TakeHands(false);
        heist.Step(dt);
        Doing = heist.Doing;
    }

    // Whoever had the fingers lets go of them before the other takes them.
    void TakeHands(bool own)
    {
        if (own == ownHands)
            return;
        if (own)
            heist.Release();
        else
            hands.Release();
        ownHands = own;
    }

    static bool AnyButtonReady() => Control3dButtons.AllButtons.Any(b => b.Exists() && b.gameObject.activeInHierarchy && b.CheckRequirements()
        && b.ActionStatus is Enumerations.ActionStatus.Ready or Enumerations.ActionStatus.Approaching or Enumerations.ActionStatus.Placing or Enumerations.ActionStatus.InProgress);

    // The active co-op meeting point or escape, which the heist's own player does not know.
    static Vector3? CrewDestination()
    {
        foreach (var objective in MissionManager.Objectives ?? [])
        {
            if (objective.Status != Enumerations.ObjectiveStatus.Active)
                continue;
            if (objective is ObjectiveGoToMP { Destination: { } goTo })
                return goTo.transform.position;
            if (objective is ObjectiveEscapeMP { Destination: { } escape })
                return escape.transform.position;
        }
        return null;
    }

    void WalkInto(Camera camera, Vector3 at, Vector3 place, float dt)
    {
        if (Vector3.Distance(TouchHands.Flat(place), TouchHands.Flat(at)) < 0.8f)
        {
            Doing = "waiting at " + Rounded(place);
            hands.StopMoving();
            return;
        }
        Doing = "walking to " + Rounded(place);
        hands.Walk(camera, at, place, dt);
    }

    static string Rounded(Vector3 v) => $"({MathF.Round(v.X)}, {MathF.Round(v.Z)})";

    // The drill this player leaves to his team-mate: a fresh one is the master's to place, a jammed one the other's to restart.
    static Drill3DButton? CoveredDrill()
    {
        var master = Platform.Rooms.PhotonNetwork.IsMasterClient;
        foreach (var button in Control3dButtons.AllButtons)
            if (button is Drill3DButton drill && drill.Exists() && drill.gameObject.activeInHierarchy && drill.ActionStatus == Enumerations.ActionStatus.Ready
                && (drill.DrillHalted ? master : !master && !drill.HasMountedDrill))
                return drill;
        return null;
    }

    // Near the drill and facing away from it, the way trouble would come.
    void Cover(Camera camera, Vector3 at, Drill3DButton drill, float dt)
    {
        var place = drill.transform.position;
        if (Vector3.Distance(TouchHands.Flat(place), TouchHands.Flat(at)) > CoverDistance)
        {
            Doing = "walking to cover " + drill.name;
            hands.Walk(camera, at, place, dt);
            return;
        }
        Doing = "covering " + drill.name;
        hands.StopMoving();
        hands.Look(camera, at + (at - place) + new Vector3(0f, 1.5f, 0f));
    }

    bool Tapping(float dt)
    {
        if (tapHold > 0f)
        {
            tapHold -= dt;
            if (tapHold <= 0f)
            {
                input.Lift(TapFinger);
                tapRest = TapSeconds;
            }
            return true;
        }
        if (tapRest > 0f)
            tapRest -= dt;
        return false;
    }

    void Tap(Vector2 point)
    {
        if (tapRest > 0f)
            return;
        input.Touch(TapFinger, point);
        tapHold = TapSeconds;
    }
}
