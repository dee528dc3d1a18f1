using Engine.InputSystem;
using Engine.InputSystem.Scripting;
using Engine.Rendering;
using Engine.UI;
using static TouchHands;

/// <summary>
/// Plays a mission through the touch screen as a person would: one finger on the floating joystick walks the path
/// the navigation mesh gives to the next ready in-world button or go-to destination, a second finger drags the view
/// onto the nearest enemy in sight (the automatic shooting fires when the crosshair is on it), a third taps buttons.
/// </summary>
public sealed class HeistBot(InputSimulator input) : IScriptedPlayer
{
    const int TapFinger = 22;
    // How far, in degrees, the view may be off the aim point for a finger on the shoot button to fire.
    const float FireCone = 2.5f;
    const float ButtonReach = 2.2f, SightRange = 28f, CloseRange = 8f, EscapeFightRange = 14f;
    // The look finger is put down again past 0.3 of the screen's height, at two pixels a degree: about 108 degrees.
    const float LongestTurn = MathF.PI * 100f / 180f, TurnPerDrag = MathF.PI / 2f;

    readonly TouchHands hands = new(input);

    const float TapSeconds = 0.15f;
    static readonly float[] AimHeights = [1.25f, 1.55f, 0.95f];
    Vector3 aimPoint;
    float backOff, aimingFor;
    New3dButtons? aimedButton;
    float tapRest;
    float tapHold, decide;
    EnemyAi_Container? target;
    const float DecisionSeconds = 1f, UnhurtSeconds = 4f, IgnoreSeconds = 45f;
    readonly Dictionary<EnemyAi_Container, float> ignored = [];
    // The player's own clock: the game's runs on from earlier missions, and its float steps differ with the hour.
    float clock;
    EnemyAi_Container? aimedAt;
    const float CoverSearch = 7f, CoverReach = 0.35f, ShelterSeconds = 4f;
    float sheltering;
    CoverData? shelter, loweredAt;
    float lowered;
    const float LoweringSeconds = 1.2f;
    EnemyAi_Container? shelterFrom;
    float aimedHealth, aimedSince;
    const float LowHealth = 0.35f, RecoveredHealth = 0.8f, PointBlank = 3f;
    bool recovering;
    HUDControl? hud;

    /// <summary>What the player was about in the last frame, for a failure to tell.</summary>
    public string Doing { get; private set; } = "";

    public Vector2 AimError => hands.AimError;

    /// <summary>Watches the heist for progress; a team play that takes the fingers over for a while keeps it watching.</summary>
    public StallWatch Progress { get; } = new();

    /// <summary>Once the heist has gone nowhere for long: how it stood, for the script to stop at once; else none.</summary>
    public string? Failure => Progress.Stall;

    /// <summary>A team play's enemy to take on first whenever he is in sight; none by default.</summary>
    public Func<EnemyAi_Container?>? Preferred { get; set; }

    /// <summary>A team play's sign to work before any nearer one (a downed team-mate's revive); none by default.</summary>
    public Func<New3dButtons?>? PreferredButton { get; set; }

    /// <summary>Whether the player keeps his finger off the trigger with his aim on the enemy; never by default.</summary>
    public Func<EnemyAi_Container, bool>? HoldsFireOn { get; set; }

    /// <summary>Whether a team play leaves every sign for now, to fight; never by default.</summary>
    public Func<bool>? PutsOffSigns { get; set; }

    /// <summary>
    /// A team play's place to hold, in cover, and the point to watch from it while no enemy is in sight, instead of
    /// going after the enemies out of sight; none by default.
    /// </summary>
    public Func<(Vector3 Place, Vector3 Watch)?>? Post { get; set; }

    /// <summary>The enemy the player has in sight and takes on, if any.</summary>
    public EnemyAi_Container? Target => target;

    /// <summary>Lifts the fingers, for a player that takes the screen over for a while.</summary>
    public void Release() => hands.Release();

