/*
 * Applies the mission half of the master's snapshot on the receiving client: objectives, in-world
 * buttons, HUD icons, triggers, wave kill counts and the shoot-out flag. Each remote handler first
 * asks Accepted, which passes only messages sent by the master and meant for this player or for
 * everyone. The objective and button handlers then hand typed values to an overload of the same
 * name, while the others write to the shared managers directly. Objectives, triggers and HUD icons
 * are addressed by list position, so both clients must hold those lists in the same order.
 * SetObjectives must arrive before SetHUDObjectives, because it fills the _objectivesStarted list
 * which that handler reads.
 */
using Platform.Rooms;
using Status = Enumerations.ActionStatus;
using ObjectiveStatus = Enumerations.ObjectiveStatus;

public partial class SyncGameState
{
    /// <summary>Remote call "SetObjectives": the status of one objective, which starts when it becomes active.</summary>
    [PunRPC]
    void SetObjectives(string target, short index, short status, PhotonMessageInfo info)
    {
        // The log lines bracket the work: a start without its end means that Accepted turned the
        // message away.
        CustomDebug.Log("\tSetObjectives start", "#ffaaff");
        if (!Accepted(info, target, nameof(SetObjectives)))
            return;
        SetObjectives(index, (ObjectiveStatus)status);
        CustomDebug.Log("\tSetObjectives end", "#ffaaff");
    }

    /// <summary>
    /// Starts an objective only on the change to Active, so a repeated Active message does not
    /// start it a second time. An index outside the list ends the call before anything is touched,
    /// including the mission end check.
    /// </summary>
    public void SetObjectives(int index, ObjectiveStatus status)
    {
        if (MissionManager.Objectives is not { } objectives || index < 0 || index >= objectives.Count)
            return;
        var objective = objectives[index];
        if (objective.Status != status)
        {
            objective.Status = status;
            if (status == ObjectiveStatus.Active)
            {
                objective.StartObjective();
                // Remembered so that a later SetHUDObjectives for this index adds no second set of
                // icons.
                _objectivesStarted.Add(index);
            }
        }
        // Runs even when the status was already equal; only a missing list or a bad index skips
        // it.
        MissionManager.CheckMissionEnd();
    }

    /// <summary>Remote call "SetObjectivesShort": status and progress of one objective, without starting it.</summary>
    [PunRPC]
    void SetObjectivesShort(string target, short index, short status, short value, PhotonMessageInfo info)
    {
        CustomDebug.Log("\tSetObjectivesShort start", "#addaad");
        if (!Accepted(info, target, nameof(SetObjectivesShort)))
            return;
        SetObjectivesShort(index, (ObjectiveStatus)status, value);
        CustomDebug.Log("\tSetObjectivesShort end", "#addaad");
    }

    /// <summary>
    /// Takes over status and progress but never calls StartObjective, and so does not add the index
    /// to _objectivesStarted either.
    /// </summary>
    public static void SetObjectivesShort(int index, ObjectiveStatus status, int value)
    {
        if (MissionManager.Objectives is not { } objectives || index < 0 || index >= objectives.Count)
            return;
        var objective = objectives[index];
        // An active objective is refreshed each time because its progress moves while the status
        // stays the same. A wait objective active on both sides that receives 12 gets Duration 12;
        // one completed on both sides is left as it is.
        if (status == ObjectiveStatus.Active || objective.Status != status)
        {
            objective.Status = status;
            var type = objective.GetType();
            // Exact class checks, matching those in ShortValue on the sending side. A subclass
            // fits none of them and would take over only the status, so a new kind with progress
            // needs a branch in both places.
            if (type == typeof(ObjectiveEscapeMP))
                ((ObjectiveEscapeMP)objective).CurrentTimer = value;
            else if (type == typeof(ObjectiveGoToMP))
                ((ObjectiveGoToMP)objective).CurrentGoToTimer = value;
            else if (type == typeof(ObjectiveKillXEnemies))
                ((ObjectiveKillXEnemies)objective).CurrentCount = value;
            else if (type == typeof(ObjectiveWait))
                objective.Duration = value;
            else if (type == typeof(ObjectiveKillEnemiesFromWave)
                && ResourceManager.EnemyWaveControllerScript?.Waves is { } waves && ((ObjectiveKillEnemiesFromWave)objective).WaveIndex is var w
                && w >= 0 && w < waves.Count && waves[w].KilledEnemiesCount.Count > 0)
                waves[w].KilledEnemiesCount[0] += value;
        }
        MissionManager.CheckMissionEnd();
    }

