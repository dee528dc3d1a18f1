using Engine.InputSystem;
using Engine.InputSystem.Scripting;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Plays a co-op heist with a team-mate through the touch screen. The heist's own scripted player works the buttons, a
/// downed team-mate's revive sign among them (an enemy close by in sight is fought first, while the team-mate's time
/// allows), fights and walks to the objectives; the crew splits the drill: the first in the room places it while the
/// other covers him, and once it jams the first covers, off the place one works the drill from, while the other
/// restarts it. The takings are taken by one at a time, hands off the gun: with an enemy near, or hurt, he fights
/// first, while his team-mate holds the place by the takings, in cover, facing the nearest enemy left, and takes none
/// himself. The crew walks into the co-op meeting point together; the heist's player fights his way to the crew's
/// escape. At the end screen the player reads the statistics page for a while and taps the continue button,
/// back to the menu. The script may turn on the "standInTheOpen" switch: once one enemy is left and until one of the
/// crew is down, the master's player walks out to a few steps from him and stands where he sees him, hands off, and the
/// others wait where they came into the mission; then they play on, and the one still up revives the other. With the
/// "shareTheKill" switch on, each of the crew takes on first an enemy in sight whom the other has hurt, and past a good
/// share of an enemy's health holds his fire while the other's hits keep coming, so the one who did not kill is
/// credited with an assist; once one of the crew has been down, nobody leaves a kill to the other again.
/// </summary>
public sealed class CoopBot : IScriptedPlayer
{
    const int TapFinger = 23;
    const float TapSeconds = 0.15f, CoverDistance = 4f, RestartReach = 3f, StatsSeconds = 4f;
    // How far the one covering keeps from the places the drill is worked from.
    const float ActionPlaceClearance = 2.5f;
    // How long the game's walk to a sign's working place may take before the player steps aside and taps again.
    const float ApproachSeconds = 8f, SideStepSeconds = 1f;

    // The master runs the enemy, whose shots at the master's own player hurt him at once: that one stands before him,
    // and the others wait where they came into the mission, out of the enemy's sight, so he takes the master's player
    // for his target; they come back to revive him. (Where the other machines place the enemy is not to be trusted:
    // a team-mate who kept a distance from his own copy of him has stood at the enemy's feet on the master.)
    const float MasterStandDistance = 5f;

    // Every so often a standing player takes a short step, alternately towards the enemy and back: a minute without
    // one would have the idle check take him out of the match.
    const float StandSeconds = 15f, StepSeconds = 0.4f;

    // An assist is a share above 40 % of the enemy's health in the last 5 s before another's kill: a player holds his
    // fire past a safe margin above it, and only while the enemy's health keeps falling under the team-mate's hits, so
    // the fight lasts no longer. Shares count whole percents, a few short of the damage over many hits.
    const float HoldShare = 55f, ShareSlack = 5f, TeamMateQuietSeconds = 1.5f;

    readonly InputSimulator input;
    readonly HeistBot heist;
    readonly TouchHands hands;
    float tapHold, tapRest, stood, statsRead, clock, heldSince, heldHealth, approached, sideStep;
    bool ownHands, standing, stepBack, statsOpened, sharing, sideStepLeft, crewFell;
    EnemyAi_Container? heldOn, leftAlone;

    public CoopBot(InputSimulator input)
    {
        this.input = input;
        heist = new HeistBot(input);
        hands = new TouchHands(input);
        ScriptSwitches.Register("standInTheOpen", () => standing = true, () => standing = false);
        ScriptSwitches.Register("shareTheKill", () => sharing = true, () => sharing = false);
        heist.Preferred = () => Shares ? HurtByTheTeamMate() : null;
        // A downed team-mate's time runs out: his revive comes before any sign nearer by.
        heist.PreferredButton = ReviveSign;
        heist.PutsOffSigns = () => ClearsTheWayToTheRevive() || !ReviveAwaited() && (TakingsWorkedByTheTeamMate() is not null || FightsBeforeTheTakings());
        heist.Post = Post;
        heist.HoldsFireOn = enemy => Shares && LeavesTheKill(enemy);
    }

    // A revive is three seconds on one's knees, unarmed: with an enemy close by and in sight, it would down the one
    // reviving as well, and the whole crew would be down. While the team-mate's time allows, that enemy is fought first.
    const float ReviveClearSeconds = 15f, ReviveClearRange = 15f;
    float downSince = -1f;
    bool clearingTheWay;