    public void Step(float dt)
    {
        clock += dt;
        WatchHealth();
        Progress.Observe(Doing);
        TouchHands.UseTouchControls();
        // A tap is a finger down for a moment and up for a moment, so each one begins anew.
        if (tapHold > 0f)
        {
            tapHold -= dt;
            if (tapHold <= 0f)
            {
                input.Lift(TapFinger);
                tapRest = TapSeconds;
            }
        }
        else if (tapRest > 0f)
            tapRest -= dt;
        // A tip or a prompt that holds the game waits for a tap, as it would a person's.
        if (Time.timeScale == 0f && WaitingForTap() is { } prompt)
        {
            Doing = "tapping away " + prompt.name;
            hands.Release();
            hands.Shoot(false);
            TapScreen(ScriptPlayer.Middle(prompt));
            return;
        }
        // Hands off until the intro has handed the mission over, which its first objectives tell.
        if (Camera.main is not { } camera || ResourceManager.PlayerGameObject is not { } player || MissionManager.IntroInProgress || MissionManager.MissionEnded
            || !(MissionManager.Objectives ?? []).Exists(o => o.Status != Enumerations.ObjectiveStatus.NotActive))
        {
            hands.Release();
            hands.Shoot(false);
            return;
        }
        var at = player.transform.position;
        // The character walks to the sign and places: hands off until it is done. A team-mate's placing shows on
        // this copy too, and leaves this player's hands free.
        if (Control3dButtons.AllButtons.FirstOrDefault(b => b.Exists() && b.ActionStatus is Enumerations.ActionStatus.Approaching or Enumerations.ActionStatus.Placing
            && (!MPHelper.IsMultiplayer() || b.GetOwner() == b.LocalPlayerId())) is { } busy)
        {
            // A crew's player steps aside from such a walk his own way, round the team-mate on the drill's places.
            if (!MPHelper.IsMultiplayer() && busy.ActionStatus == Enumerations.ActionStatus.Approaching && ResourceManager.PlayerContainer?.PlayerControlSc?.Agent is { } agent
                && ApproachStalled(at, agent.destination, dt))
            {
                Doing = "breaking off the walk to " + busy.name;
                brokenOff = busy;
                hands.Walk(camera, at, agent.destination, dt);
                return;
            }
            if (busy == brokenOff && busy.ActionStatus == Enumerations.ActionStatus.Placing)
                brokenOff = null;
            Doing = "placing at " + busy.name;
            hands.Release();
            hands.Shoot(false);
            return;
        }
        approachNearest = float.MaxValue;
        // A player held still for half the idle check's limit (an enemy he cannot reach, a wait) turns his view a
        // little, as a person looking round would, or the check would take him out of the match.
        if (player.GetComponent<AFKDetector>() is { } afk && afk.Exists() && afk.Idleness is { Limit: > 0 } idleness && idleness.Idle * 2 >= idleness.Limit)
        {
            Doing = "looking round";
            hands.Look(camera, camera.transform.position + camera.transform.forward * 10f + camera.transform.right * 5f);
            return;
        }
        if (PanelOfALoadedGun() is { } loaded)
            TapScreen(ScriptPlayer.Middle(loaded));
        AimOverTheShoulder(fought);
        fought = false;
        decide -= dt;
        if (target is not null && (!target.Exists() || Dead(target)))
            target = null;
        if (decide <= 0f || target is null)
        {
            // A target stays chosen while the line to it holds and the shots still hurt him.
            ForgetUnhurtTarget();
            // A shield takes the shots meant for its bearer: one whose body shows is taken on first.
            if (Preferred?.Invoke() is { } preferred && preferred != target && !Dead(preferred) && AimPoint(camera, at, preferred, throughShields: false) is { } seen)
                (target, aimPoint) = (preferred, seen - preferred.transform.position);
            else if (target is null || AimPoint(camera, at, target, throughShields: false) is not { } point)
                target = NearestEnemyInSight(camera, at, throughShields: false) ?? NearestEnemyInSight(camera, at, throughShields: true);
            else
                aimPoint = point - target.transform.position;
            decide = DecisionSeconds;
        }
        var enemy = target;
        // Between fights a half-empty clip is reloaded with a tap, so the next fight does not start with a reload; a
        // lesson that holds him still until a reload has him reload any clip that is not full.
        if (enemy is null && ReloadButtonOfAGunBelow(PlayerControl.EnableMovementControl ? 0.5f : 1f) is { } reload)
            TapScreen(ScriptPlayer.Middle(reload));
        var putOff = PutsOffSigns?.Invoke() == true;
        var urgent = !putOff && PreferredButton?.Invoke() is { } first && Workable(first) ? first : null;
        var button = putOff ? null : urgent ?? NearestButton(at);
        var tapping = button is not null && Vector3.Distance(Flat(button.transform.position), Flat(at)) < ButtonReach
            && (button != brokenOff || Vector3.Distance(Flat(button.GetClosestPosition().position), Flat(at)) < OnThePoint);
        // A vault door the objective names is blown by a charge at each weak spot, and a hinged door in the way is
        // opened, drilled or blown through its marker: each is tapped as a sign is. A marker shows only to a player
        // at its door, so one that shows stands between him and the sign he walks to, and is worked first.
        var marker = tapping ? null : DoorMarkerToTap();
        if (marker is not null)
            (button, tapping) = (null, false);
        Component? spot = button is null ? (Component?)WeakSpotToCharge(at) ?? marker : null;
        var charging = spot is not null && Vector3.Distance(Flat(spot.transform.position), Flat(at)) < ButtonReach;
        var work = tapping ? button!.transform.position : charging ? spot!.transform.position : (Vector3?)null;
        var destination = Destination();
        var post = button is null && spot is null && destination is null ? Post?.Invoke() : null;
        var atPost = post is { } held && Vector3.Distance(Flat(held.Place), Flat(at)) < PostReach;
        var resting = enemy is not null && RestsTheGun(camera, enemy);
        // With a sign to work the player stops only for a close enemy; on the way out for one near enough to shoot
        // him down in the open (a shotgun's reach), else he runs and guns; elsewhere he takes on whoever he sees.
        // A team-mate's revive cannot wait for a fight, nor for the player's own health to come back: only an enemy
        // on top of him stops him, and he taps it with his eyes on its sign, not on an enemy he does not stop for,
        // or the sign would stay out of his view for as long as that enemy is in sight.
        var fightRange = urgent is not null ? PointBlank : button is not null || spot is not null ? CloseRange : Escaping() ? EscapeFightRange : SightRange * 0.6f;
        var foe = (destination is null || Escaping()) && enemy is not null && Vector3.Distance(enemy.transform.position, at) < fightRange ? enemy : null;
        var watchesSign = work is not null && (enemy is null || urgent is not null && foe is null);
        hands.Look(camera, WithinOneDrag(camera, watchesSign ? work : enemy is not null ? AimAt(camera, enemy, resting) : atPost ? post!.Value.Watch : null));
        hands.Shoot(enemy is not null && !watchesSign && !resting && AimError.Length() < FireCone && HoldsFireOn?.Invoke(enemy) != true);
        if (foe is not null)
        {
            // A cover near by that the enemy cannot see behind is taken first: letting go inside its trigger takes it.
            // Hurt in the open, he keeps making for cover however long the walk has taken.
            if (!InCover() && Recovering())
                sheltering = 0f;
            var cover = InCover() ? null : Shelter(at, foe, dt);
            if (cover is { } shelter && Vector3.Distance(Flat(shelter), Flat(at)) > CoverReach)
            {
                Doing = "taking cover from " + foe.name;
                hands.Walk(camera, at, shelter, dt);
                return;
            }
            // The cover is taken when the stick is let go, but not with the gun raised over the shoulder, nor while
            // it fires: at the point he lowers it and turns the crosshair off the enemy for a moment, once a point,
            // so a cover that will not take him does not keep him from the fight.
            if (cover is not null && Lowering(dt))
            {
                Doing = "settling into cover from " + foe.name;
                hands.StopMoving();
                hands.Look(camera, WithinOneDrag(camera, AimAt(camera, foe, resting: true)));
                hands.Shoot(false);
                return;
            }
            if (Ducks(camera, at, foe))
                return;
            Doing = (InCover() ? "fighting from cover " : "fighting ") + foe.name;
            fought = true;
            hands.StopMoving();
            return;
        }
        if (button is not null)
        {
            // Too close to look at, the sign is out of the view: a few steps back bring it in.
            if (backOff > 0f)
            {
                backOff -= dt;
                Doing = "stepping back from " + button.name;
                hands.Walk(camera, at, at + Vector3.Normalize(Flat(at - button.transform.position) + new Vector3(0.01f, 0f, 0f)) * 2f, dt);
                return;
            }
            if (tapping)
            {
                Doing = "tapping " + button.name;
                hands.StopMoving();
                aimingFor = button == aimedButton ? aimingFor + dt : 0f;
                aimedButton = button;
                if (button.Visible && AimError.Length() < 5f)
                    Tap(camera, button.transform.position);
                else if (aimingFor > 1.5f)
                    (backOff, aimingFor) = (0.8f, 0f);
                return;
            }
            hands.Walk(camera, at, button.GetClosestPosition().position, dt);
            Doing = "walking to " + button.name;
            return;
        }
        if (spot is not null)
        {
            if (!charging)
            {
                Doing = "walking to " + spot.name;
                hands.Walk(camera, at, spot.transform.position, dt);
                return;
            }
            Doing = "tapping " + spot.name;
            hands.StopMoving();
            // The finger's own ray does the work: the spot needs only be on the screen, not under the crosshair.
            // A lock is picked under a finger held on its marker until the door swings.
            if (spot is DoorButton { ButtonType: DoorButton._buttonType.Lockpick } && OnScreen(camera, spot.transform.position))
                Hold(camera, spot.transform.position);
            else if (OnScreen(camera, spot.transform.position))
                Tap(camera, spot.transform.position);
            return;
        }
        if (destination is { } place)
        {
            Doing = "walking to " + place;
            hands.Walk(camera, at, place, dt);
            return;
        }
        if (post is { } hold)
        {
            HoldPost(camera, at, hold.Place, atPost, enemy, dt);
            return;
        }
        if (NearestHunted(at) is { } hunted)
        {
            Doing = "closing on " + hunted.name;
            hands.Walk(camera, at, hunted.transform.position, dt);
            return;
        }
        // Nothing to do but wait, he waits in the nearest cover, for whoever comes.
        if (!InCover() && Shelter(at, null, dt) is { } rest && Vector3.Distance(Flat(rest), Flat(at)) > CoverReach)
        {
            Doing = "going into cover";
            hands.Walk(camera, at, rest, dt);
            return;
        }
        Doing = "waiting";
        hands.StopMoving();
    }