    /// <summary>Remote call "SetHealObjective": status and time of the revive objective of one character.</summary>
    [PunRPC]
    void SetHealObjective(string target, short status, string description, short characterId, short duration, short buttonId, PhotonMessageInfo info)
    {
        CustomDebug.Log("\tSetHealObjective start", "#daadaa");
        if (!Accepted(info, target, nameof(SetHealObjective)))
            return;
        SetHealObjective((ObjectiveStatus)status, characterId, duration);
        CustomDebug.Log("\tSetHealObjective start", "#daadaa");
    }

    /// <summary>
    /// Finds the objective by the character's network id, not by list position. If several revive
    /// objectives name the same character, the last one in the list is used.
    /// </summary>
    public static void SetHealObjective(ObjectiveStatus status, int characterId, float duration)
    {
        if (MissionManager.Objectives is not { } objectives)
            return;
        var heal = objectives.Where(o => o.GetType() == typeof(ObjectiveHealCompanion)).Cast<ObjectiveHealCompanion>()
            .LastOrDefault(o => o.Character.Exists() && o.Character.GetComponent<GetCharacterPosition>() is { } position && position.NetworkID == characterId);
        if (heal is not null)
        {
            heal.Status = status;
            heal.Duration = duration;
            // Both end states close the button. The revive reaches only the client whose own
            // player is the character of this objective.
            if (status is ObjectiveStatus.Completed or ObjectiveStatus.Failed)
            {
                if (heal.HealButton.Exists())
                {
                    heal.HealButton.gameObject.SetActive(false);
                    heal.HealButton.ActionStatus = Status.Completed;
                }
                if (heal.Character == LocalPlayer)
                    LocalControl?.Revive();
            }
            else if (status == ObjectiveStatus.Active && heal.HealButton.Exists())
            {
                heal.HealButton.gameObject.SetActive(true);
                heal.HealButton.ActionStatus = Status.Ready;
            }
        }
        // Checked even if no objective matched the character.
        MissionManager.CheckMissionEnd();
    }

    /// <summary>Remote call "SetButtonsState": status and progress of one in-world button; a negative ready drill is jammed.</summary>
    [PunRPC]
    void SetButtonsState(string target, short buttonId, string typeName, short status, short duration, PhotonMessageInfo info)
    {
        CustomDebug.Log("\tSetButtonsState start", "#ddffff");
        // Accepted drops a master's message for another player without a word, so this line makes
        // it visible. It changes nothing about what is applied.
        if (info.Sender is { IsMasterClient: true } && !IsForMe(target))
            Debug.Log("<color=red>NOT CORRECT PLAYER " + target + "</color>");
        if (!Accepted(info, target, nameof(SetButtonsState)))
            return;
        SetButtonsState(buttonId, typeName, (Status)status, duration);
        CustomDebug.Log("\tSetButtonsState end", "#ddffff");
    }

