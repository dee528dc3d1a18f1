/*
 * Reads the running mission on the master and sends it as a series of remote calls, one group for
 * each kind of object. SendState fixes the order; each helper walks one list, narrows its numbers
 * to short and passes them to Send. Send goes to all other clients, and the target string in the
 * arguments lets each receiver decide whether the call is for him. Handlers are named with nameof
 * but their arguments are not checked by the compiler, so a changed parameter list must be changed
 * on both sides. SendCurrentWeapon stands apart from the snapshot and carries no target.
 */
using Platform.Rooms;
using Status = Enumerations.ActionStatus;

public partial class SyncGameState
{
    // A value of exactly this marks an objective whose progress is not sent.
    const int NoValue = -11;

    /// <summary>The whole snapshot for one player, or <see cref="EveryReceiver"/>, in one call so the mission cannot change meanwhile.</summary>
    public void SendState(string target)
    {
        // The order matters. The clear call comes first because the receiver counts started
        // objectives and named enemies from it, and objectives go before HUD icons because the
        // icon handler skips those just started.
        CustomDebug.Log("Send state start", "#ffdddd");
        SendClearState(target);
        SendCars(target);
        SendEnemies(target);
        SendPlayers(target);
        SendObjectives(target);
        SendButtons(target);
        SendHUDObjectives(target);
        SendTriggers(target);
        SendWaves(target);
        SendMissionState(target);
        CustomDebug.Log("Send state end", "#ffdddd");
    }

    /// <summary>"SetWeapon": the local body's weapon, for the others after this client came back.</summary>
    public void SendCurrentWeapon()
    {
        // Without a local body or its inventory there is no weapon to report, so nothing is sent.
        if (LocalPlayer is null || ResourceManager.PlayerContainer?.InventorySc is not { } inventory || !inventory.Exists())
            return;
        Send(nameof(SetWeapon), inventory.GetWeaponIndex(), (short)LocalViewId());
    }

    void SendClearState(string target)
    {
        CustomDebug.Log("Send clear state", "#ffdddd");
        Send(nameof(ClearState), target);
    }

    void SendCars(string target)
    {
        CustomDebug.Log("\tSend cars start", "#ffddff");
        if (MissionManager.Cars is not { } cars)
            return;
        foreach (var car in cars)
        {
            // A car that is gone or switched off is left out, so the receiver gets no message
            // about it.
            if (!car.Exists() || !car.gameObject.activeInHierarchy)
                continue;
            // The progress travels as a whole percentage from 0 to 100. The animator's time can
            // pass 1, so it is clamped first: 1.7 is sent as 100, and 0.256 as 25 because the
            // fraction is cut off.
            var progress = (short)(int)(Math.Clamp(CarProgress(car), 0f, 1f) * 100f);
            Send(nameof(SetCars), target, car.name, car.Clip?.name ?? string.Empty, progress);
        }
        CustomDebug.Log("\tSend cars end", "#ffddff");
    }

    /// <summary>The normalised time of the car animator's base layer; 0 without car or animator.</summary>
    static float CarProgress(CarSplineController? car)
    {
        // The layer count is checked because the state is read from layer 0, which an animator
        // without layers does not have.
        if (!car.Exists() || car.Animator is not { } animator || !animator.Exists() || animator.layerCount == 0)
            return 0f;
        return animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
    }