    const float PostReach = 4f;

    // The character's own walk to a sign's point can stop short of it and stand there for good, his hands off the
    // game: once it has come no nearer for a while, the player pushes the stick, which breaks the walk off, walks to
    // the point himself and taps the sign from on it, which sets the character there at once.
    const float StalledApproachSeconds = 2f, OnThePoint = 0.8f;
    float approachNearest = float.MaxValue, approachStill;
    New3dButtons? brokenOff;

    bool ApproachStalled(Vector3 at, Vector3 point, float dt)
    {
        var left = Vector3.Distance(Flat(at), Flat(point));
        if (left < approachNearest - 0.2f)
            (approachNearest, approachStill) = (left, 0f);
        else
            approachStill += dt;
        return approachStill > StalledApproachSeconds;
    }

    // Whether the player stood to fight in the last frame.
    bool fought;

    // Standing to fight he aims over the shoulder, which narrows the spread; on the move, at work or lying low he
    // lowers the gun, as aiming would lean him out of his cover.
    void AimOverTheShoulder(bool wanted)
    {
        if (Look.SmallZoom == wanted || EngineObject.FindObjectOfType<SetControls>() is not { } controls)
            return;
        var button = controls.AimRight is { activeInHierarchy: true } right ? right : controls.AimLeft is { activeInHierarchy: true } left ? left : null;
        if (button?.GetComponent<RectTransform>() is { } rect)
            TapScreen(ScriptPlayer.Middle(rect));
    }