    /// <summary>
    /// Brings one button to the master's state in three stages: equal states return early, local
    /// progress that the master does not share is undone, then the new status is set and its
    /// effects are run.
    /// </summary>
    public void SetButtonsState(short buttonId, string typeName, Status status, short duration)
    {
        // The sender narrows PhotonID to short, so the local id is narrowed the same way before
        // comparing. An id of 70000 becomes 4464 on both sides and still matches.
        var button = Control3dButtons.AllButtons.Find(b => b.Exists() && (short)b.PhotonID == buttonId);
        if (button is null)
        {
            Debug.Log("<color=red>BUTTON NOT FOUND WITH PHOTN ID " + buttonId + "</color>");
            return;
        }
        // Stays null unless both the sent type name and the local object say drill; the drill
        // steps below depend on that.
        var drillButton = typeName == nameof(Drill3DButton) ? button as Drill3DButton : null;
        // A joiner's drill button is ready too, but has no drill: the master's jammed drill must still be mounted here.
        var jammedElsewhere = status == Status.Ready && duration < 0 && drillButton is { DrillHalted: false };
        // With equal states only a running action has something to update, its time. Returning
        // here keeps EndAction and the resets below from running again for a button that already
        // matches.
        if (status == button.ActionStatus && !jammedElsewhere)
        {
            if (status == Status.InProgress)
            {
                button.CurrentDuration = duration;
                if (drillButton?.MountedDrill is { } mounted && mounted.Exists())
                    mounted.CurrentDuration = duration;
            }
            return;
        }
        // Equal states have already returned, so the action runs here but not on the master, for
        // example when he sends Placing with a hold time of 3. The mounted drill is taken off and
        // the progress emptied before the new status is applied.
        if (duration > 0 && button.ActionStatus == Status.InProgress)
        {
            if (drillButton is { MountedDrill: { } running } && running.Exists())
            {
                drillButton.ResetDriller()?.gameObject.SetActive(false);
                GuideControl();
                if (drillButton.Safe.Exists())
                    ObjectGuideControl.ResetDrillGuide(drillButton.Safe);
                if (drillButton.Vault.Exists())
                    ObjectGuideControl.ResetDrillGuide(drillButton.Vault);
            }
            ClearProgress(button);
            button.ResetScale();
            Control3dButtons.EnableButton(button);
        }
        // Completed here but not on the master, so the money counts as not yet taken: its items
        // are shown again and the button is made usable before the new status is set.
        if (button.ActionStatus == Status.Completed && typeName == nameof(GetMoney3DButton) && button is GetMoney3DButton money)
        {
            foreach (var item in money.MoneyList)
            {
                if (!item.Exists())
                    continue;
                item.gameObject.SetActive(true);
                money.MoneyObject?.EnableItem(item.gameObject);
            }
            ClearProgress(button);
            button.ResetHoldDuration();
            button.ResetScale();
            Control3dButtons.EnableButton(button);
        }
        // Set before the switch, so EndAction already runs on a completed button. Only Placing
        // replaces the value again.
        button.ActionStatus = status;
        switch (status)
        {
            // A halted drill arrives as Ready with its run time negated: -40 becomes 40 on both
            // the drill and the button. The drill has to be mounted first, since MountedDrill is
            // read right after.
            case Status.Ready when duration < 1:
                if (drillButton is not null)
                {
                    if (!drillButton.HasMountedDrill)
                        drillButton.MountDrill();
                    if (drillButton.MountedDrill is { } drill && drill.Exists())
                    {
                        drill.JammDrill();
                        drill.CurrentDuration = -duration;
                    }
                }
                button.CurrentDuration = -duration;
                break;
            case Status.Ready:
                if (ResourceManager.HudObjectivesInfoControlV2 is { } hud && hud.Exists())
                    hud.ResetCompletedStatuses();
                break;
            case Status.InProgress:
                // A client that never saw the drill being placed mounts it now, then drill and
                // button get the same run time.
                if (drillButton is not null)
                {
                    if (!drillButton.HasMountedDrill)
                        drillButton.MountDrill();
                    if (drillButton.MountedDrill is { } drill && drill.Exists())
                        drill.CurrentDuration = duration;
                }
                button.CurrentDuration = duration;
                break;
            case Status.Completed:
                button.EndAction();
                break;
            // The master's hold is not continued here. The button is stored as Ready with its hold
            // reset, so a repeated Placing message differs from the stored status and runs through
            // to the same result.
            case Status.Placing:
                button.ActionStatus = Status.Ready;
                button.ResetScale();
                button.ResetHoldDuration();
                break;
        }
    }