    void SendEnemies(string target)
    {
        CustomDebug.Log("\tSend enemies start", "#ddffdd");
        foreach (var enemy in ResourceManager.AllCopsEnemyAiNew)
        {
            if (!enemy.Exists())
                continue;
            // Health is sent as a percentage of the enemy's full health: 45 of 60 gives 75. The
            // check for a full health above 0 keeps the division valid; without it, or without a
            // control, 0 is sent.
            var health = enemy.BaseControl is { } control && control.Exists() && enemy.Parameters.Basic.Health > 0f
                ? (short)(int)(control.GetCurrentHealth() * 100f / enemy.Parameters.Basic.Health)
                : (short)0;
            var viewId = (short)(enemy.PhotonViewEnemy?.ViewID ?? 0);
            var position = enemy.transform.position;
            var behaviour = (short)enemy.CurrentBehaviour;
            // -1 stands for an enemy that aims at nobody or whose target no longer exists.
            var aimTarget = enemy.SensoryData.TargetPosition is { } aimed && aimed.Exists() ? (short)aimed.NetworkID : (short)-1;
            CustomDebug.Log("\t\tSend enemy -> name: " + enemy.name + ", wave index: " + enemy.WaveIndex + ", typeIndex: " + enemy.EnemyTypeIndex
                + ", numIndex: " + enemy.EnemySerialNumber + ", pID: " + viewId + ", pos: " + position + ", hp: " + health + "curBeh: " + behaviour
                + ", targetID: " + enemy.TargetPhotonID, "#55adab");
            // The arguments follow the parameter order of SetEnemyState. Many neighbours are
            // shorts, so two swapped values would still be accepted as the right types.
            Send(nameof(SetEnemyState), target, enemy.name, (short)enemy.WaveIndex, (short)enemy.EnemyTypeIndex, (short)enemy.EnemySerialNumber, viewId,
                position, health, behaviour, (short)enemy.TargetPhotonID, enemy.DriveControl is { InCar: true }, aimTarget,
                (short)enemy.SensoryData.CurrentAimMode);
        }
        // Sent once after the last enemy, and also when there are none, so that the receiver has
        // heard of every enemy in the snapshot by then.
        Send(nameof(RemoveDisabledEnemies), target);
        CustomDebug.Log("\tSend enemies end", "#ddffdd");
    }

    void SendPlayers(string target)
    {
        CustomDebug.Log("\tSend players start", "#ffffdd");
        if (ResourceManager.PlayersInventoryScripts is not { } players)
            return;
        // Copied into a list once, so that both loops below go over the same players.
        var remote = players.Where(p => p.Exists()).ToList();
        foreach (var player in remote)
        {
            // The second number is only the part by which the regeneration fill exceeds the health
            // fill: fills of 0.5 and 0.75 are sent as 50 and 25.
            var bag = player.Bag.Exists() && player.Bag.activeInHierarchy;
            Send(nameof(SetPlayers), target, (short)ViewIdOf(player.gameObject), bag, (short)(int)(player.HpFill * 100f),
                (short)(int)((player.RegenFill - player.HpFill) * 100f));
        }
        // A second pass, so that bag and health of all these players go out before any active
        // state.
        foreach (var player in remote)
            Send(nameof(SetPlayersActiveState), target, (short)ViewIdOf(player.gameObject), player.gameObject.activeInHierarchy);
        // The local player gets a call of his own. Without a body, the call still goes out with
        // view id 0 and false.
        Send(nameof(SetPlayersActiveState), target, (short)LocalViewId(), LocalPlayer is { activeInHierarchy: true });
        CustomDebug.Log("\tSend players end", "#ffffdd");
    }

    /// <summary>
    /// Searches the parents too, since the view may sit above the given object; 0 means that none
    /// was found.
    /// </summary>
    static int ViewIdOf(GameObject character) => character.GetComponentInParent<PhotonView>()?.ViewID ?? 0;

    void SendObjectives(string target)
    {
        CustomDebug.Log("\tSend objectives start", "#ffffdd");
        if (MissionManager.Objectives is not { } objectives)
            return;
        // The loop index is what identifies an objective on the other side, so skipped entries
        // must not shift it. Revive objectives go by character id instead, and are left out when
        // the character or the button is gone.
        for (var i = 0; i < objectives.Count; i++)
        {
            var objective = objectives[i];
            if (objective.GetType() == typeof(ObjectiveHealCompanion))
            {
                var heal = (ObjectiveHealCompanion)objective;
                if (!heal.Character.Exists() || !heal.HealButton.Exists())
                    continue;
                Send(nameof(SetHealObjective), target, (short)objective.Status, objective.Description,
                    (short)(heal.Character.GetComponent<GetCharacterPosition>()?.NetworkID ?? -1), Seconds(objective.Duration),
                    (short)(heal.HealButton.ButtonPhotonView?.ViewID ?? heal.HealButton.GetComponent<PhotonView>()?.ViewID ?? 0));
                continue;
            }
            // The choice of call decides whether the receiver starts the objective. A wait
            // objective with Duration 12 goes out through SetObjectivesShort with 12 and is not
            // started there; a kind without a value goes through SetObjectives, which starts it on
            // becoming active.
            if (ShortValue(objective) is { } value and not NoValue)
                Send(nameof(SetObjectivesShort), target, (short)i, (short)objective.Status, (short)value);
            else
                Send(nameof(SetObjectives), target, (short)i, (short)objective.Status);
        }
        CustomDebug.Log("\tSend objectives end", "#ffffdd");
    }