    // Half the width of a body the shots are meant for; a spread wider than it at the target's range sends most wide.
    const float TorsoHalfWidth = 0.3f, ClearOfTheBody = 1.2f;
    bool gunResting;

    // A spreading gun is fired in bursts: once the shots spread wider than the body at the target's range, the player
    // holds fire until the accuracy has come back, as a person who sees his shots go wide does. At a range where even
    // a rested gun spreads wider, a burst is a few shots.
    bool RestsTheGun(Camera camera, EnemyAi_Container enemy)
    {
        if (ResourceManager.PlayerContainer?.InventorySc?.CurrentWeapon is not { } gun || !gun.Exists())
            return gunResting = false;
        var accuracy = gun.AccuracyProperties;
        var ceiling = accuracy.Accuracy + (Look.SmallZoom ? accuracy.AccuracyAimOverShoulderBonus : 0f);
        var range = Vector3.Distance(camera.transform.position, enemy.transform.position + aimPoint);
        var metresPerPixel = 2f * MathF.Tan(camera.fieldOfView * MathF.PI / 360f) * range / Screen.height;
        var spread = (1f - gun.CurrentAccuracy) * gun.CrosshairDiameter * metresPerPixel;
        gunResting = gunResting
            ? gun.CurrentAccuracy < ceiling - accuracy.AccuracyReductionPerBullet && spread > TorsoHalfWidth * 0.6f
            : gun.CurrentAccuracy < ceiling - 3f * accuracy.AccuracyReductionPerBullet && spread > TorsoHalfWidth;
        return gunResting;
    }