    /// <summary>
    /// Empties the progress without touching the status. Only the bar's X scale goes to 0; Y and Z
    /// are kept so that the bar can grow again in its old shape.
    /// </summary>
    static void ClearProgress(New3dButtons button)
    {
        button.CurrentDuration = 0;
        if (button.ProgressBar.Exists())
        {
            var scale = button.ProgressBar.transform.localScale;
            button.ProgressBar.transform.localScale = new Vector3(0, scale.Y, scale.Z);
        }
    }

    /// <summary>Remote call "SetHUDObjectives": one objective gets its HUD icons unless it has them or just started.</summary>
    [PunRPC]
    void SetHUDObjectives(string target, short index, PhotonMessageInfo info)
    {
        CustomDebug.Log("\tSetHUDObjectives start", "#afafaf");
        // Objectives started by this snapshot got their icons with the start, so they are left out
        // here.
        if (!Accepted(info, target, nameof(SetHUDObjectives)) || _objectivesStarted.Contains(index))
            return;
        if (ResourceManager.HudObjectivesInfoControlV2 is not { } hud || !hud.Exists() || MissionManager.Objectives is not { } objectives)
            return;
        foreach (var icon in hud.Icons)
        {
            if (!icon.Exists() || (index >= 0 && index < objectives.Count && icon._objective == objectives[index]))
                return;
        }
        // The sender uses -1 for an icon whose objective is not in the list; such a message ends
        // here without adding anything.
        if (index < 0 || index >= objectives.Count)
            return;
        hud.AddIcons(objectives[index]);
        CustomDebug.Log("\tSetHUDObjectives end", "#afafaf");
    }

    /// <summary>Remote call "SetTriggers": whether one mission trigger is off and has started all its actions.</summary>
    [PunRPC]
    void SetTriggers(string target, short index, bool disabled, bool allActionsStarted, PhotonMessageInfo info)
    {
        CustomDebug.Log("\tSetTriggers start", "#fadafa");
        if (!Accepted(info, target, nameof(SetTriggers)))
            return;
        // Triggers have no id on the wire, only their position, so a position beyond the local
        // list is ignored.
        if (index >= 0 && index < ActionManager.Triggers.Count)
        {
            ActionManager.Triggers[index].Disabled = disabled;
            ActionManager.Triggers[index].AllActionsStarted = allActionsStarted;
        }
        CustomDebug.Log("\tSetTriggers end", "#fadafa");
    }

    /// <summary>Remote call "SetWaves": the kill counts of every wave.</summary>
    [PunRPC]
    void SetWaves(string target, string killCounts, PhotonMessageInfo info)
    {
        CustomDebug.Log("\tSetWaves start", "#ddee22");
        if (!Accepted(info, target, nameof(SetWaves)))
            return;
        // Reads the text that KillCountText.Write made on the master, so the two methods must
        // agree on its format.
        KillCountText.Read(killCounts, ResourceManager.EnemyWaveControllerScript);
        CustomDebug.Log("\tSetWaves end", "#ddee22");
    }

    /// <summary>Remote call "SetMissionState": whether the shoot-out has started.</summary>
    [PunRPC]
    void SetMissionState(string target, bool shootOut, PhotonMessageInfo info)
    {
        CustomDebug.Log("\tSetMissionState start", "#2266dd");
        if (!Accepted(info, target, nameof(SetMissionState)))
            return;
        // The last call of the snapshot, sent once everything else is out.
        ResourceManager.ShootOutStarted = shootOut;
        CustomDebug.Log("\tSetMissionState end", "#2266dd");
    }
}