    /// <summary>The progress value of the objective kinds that carry one, by exact class; null for the others.</summary>
    public static int? ShortValue(MissionObjective objective) => objective switch
    {
        _ when objective.GetType() == typeof(ObjectiveEscapeMP) => Seconds(((ObjectiveEscapeMP)objective).CurrentTimer),
        _ when objective.GetType() == typeof(ObjectiveGoToMP) => Seconds(((ObjectiveGoToMP)objective).CurrentGoToTimer),
        _ when objective.GetType() == typeof(ObjectiveKillEnemiesFromWave) => KilledInWave(((ObjectiveKillEnemiesFromWave)objective).WaveIndex),
        _ when objective.GetType() == typeof(ObjectiveKillXEnemies) => ((ObjectiveKillXEnemies)objective).CurrentCount,
        _ when objective.GetType() == typeof(ObjectiveWait) => Seconds(objective.Duration),
        _ => null,
    };

    /// <summary>
    /// Adds up all entries of the wave's kill list; a missing controller or an index outside the
    /// waves gives 0.
    /// </summary>
    static int KilledInWave(int waveIndex) =>
        ResourceManager.EnemyWaveControllerScript?.Waves is { } waves && waveIndex >= 0 && waveIndex < waves.Count ? waves[waveIndex].KilledEnemiesCount.Sum() : 0;

    void SendButtons(string target)
    {
        CustomDebug.Log("\tSend buttons start", "#ddddff");
        foreach (var button in Control3dButtons.AllButtons)
        {
            // Inactive buttons are not sent, so the receiver keeps whatever state his own copy
            // has.
            if (!button.Exists() || button.ActionStatus == Status.Inactive)
                continue;
            // The type name tells the receiver whether the drill or money steps apply, and the
            // duration's sign carries the halted drill.
            Send(nameof(SetButtonsState), target, (short)button.PhotonID, button.GetType().Name, (short)button.ActionStatus, ButtonDuration(button));
        }
        CustomDebug.Log("\tSend buttons end", "#ddddff");
    }

    /// <summary>The time the action has run, the hold time while placing, or the negated run time of a halted drill.</summary>
    public static short ButtonDuration(New3dButtons button) => button.ActionStatus switch
    {
        Status.InProgress => Seconds(button.CurrentDuration),
        Status.Placing => Seconds(button.HoldDuration),
        _ when button.GetType() == typeof(Drill3DButton) && ((Drill3DButton)button).DrillHalted => (short)-Seconds(button.CurrentDuration),
        _ => 0,
    };

    void SendHUDObjectives(string target)
    {
        CustomDebug.Log("\tSend HUD objectives start", "#ffffff");
        if (ResourceManager.HudObjectivesInfoControlV2 is not { } hud || !hud.Exists())
            return;
        var objectives = MissionManager.Objectives;
        foreach (var icon in hud.Icons)
        {
            // An icon that is gone, has no objective or shows one outside the list gives -1. It is
            // sent all the same and dropped by the receiver's range check.
            var index = objectives is not null && icon.Exists() && icon._objective is { } objective ? objectives.IndexOf(objective) : -1;
            Send(nameof(SetHUDObjectives), target, (short)index);
        }
        CustomDebug.Log("\tSend HUD objectives end", "#ffffff");
    }

    void SendTriggers(string target)
    {
        CustomDebug.Log("\tSend triggers start", "#dfdfdf");
        var triggers = ActionManager.Triggers;
        // The position in the list is the trigger's only identity, so all of them are sent,
        // changed or not.
        for (var i = 0; i < triggers.Count; i++)
            Send(nameof(SetTriggers), target, (short)i, triggers[i].Disabled, triggers[i].AllActionsStarted);
        CustomDebug.Log("\tSend triggers end", "#dfdfdf");
    }

    void SendWaves(string target)
    {
        CustomDebug.Log("\tSend waves start", "#aaff33");
        // All waves travel in one text, so a single call replaces the counts together.
        Send(nameof(SetWaves), target, KillCountText.Write(ResourceManager.EnemyWaveControllerScript));
        CustomDebug.Log("\tSend waves end", "#aaff33");
    }

    void SendMissionState(string target)
    {
        CustomDebug.Log("\tSend mission state start", "#33ffaa");
        Send(nameof(SetMissionState), target, ResourceManager.ShootOutStarted);
        CustomDebug.Log("\tSend mission state start", "#33ffaa");
    }
}