    // The body's aim point; while the gun rests a point beside the body, so the automatic shooting, which fires at
    // whatever the crosshair is on, holds fire too.
    Vector3 AimAt(Camera camera, EnemyAi_Container enemy, bool resting) =>
        enemy.transform.position + aimPoint + (resting ? Vector3.Normalize(Flat(camera.transform.right)) * ClearOfTheBody : Vector3.Zero);

    // By the post he takes the nearest cover the enemy in sight (if any) cannot see behind, and fights from it.
    void HoldPost(Camera camera, Vector3 at, Vector3 place, bool atPost, EnemyAi_Container? enemy, float dt)
    {
        if (!atPost)
        {
            Doing = "walking to hold " + place;
            hands.Walk(camera, at, place, dt);
            return;
        }
        if (!InCover() && Shelter(at, enemy, dt) is { } cover && Vector3.Distance(Flat(cover), Flat(at)) > CoverReach
            && Vector3.Distance(Flat(cover), Flat(place)) < PostReach)
        {
            Doing = "taking cover to hold " + place;
            hands.Walk(camera, at, cover, dt);
            return;
        }
        if (enemy is not null && Ducks(camera, at, enemy))
            return;
        Doing = enemy is null ? "holding " + place : "holding " + place + " against " + enemy.name;
        fought = enemy is not null;
        hands.StopMoving();
    }

    // Hurt, he stays down behind the cover until his health has come back, as long as nobody is on top of him.
    bool Ducks(Camera camera, Vector3 at, EnemyAi_Container enemy)
    {
        if (!InCover() || !Recovering() || Vector3.Distance(enemy.transform.position, at) <= PointBlank)
            return false;
        Doing = "ducking in cover from " + enemy.name;
        hands.StopMoving();
        hands.Look(camera, null);
        hands.Shoot(false);
        return true;
    }

    // A gun with nothing left to shoot or to reload is changed for one that has, by a tap on its panel, as a person would.
    RectTransform? PanelOfALoadedGun()
    {
        if (ResourceManager.PlayerContainer?.InventorySc is not { SwitchingInProgress: false } inventory
            || inventory.CurrentWeapon is not { } held || held.CapacityProperties.TotalAmmo > 0)
            return null;
        if (!hud.Exists())
            hud = EngineObject.FindObjectOfType<HUDControl>();
        if (!hud.Exists())
            return null;
        var panels = (ReadOnlySpan<HUDWeaponControlV2?>)[hud._weaponPrimaryControl, hud._weaponSecondaryControl];
        for (var slot = 0; slot < inventory.Weapons.Count && slot < panels.Length; slot++)
            if (inventory.Weapons[slot] is { } gun && gun != held && gun.CapacityProperties.TotalAmmo > 0
                && panels[slot] is { } panel && panel.Exists() && panel.gameObject.activeInHierarchy)
                return panel.GetComponent<RectTransform>();
        return null;
    }

    // The reload button while the clip holds less than that share of a full one.
    RectTransform? ReloadButtonOfAGunBelow(float share)
    {
        if (ResourceManager.PlayerContainer?.InventorySc is not { SwitchingInProgress: false, CurrentWeapon: { } held }
            || held.BulletsInClip >= held.CapacityProperties.MagazineSize * share || held.CapacityProperties.TotalAmmo <= held.BulletsInClip
            || EngineObject.FindObjectOfType<SetControls>() is not { } controls)
            return null;
        var button = controls.ReloadRight is { activeInHierarchy: true } right ? right : controls.ReloadLeft is { activeInHierarchy: true } left ? left : null;
        return button?.GetComponent<RectTransform>();
    }

    // A turn of more than about a hundred degrees is a drag longer than the look finger may go before it is put down
    // again, so it would never turn at all: a point behind him is looked toward a quarter turn at a time.
    static Vector3? WithinOneDrag(Camera camera, Vector3? point)
    {
        if (point is not { } aimAt)
            return null;
        var eye = camera.transform.position;
        var wanted = aimAt - eye;
        var forward = camera.transform.forward;
        var heading = MathF.Atan2(forward.X, forward.Z);
        var yaw = MathF.IEEERemainder(MathF.Atan2(wanted.X, wanted.Z) - heading, 2f * MathF.PI);
        if (MathF.Abs(yaw) <= LongestTurn)
            return aimAt;
        heading += MathF.CopySign(TurnPerDrag, yaw);
        var reach = new Vector2(wanted.X, wanted.Z).Length();
        return eye + new Vector3(MathF.Sin(heading) * reach, wanted.Y, MathF.Cos(heading) * reach);
    }