    bool ClearsTheWayToTheRevive()
    {
        if (!ReviveAwaited())
        {
            downSince = -1f;
            return false;
        }
        if (downSince < 0f)
            downSince = clock;
        var clearing = clock - downSince < ReviveClearSeconds && heist.Target is { } enemy && enemy.Exists()
            && ResourceManager.PlayerGameObject is { } self && Vector3.Distance(enemy.transform.position, self.transform.position) < ReviveClearRange;
        if (clearing && !clearingTheWay)
            Debug.Log($"Co-op player at {Time.time:0.0} s: fighting {heist.Target!.name} before the revive");
        clearingTheWay = clearing;
        return clearing;
    }

    // Taking the takings, a player cannot shoot: the fight comes first, for a while at most, so an enemy he cannot
    // reach does not hold the heist up for good. A wave out of sight round a corner is as close as one in sight: the
    // crew waits for it in cover by the takings.
    const float TakingsFightSeconds = 25f, HurtHealth = 0.5f, WaveRange = 25f;
    float fightingSince = -1f;

    bool FightsBeforeTheTakings()
    {
        if (TakingsToTake() is null || !(heist.Target is { } enemy && enemy.Exists() || Hurt() || EnemyNear()))
        {
            fightingSince = -1f;
            return false;
        }
        if (fightingSince < 0f)
        {
            fightingSince = clock;
            Debug.Log($"Co-op player at {Time.time:0.0} s: fighting before taking the takings");
        }
        return clock - fightingSince < TakingsFightSeconds;
    }

    static bool EnemyNear() => ResourceManager.PlayerGameObject is { } player && EnemiesLeft().Any(e => e.DriveControl is not { InCar: true }
        && Vector3.Distance(e.transform.position, player.transform.position) < WaveRange);

    static bool Hurt() => ResourceManager.PlayerContainer?.PlayerControlSc is { MaxHealth: > 0f } control && control.Exists() && control.Health < control.MaxHealth * HurtHealth;

    static bool Takings(New3dButtons button) => button is GetMoney3DButton or Rob3DButton;

    static New3dButtons? TakingsWorkedByTheTeamMate() => Control3dButtons.AllButtons.FirstOrDefault(b => Takings(b) && b.Exists()
        && b.ActionStatus is Enumerations.ActionStatus.Approaching or Enumerations.ActionStatus.Placing or Enumerations.ActionStatus.InProgress
        && b.GetOwner().Length > 0 && b.GetOwner() != b.LocalPlayerId());

    static New3dButtons? TakingsToTake() => ResourceManager.PlayerGameObject is { } player
        ? Control3dButtons.AllButtons.Where(b => Takings(b) && b.Exists() && b.gameObject.activeInHierarchy && b.ActionStatus == Enumerations.ActionStatus.Ready
            && b.CheckRequirements() && b.CheckMoney()).MinBy(b => Vector3.Distance(b.transform.position, player.transform.position))
        : null;

    // By the takings the team-mate works, or the ones this player puts off for a fight, facing the nearest enemy left
    // (the way the police come), or with none away from the takings.
    (Vector3 Place, Vector3 Watch)? Post()
    {
        if (ResourceManager.PlayerGameObject is not { } self
            || (TakingsWorkedByTheTeamMate() ?? (fightingSince >= 0f ? TakingsToTake() : null)) is not { } takings)
            return null;
        var (at, place) = (self.transform.position, takings.transform.position);
        var watch = NearestEnemy() is { } enemy ? enemy.transform.position : at + (at - place);
        return (place, watch + new Vector3(0f, 1.5f, 0f));
    }