    // A target the shots have not hurt for a while (behind glass, out of reach) is left alone for a while.
    void ForgetUnhurtTarget()
    {
        foreach (var key in ignored.Keys.ToList())
            if (ignored[key] <= clock)
                ignored.Remove(key);
        if (target is null || !target.Exists() || target.BaseControl is not { } health)
        {
            (aimedAt, aimedHealth) = (null, 0f);
            return;
        }
        if (aimedAt != target)
        {
            (aimedAt, aimedHealth, aimedSince) = (target, health.GetCurrentHealth(), clock);
            return;
        }
        if (health.GetCurrentHealth() < aimedHealth)
            (aimedHealth, aimedSince) = (health.GetCurrentHealth(), clock);
        else if (clock - aimedSince > UnhurtSeconds)
        {
            ignored[target] = clock + IgnoreSeconds;
            (target, aimedAt) = (null, null);
        }
    }

    // Down to a third of his health, or with three tenths lost within moments, he lies low; back at four fifths, or once all
    // the health that comes back of itself has come back, he fights again.
    bool Recovering()
    {
        if (ResourceManager.PlayerContainer?.PlayerControlSc is not { } control || control.MaxHealth <= 0f)
            return false;
        var health = control.Health / control.MaxHealth;
        recovering = recovering
            ? health < RecoveredHealth && control.GetCurrentRegenerationAmount > 0f
            : health < LowHealth || healthBefore - health >= BurstLoss;
        return recovering;
    }

    // The share of his health the player had at the start of the last moment of the fight, for the loss since.
    float healthBefore = 1f, momentStart;
    const float Moment = 1.5f, BurstLoss = 0.3f;

    void WatchHealth()
    {
        if (ResourceManager.PlayerContainer?.PlayerControlSc is not { } control || control.MaxHealth <= 0f)
            return;
        var health = control.Health / control.MaxHealth;
        if (clock - momentStart > Moment || health > healthBefore)
            (healthBefore, momentStart) = (health, clock);
    }

    bool Lowering(float dt)
    {
        if (loweredAt != shelter)
            (loweredAt, lowered) = (shelter, 0f);
        lowered += dt;
        return lowered < LoweringSeconds;
    }

    static bool InCover() => ResourceManager.PlayerContainer?.MoveSc is { } move && (move.currentCover is not null || move.IsInSegment());

    // The nearest free player's point of a cover within reach whose crouching body a line from the enemy's eyes (if
    // there is one) cannot reach; chosen again only when the enemy changes or the point is lost, so the player does
    // not dither between two.
    Vector3? Shelter(Vector3 at, EnemyAi_Container? enemy, float dt)
    {
        // A point the walk does not reach in a few seconds is given up, and the player fights where he stands.
        sheltering += dt;
        if (shelterFrom == enemy && shelter is { Occupied: false } kept)
            return sheltering < ShelterSeconds ? kept.WorldPositions : null;
        (shelter, shelterFrom, sheltering) = (null, enemy, 0f);
        var eye = enemy is null ? (Vector3?)null : enemy.transform.position + new Vector3(0f, 1.5f, 0f);
        var bestDistance = CoverSearch;
        foreach (var cover in EnvironmentalManager.CheckCoverList(at, CoverSearch))
            foreach (var point in cover.CoverLocalPositionsArray)
            {
                var distance = Vector3.Distance(point.WorldPositions, at);
                if (point.Occupied || point.DisableCoverPoint || point.CharacterPositionType == CoverData.CharacterCoverType.Enemy
                    || distance >= bestDistance || eye is { } from && !Hidden(from, point.WorldPositions + new Vector3(0f, 0.8f, 0f)))
                    continue;
                (shelter, bestDistance) = (point, distance);
            }
        return shelter?.WorldPositions;
    }

    static bool Dead(EnemyAi_Container enemy) => enemy.SensoryData.IsDead || enemy.BaseControl is { IsDead: true };

    EnemyAi_Container? NearestEnemyInSight(Camera camera, Vector3 at, bool throughShields)
    {
        EnemyAi_Container? best = null;
        var bestDistance = SightRange;
        foreach (var enemy in ResourceManager.AllCopsEnemyAiNew)
        {
            // A cop still in his seat is the car's, not a target yet.
            if (!enemy.Exists() || !enemy.gameObject.activeInHierarchy || Dead(enemy) || enemy.DriveControl is { InCar: true })
                continue;
            // One left alone behind glass is taken on again once he is close.
            var distance = Vector3.Distance(enemy.transform.position, at);
            if (ignored.ContainsKey(enemy) && distance >= CloseRange)
                continue;
            if (distance >= bestDistance || AimPoint(camera, at, enemy, throughShields) is not { } point)
                continue;
            (best, bestDistance, aimPoint) = (enemy, distance, point - enemy.transform.position);
        }
        return best;
    }

    // The first height of the body that a line from over the shoulder reaches, the chest before the smaller head: a
    // crouching cop shows only his head above his cover. The line starts past the character's own body, as the
    // crosshair's does; and as the crosshair's reach ends at the first wall from the camera on, a point behind a wall
    // the character stands against (where the line would start inside it) is out of sight.
    static Vector3? AimPoint(Camera camera, Vector3 at, EnemyAi_Container enemy, bool throughShields)
    {
        var eye = camera.transform.position;
        foreach (var height in AimHeights)
        {
            var point = enemy.transform.position + new Vector3(0f, height, 0f);
            var direction = Vector3.Normalize(point - eye);
            var from = eye + direction * MathF.Max(0f, Vector3.Dot(at - eye, direction) + 0.5f);
            if (InSight(from, point, enemy.gameObject, throughShields) && !Physics.Raycast(eye, direction, Vector3.Distance(eye, point), Look.WallLayers))
                return point;
        }
        return null;
    }

    // With nothing else to do the player seeks out the guards an objective asks to take out; the police come to him,
    // and while a drill runs he waits for them in cover rather than walking into their fire. Only when nothing runs
    // does he go after whoever is left.
    static EnemyAi_Container? NearestHunted(Vector3 at) => Nearest(MissionManager.NewStaticEnemies ?? [], at)
        ?? (DrillRunning() ? null : Nearest(ResourceManager.AllCopsEnemyAiNew.Where(e => e.Exists() && e.DriveControl is not { InCar: true }), at));

    static bool DrillRunning() => Control3dButtons.AllButtons.Any(b => b.Exists() && b.ActionStatus == Enumerations.ActionStatus.InProgress);

    static EnemyAi_Container? Nearest(IEnumerable<EnemyAi_Container?> enemies, Vector3 at) => enemies
        .Where(e => e.Exists() && e.gameObject.activeInHierarchy && !Dead(e))
        .OrderBy(e => Vector3.Distance(e!.transform.position, at)).FirstOrDefault();

    static bool InSight(Vector3 from, Vector3 to, GameObject target, bool throughShields)
    {
        var direction = to - from;
        if (!Physics.Raycast(from, Vector3.Normalize(direction), out var hit, direction.Length(), Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore))
            return true;
        return hit.collider is { } collider && collider.transform.IsChildOf(target.transform)
            && (throughShields || collider.GetComponentInParent<EnemyShield>() is null);
    }