    // A fall shows the enemies left can down the crew: from then on nobody leaves a kill to the other. The one still up
    // fights for both, and once the other is revived, short of health, his team-mate's fire is what keeps him up.
    bool Shares => sharing && !crewFell;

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
            Debug.Log($"Co-op player at {Time.time:0.0} s: {value}");
        }
    }

    /// <summary>
    /// Once the end screen shows the heist lost, or the heist has gone nowhere for long: how it stood then, for the
    /// script to stop at once.
    /// </summary>
    public string? Failure => lost ?? heist.Progress.Stall;

    string? lost;

    string lastPlay = "";

    void NoticeALoss()
    {
        if (lost is not null || UI_PanelControlWithFade.CurrentPanel != PostScreenPanelNewMVP.PanelName || EndScreenPanelV2.IsMissionSucces)
            return;
        var open = (MissionManager.Objectives ?? []).Where(o => o.Status is Enumerations.ObjectiveStatus.Active or Enumerations.ObjectiveStatus.Failed)
            .Select(o => $"{o.Name} {o.Status}");
        var state = ResourceManager.PlayerContainer?.PlayerControlSc is { } control && control.Exists() ? control.PlayerState.ToString() : "gone";
        lost = $"the crew lost the heist at {Time.time:0.0} s of the mission (objectives {string.Join(", ", open)}; this player {state}, last {lastPlay})";
        Debug.Log($"Co-op player at {Time.time:0.0} s: {lost}");
    }

    // Where this player stood when the mission's first objectives began: a team-mate waits there while the master's
    // player stands.
    Vector3? entered;
    GameObject? enteredAs;

    public void Step(float dt)
    {
        clock += dt;
        if (!crewFell && (ReviveAwaited() || ResourceManager.PlayerContainer?.PlayerControlSc is { Down: true } fallen && fallen.Exists()))
        {
            crewFell = true;
            if (sharing)
                Debug.Log($"Co-op player at {Time.time:0.0} s: one of the crew has been down, no more kills left to the team-mate");
        }
        if (ResourceManager.PlayerGameObject is { } self && self != enteredAs && !MissionManager.IntroInProgress
            && (MissionManager.Objectives ?? []).Exists(o => o.Status != Enumerations.ObjectiveStatus.NotActive))
            (enteredAs, entered) = (self, self.transform.position);
        NoticeALoss();
        // The watch goes on while this player has the fingers (a drill covered, a stand, down awaiting a revive).
        heist.Progress.Observe(Doing);
        if (!MissionManager.MissionEnded && doing.Length > 0)
            lastPlay = doing;
        if (Tapping(dt))
            return;
        if (MissionManager.MissionEnded)
        {
            TakeHands(true);
            LeaveEndScreen(dt);
            return;
        }
        (statsOpened, statsRead) = (false, 0f);
        if (GivesUpAStuckWalk(dt))
            return;
        // A fall, his own or a team-mate's, ends the stand: the one still up goes to revive the other. With no enemy left
        // there is nobody to stand for. The crew fights the others as usual and stands for the last enemy only: one
        // enemy downs one of them at a time, so the other comes to revive him unhurt, into the fire of one.
        // Only a fall ends it for good: a frame without an enemy in the list (a kill being passed on) must not.
        if (standing && ReviveAwaited())
        {
            standing = false;
            Debug.Log($"Co-op player at {Time.time:0.0} s: a team-mate is down, the stand is over");
        }
        var enemy = standing ? NearestEnemy() : null;
        var inTheOpen = enemy is not null && EnemiesLeft().Count() == 1;
        stood = inTheOpen ? stood + dt : 0f;
        if (ResourceManager.PlayerContainer?.PlayerControlSc is { } control && control.Exists() && (control.Down || inTheOpen))
        {
            TakeHands(true);
            // Down, nothing he does helps: the team-mate comes to revive him.
            if (control.Down)
            {
                Doing = "down, waiting for a revive";
                hands.Release();
                return;
            }
            // Out of any cover, his fingers off the view and the trigger.
            hands.LiftLook();
            hands.Shoot(false);
            if (Camera.main is not { } view)
                return;
            var at = control.transform.position;
            // A team-mate goes back to where he came in; the master's player walks out to a few steps from the
            // enemy, and on until the enemy sees him, as a few steps away may still be behind a wall.
            if (!Platform.Rooms.PhotonNetwork.IsMasterClient)
            {
                if (entered is { } back && Vector3.Distance(TouchHands.Flat(back), TouchHands.Flat(at)) > 1f)
                {
                    Doing = "keeping back at " + Rounded(back);
                    hands.Walk(view, at, back, dt);
                    return;
                }
            }
            else if (Vector3.Distance(TouchHands.Flat(enemy!.transform.position), TouchHands.Flat(at)) > MasterStandDistance || !Sees(enemy, control.transform))
            {
                Doing = "walking into the open towards " + enemy.name;
                hands.Walk(view, at, enemy.transform.position, dt);
                return;
            }
            if (stood >= StandSeconds)
            {
                Doing = "stepping " + (stepBack ? "back from " : "towards ") + enemy!.name;
                hands.Walk(view, at, stepBack ? at + (at - enemy.transform.position) : enemy.transform.position, dt);
                if (stood >= StandSeconds + StepSeconds)
                    (stood, stepBack) = (0f, !stepBack);
                return;
            }
            Doing = "standing in the open";
            ReportStand(enemy!, dt);
            hands.StopMoving();
            return;
        }
        // A downed team-mate comes before the drill and the destinations: the heist's player works his revive sign.
        if (Camera.main is { } camera && ResourceManager.PlayerGameObject is { } player && !MissionManager.IntroInProgress && !ReviveAwaited())
        {
            var at = player.transform.position;
            if (CoveredDrill() is { } drill)
            {
                TakeHands(true);
                Cover(camera, at, drill, dt);
                return;
            }
            if (OwnDrill() is { } own)
            {
                TakeHands(true);
                WorkSign(camera, at, own, own.DrillHalted ? "restarting " : "placing ", dt);
                return;
            }
            if (MeetingPoint() is { } place)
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

    // The game walks a player who tapped a sign to its working place, hands off; one who has not arrived after a while
    // (a team-mate or the drill in the way) pushes the stick aside for a moment, which ends the walk, and taps again
    // from where he then stands.
    bool GivesUpAStuckWalk(float dt)
    {
        if (ResourceManager.PlayerContainer?.PlayerControlSc is not { } control || !control.Exists() || Camera.main is not { } view)
            return false;
        var at = control.transform.position;
        if (sideStep <= 0f)
        {
            approached = control.GoToActionPosition ? approached + dt : 0f;
            if (approached < ApproachSeconds)
                return false;
            (approached, sideStep, sideStepLeft) = (0f, SideStepSeconds, !sideStepLeft);
            Debug.Log($"Co-op player at {Time.time:0.0} s: the walk to the working place from {Rounded(at)} does not arrive, stepping aside");
        }
        sideStep -= dt;
        TakeHands(true);
        var forward = TouchHands.Flat(view.transform.forward);
        var aside = forward.LengthSquared() > 1e-4f ? Vector3.Normalize(new Vector3(forward.Z, 0f, -forward.X)) : Vector3.UnitX;
        aside *= sideStepLeft ? -2f : 2f;
        hands.Walk(view, at, at + aside, dt);
        Doing = "stepping aside from a walk that does not arrive";
        return true;
    }

    // The nearest enemy left whose health is below what this player's own share of it left.
    static EnemyAi_Container? HurtByTheTeamMate() => ResourceManager.PlayerGameObject is { } player
        ? EnemiesLeft().Where(e => e.BaseControl is { } health && health.GetCurrentHealth() < e.Parameters.Basic.Health * (1f - (OwnShare(e) + ShareSlack) / 100f))
            .OrderBy(e => Vector3.Distance(e.transform.position, player.transform.position)).FirstOrDefault()
        : null;

    static float OwnShare(EnemyAi_Container enemy) =>
        enemy.BaseControl?.ShooterTimers.GetValueOrDefault(PlayerGameplayStats.LocalViewId())?.DmgPrecentage ?? 0f;

    // Past the share, the player holds his fire for as long as the enemy's health falls: once it has stood still for
    // a moment, the team-mate is not at him, and the player finishes him himself.
    bool LeavesTheKill(EnemyAi_Container enemy)
    {
        if (enemy == leftAlone || OwnShare(enemy) <= HoldShare || enemy.BaseControl is not { } health)
            return false;
        if (heldOn != enemy)
            Debug.Log($"Co-op player at {Time.time:0.0} s: leaving the kill of {enemy.name} to the team-mate");
        if (heldOn != enemy || health.GetCurrentHealth() < heldHealth)
            (heldOn, heldHealth, heldSince) = (enemy, health.GetCurrentHealth(), clock);
        if (clock - heldSince < TeamMateQuietSeconds)
            return true;
        leftAlone = enemy;
        return false;
    }

    // At the end screen the player opens the statistics page and reads it for a while, then taps the continue button,
    // back to the menu.
    void LeaveEndScreen(float dt)
    {
        if (EngineObject.FindObjectOfType<EndScreenPanelV2>() is { _continueButton: { interactable: true } button } panel && button.gameObject.activeInHierarchy)
        {
            if (!statsOpened && panel._adsPanel?.StatsButton?.GetComponent<Button>() is { interactable: true } stats && stats.gameObject.activeInHierarchy)
            {
                statsOpened = TapThrough(stats, "opening the statistics page");
                return;
            }
            if (statsOpened && statsRead < StatsSeconds)
            {
                statsRead += dt;
                Doing = "reading the statistics page";
                return;
            }
            TapThrough(button, "continuing from the end screen");
            return;
        }
        Doing = "waiting for the end screen";
    }

    // Taps the button; whatever lies over it (a level-up or reward popup) is tapped away first, as a player would.
    bool TapThrough(Button button, string work)
    {
        var rect = button.GetComponent<RectTransform>()!;
        // A button still sliding in moves from under the finger before it lifts, and the tap is lost.
        if (button.GetComponent<ShowHideWithMove>() is { } slide && Vector3.Distance(rect.anchoredPosition3D, slide.ShownPos) > 1f)
        {
            Doing = "waiting for the end screen's " + button.name;
            return false;
        }
        var point = ScriptPlayer.Middle(rect);
        var top = TopAt(point);
        if (top is null || top.transform.IsChildOf(button.transform))
        {
            Doing = work;
            return Tap(point);
        }
        if ((top.GetComponentInParent<Button>() ?? TouchHands.DialogButton()) is { interactable: true } other && other.GetComponent<RectTransform>() is { } over)
        {
            Doing = "tapping away " + other.transform.parent?.name + "/" + other.name;
            Tap(ScriptPlayer.Middle(over));
        }
        else
            Doing = "the end screen's " + button.name + " lies under " + top.name;
        return false;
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

    const float StandReportSeconds = 5f;
    float sinceStandReport;

    // What the enemy is about on this copy while the player stands before him, for a run where nobody falls to tell why.
    void ReportStand(EnemyAi_Container enemy, float dt)
    {
        sinceStandReport += dt;
        if (sinceStandReport < StandReportSeconds)
            return;
        sinceStandReport = 0f;
        var data = enemy.SensoryData;
        var tickets = ResourceManager.Tickets;
        var player = ResourceManager.PlayerGameObject;
        var health = ResourceManager.PlayerContainer?.PlayerControlSc is { MaxHealth: > 0f } control ? control.Health / control.MaxHealth : 0f;
        Debug.Log($"Co-op player at {Time.time:0.0} s, health {health:P0}: {enemy.name} runs {enemy.RunningBehaviour?.ToString() ?? "nothing"} ({enemy.CurrentBehaviour}), "
            + $"target {data.Target?.name ?? "none"} at {data.DistanceToTarget:0.0} m, sees {data.VisibleTarget.Count}, shooting {data.IsShooting}, "
            + $"reloading {data.IsReloading}, ticket {data.CurrentTicket}, my free tickets {(tickets.Exists() && player.Exists() ? tickets.GetFreeTicketsForOwner(player) : -1)}, "
            + $"aim {data.CurrentAimMode} at {data.TargetPosition?.name ?? "nobody"} (id {data.TargetPosition?.NetworkID}), ammo {enemy.CurrentWeapon?.CapacityProperties.TotalAmmo}, master here {Platform.Rooms.PhotonNetwork.IsMasterClient}");
        // The master runs the enemy: where his tree stands tells why he holds his fire.
        if (Platform.Rooms.PhotonNetwork.IsMasterClient && !data.IsShooting && enemy.BehaviorTree.Exists())
            Debug.Log(enemy.BehaviorTree.DebugDump());
    }

    static IEnumerable<EnemyAi_Container> EnemiesLeft() => ResourceManager.AllCopsEnemyAiNew
        .Where(e => e.Exists() && e.gameObject.activeInHierarchy && !e.SensoryData.IsDead && e.BaseControl is not { IsDead: true });

    static EnemyAi_Container? NearestEnemy() => ResourceManager.PlayerGameObject is { } player
        ? EnemiesLeft().OrderBy(e => Vector3.Distance(e.transform.position, player.transform.position)).FirstOrDefault()
        : null;

    // Whether a line from the enemy's eyes reaches the player's chest, past the enemy's own body.
    static bool Sees(EnemyAi_Container enemy, Transform player)
    {
        var eye = enemy.transform.position + new Vector3(0f, 1.5f, 0f);
        var chest = player.position + new Vector3(0f, 1.2f, 0f);
        var direction = Vector3.Normalize(chest - eye);
        var from = eye + direction * 0.6f;
        return !Physics.Raycast(from, direction, out var hit, Vector3.Distance(from, chest), Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            || hit.collider is { } collider && collider.transform.IsChildOf(player);
    }

    // A downed player's revive button is offered until someone gets him up.
    static bool ReviveAwaited() => Control3dButtons.AllButtons.Any(b => b is HealCompanion3DButton && b.Exists() && b.gameObject.activeInHierarchy
        && b.ActionStatus is not (Enumerations.ActionStatus.Completed or Enumerations.ActionStatus.Inactive));

    static New3dButtons? ReviveSign() => Control3dButtons.AllButtons.FirstOrDefault(b => b is HealCompanion3DButton && b.Exists() && b.gameObject.activeInHierarchy);

    // The co-op meeting point, which the heist's own player does not know: the whole crew is awaited there.
    static Vector3? MeetingPoint() => (MissionManager.Objectives ?? []).OfType<ObjectiveGoToMP>()
        .FirstOrDefault(o => o.Status == Enumerations.ObjectiveStatus.Active && o.Destination.Exists())?.Destination!.transform.position;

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

    // The drill this player leaves to his team-mate: a fresh one is the first player's to place, a jammed one the
    // other's to restart.
    static Drill3DButton? CoveredDrill()
    {
        var first = FirstOfTheCrew();
        foreach (var button in Control3dButtons.AllButtons)
            if (button is Drill3DButton drill && drill.Exists() && drill.gameObject.activeInHierarchy && drill.ActionStatus == Enumerations.ActionStatus.Ready
                && (drill.DrillHalted ? first : !first && !drill.HasMountedDrill))
                return drill;
        return null;
    }

    // The first to enter the room; the master role may move during the match.
    static bool FirstOfTheCrew() => Platform.Rooms.PhotonNetwork.LocalPlayer is { } local
        && Platform.Rooms.PhotonNetwork.PlayerList.All(p => p.ActorNumber >= local.ActorNumber);

    // A ready drill his team-mate leaves to him: CoveredDrill has already taken the others.
    static Drill3DButton? OwnDrill() => Control3dButtons.AllButtons.OfType<Drill3DButton>()
        .FirstOrDefault(d => d.Exists() && d.gameObject.activeInHierarchy && d.ActionStatus == Enumerations.ActionStatus.Ready);

    // The sign is tapped as the player walks up, before he stops: a player who stops by a cover takes it, and the
    // cover's view may not turn to the sign.
    void WorkSign(Camera camera, Vector3 at, New3dButtons button, string work, float dt)
    {
        var sign = button.transform.position;
        hands.Look(camera, sign);
        var screen = camera.WorldToScreenPoint(sign);
        if (Vector3.Distance(TouchHands.Flat(sign), TouchHands.Flat(at)) < RestartReach && screen.Z > 0f
            && screen.X is > 0f && screen.X < Screen.width && screen.Y > 0f && screen.Y < Screen.height)
        {
            Doing = work + button.name;
            Tap(new Vector2(screen.X, screen.Y));
        }
        else
            Doing = "walking to " + button.name;
        hands.Walk(camera, at, button.GetClosestPosition().position, dt);
    }

    // Near the drill and facing away from it, the way trouble would come, and off the places one stands on to work
    // it: the one who placed it stands on one, and a team-mate walking up to restart it would wait there for good.
    void Cover(Camera camera, Vector3 at, Drill3DButton drill, float dt)
    {
        var place = drill.transform.position;
        if (drill.ActionPositions.FirstOrDefault(p => p.Exists() && Vector3.Distance(TouchHands.Flat(p.transform.position), TouchHands.Flat(at)) < ActionPlaceClearance) is { } taken)
        {
            Doing = "stepping off " + drill.name + "'s place";
            var away = TouchHands.Flat(at - taken.transform.position);
            if (away.LengthSquared() < 0.01f)
                away = Vector3.UnitX;
            hands.Walk(camera, at, at + Vector3.Normalize(away) * ActionPlaceClearance, dt);
            return;
        }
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

    readonly List<RaycastResult> hits = [];

    GameObject? TopAt(Vector2 point)
    {
        if (EventSystem.current is not { } events)
            return null;
        hits.Clear();
        events.RaycastAll(new PointerEventData(events) { position = point }, hits);
        return hits.Count > 0 ? hits[0].gameObject : null;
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

    // False while the finger still rests from the last tap.
    bool Tap(Vector2 point)
    {
        if (tapRest > 0f)
            return false;
        input.Touch(TapFinger, point);
        tapHold = TapSeconds;
        return true;
    }
}