    // Whether something other than the player stands clearly between the enemy's eyes and the point; the line
    // starts past the enemy's own body.
    static bool Hidden(Vector3 eye, Vector3 point)
    {
        var direction = Vector3.Normalize(point - eye);
        var from = eye + direction * 0.6f;
        var length = Vector3.Distance(from, point);
        return Physics.Raycast(from, direction, out var hit, length, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            && hit.distance < length - 0.3f
            && !(hit.collider is { } collider && ResourceManager.PlayerGameObject is { } player && collider.transform.IsChildOf(player.transform));
    }

    static New3dButtons? NearestButton(Vector3 at)
    {
        New3dButtons? best = null;
        var bestDistance = float.MaxValue;
        foreach (var button in Control3dButtons.AllButtons)
        {
            if (!Workable(button))
                continue;
            var distance = Vector3.Distance(button.transform.position, at);
            if (distance < bestDistance)
                (best, bestDistance) = (button, distance);
        }
        return best;
    }

    // A sign greyed out while another action ran comes back once the player is near it again.
    // A money sign over a table already emptied gives nothing.
    static bool Workable(New3dButtons button) => button.Exists() && button.gameObject.activeInHierarchy && button.CheckRequirements()
        && button.ActionStatus is Enumerations.ActionStatus.Ready or Enumerations.ActionStatus.Unavailable
        && !(button is GetMoney3DButton && !button.CheckMoney());

    static bool OnScreen(Camera camera, Vector3 point) =>
        camera.WorldToViewportPoint(point) is var view && view.Z > 0f && view.X is > 0.05f and < 0.95f && view.Y is > 0.05f and < 0.95f;

    // The nearest weak spot still without a charge on a vault door whose vault an active objective names.
    static ExplosivePosition? WeakSpotToCharge(Vector3 at)
    {
        var targets = (MissionManager.Objectives ?? []).Where(o => o.Status == Enumerations.ObjectiveStatus.Active)
            .SelectMany(o => o.GetObject() ?? []).ToHashSet();
        return EngineObject.FindObjectsOfType<SetExplosives>()
            .Where(set => !set.ExplosionStarted && set.VaultDoor is { Opened: false } door && door.GetComponentInParent<Vault>() is { } vault && targets.Contains(vault.gameObject))
            .SelectMany(set => set.VaultDoor!.WeakSpots).Select(spot => spot.GetComponent<ExplosivePosition>())
            .Where(spot => spot is { ExplosiveSet: false })
            .MinBy(spot => Vector3.Distance(spot!.transform.position, at));
    }

    // A shown marker of a door still shut that a finger works (a saw does nothing), and that no drill or charge
    // works already.
    static DoorButton? DoorMarkerToTap() => EngineObject.FindObjectsOfType<DoorButton>().FirstOrDefault(marker =>
        marker.ButtonType is not DoorButton._buttonType.Saw
        && !marker.DrillStarted() && !marker.ChargeSet && marker.GetComponent<BoxCollider>() is { enabled: true }
        && marker.GetComponentInParent<DoorOpening>() is { IsOpen: false, Door: { } leaf } && leaf.Exists());

    // A co-op crew's escape is fought through as a lone player's is.
    static bool Escaping() => (MissionManager.Objectives ?? []).Exists(o => o is ObjectiveEscape or ObjectiveEscapeMP && o.Status == Enumerations.ObjectiveStatus.Active);

    static Vector3? Destination()
    {
        foreach (var objective in MissionManager.Objectives ?? [])
        {
            if (objective.Status != Enumerations.ObjectiveStatus.Active)
                continue;
            if (objective is ObjectiveGoTo { Destination: { } goTo })
                return goTo.transform.position;
            if (objective is ObjectiveEscape { Destination: { } escape })
                return escape.transform.position;
            if (objective is ObjectiveEscapeMP { Destination: { } crewEscape })
                return crewEscape.transform.position;
        }
        return null;
    }

    void Tap(Camera camera, Vector3 point)
    {
        var screen = camera.WorldToScreenPoint(point);
        TapScreen(new Vector2(screen.X, screen.Y));
    }

    // The tap finger stays down on the point; the tap that follows lifts it.
    void Hold(Camera camera, Vector3 point)
    {
        var screen = camera.WorldToScreenPoint(point);
        input.Touch(TapFinger, new Vector2(screen.X, screen.Y));
        tapHold = TapSeconds;
    }

    void TapScreen(Vector2 point)
    {
        if (tapHold > 0f || tapRest > 0f)
            return;
        input.Touch(TapFinger, point);
        tapHold = TapSeconds;
    }

    // The account prompt's continue button, which lies over everything, a tutorial tip showing its "tap to continue", or
    // the objectives pop-up.
    static RectTransform? WaitingForTap()
    {
        if (EngineObject.FindObjectOfType<CreateAccountPopup>() is { _continueButton: { } button } && button.gameObject.activeInHierarchy)
            return button.GetComponent<RectTransform>();
        foreach (var tip in EngineObject.FindObjectsOfType<TutorialPopupPanel>())
            if (tip.TapToContinueText is { enabled: true } && tip.GetComponent<RectTransform>() is { } rect)
                return rect;
        // A tap at a marker behind the HUD's objective list opens the objectives pop-up; a tap beside its list closes it.
        if (EngineObject.FindObjectOfType<PauseGame>() is { PopUpObjectivesInstantiated: { } popup } && popup.GetComponent<CanvasGroupFade>() is { IsShown: true }
            && popup.transform.Find("Card/Hint")?.GetComponent<RectTransform>() is { } hint)
            return hint;
        return null;
    }

}
