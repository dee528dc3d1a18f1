using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>
/// One effect of a trigger, created from the document's "Type" by <see cref="CreateNewAction"/>. A plain base
/// object reads nothing and joins nothing, except for a kind the trigger engine's table names whose class is not
/// built yet: that one joins as a record kept as it was read, and does nothing when it runs.
/// </summary>
public class TriggerAction
{
    const string ClassPrefix = "Action";

    // The action kinds built so far, by class name; the factory gives a plain action for every other name.
    static readonly Dictionary<string, Func<TriggerAction>> Kinds = new(StringComparer.Ordinal)
    {
        [nameof(ActionCancelAllWaves)] = () => new ActionCancelAllWaves(),
        [nameof(ActionCancelWave)] = () => new ActionCancelWave(),
        [nameof(ActionCompleteObjective)] = () => new ActionCompleteObjective(),
        [nameof(ActionDisableTrigger)] = () => new ActionDisableTrigger(),
        [nameof(ActionEndMission)] = () => new ActionEndMission(),
        [nameof(ActionLoadScene)] = () => new ActionLoadScene(),
        [nameof(ActionShowIntro)] = () => new ActionShowIntro(),
        [nameof(ActionShowPopupPanel)] = () => new ActionShowPopupPanel(),
        [nameof(ActionStartCountdown)] = () => new ActionStartCountdown(),
        [nameof(ActionStartMassPanic)] = () => new ActionStartMassPanic(),
        [nameof(ActionStartObjective)] = () => new ActionStartObjective(),
        [nameof(ActionStartShootout)] = () => new ActionStartShootout(),
        [nameof(ActionStartWave)] = () => new ActionStartWave(),
        [nameof(ActionTurnOnGameObject)] = () => new ActionTurnOnGameObject(),
        [nameof(ActionEnableAimOverEntireScreen)] = () => new ActionEnableAimOverEntireScreen(),
        [nameof(ActionEnableDisableAim)] = () => new ActionEnableDisableAim(),
        [nameof(ActionEnableDisableAutoShoot)] = () => new ActionEnableDisableAutoShoot(),
        [nameof(ActionImmortalPlayer)] = () => new ActionImmortalPlayer(),
        [nameof(ActionReload)] = () => new ActionReload(),
        [nameof(ActionSetShootButton)] = () => new ActionSetShootButton(),
        [nameof(ActionShowAccountCreatePopup)] = () => new ActionShowAccountCreatePopup(),
        [nameof(ActionShowConversation)] = () => new ActionShowConversation(),
        [nameof(ActionShowHideButtonsInHUD)] = () => new ActionShowHideButtonsInHUD(),
        [nameof(ActionTurnOnOffAimOverShoulder)] = () => new ActionTurnOnOffAimOverShoulder(),
        [nameof(ActionTurnOnOffMovement)] = () => new ActionTurnOnOffMovement(),
        [nameof(ActionTurnOnOffReload)] = () => new ActionTurnOnOffReload(),
        [nameof(ActionTurnOnOffShooting)] = () => new ActionTurnOnOffShooting(),
        [nameof(ActionTurnOnOffSwitchWeapons)] = () => new ActionTurnOnOffSwitchWeapons(),
        [nameof(ActionLockDoor)] = () => new ActionLockDoor(),
        [nameof(ActionMoveObject)] = () => new ActionMoveObject(),
        [nameof(ActionOpenDoor)] = () => new ActionOpenDoor(),
        [nameof(ActionSetDrillParameters)] = () => new ActionSetDrillParameters(),
        [nameof(ActionShowInfoWaypoint)] = () => new ActionShowInfoWaypoint(),
        [nameof(ActionStartDrill)] = () => new ActionStartDrill(),
        [nameof(ActionTurnOffGameObject)] = () => new ActionTurnOffGameObject(),
        [nameof(ActionTurnOnOffEnemyGuide)] = () => new ActionTurnOnOffEnemyGuide(),
        [nameof(ActionEnableAllButtonsInMenu)] = () => new ActionEnableAllButtonsInMenu(),
        [nameof(ActionEnableButtonInMenu)] = () => new ActionEnableButtonInMenu(),
        [nameof(ActionEnableButtonsGroupInMenu)] = () => new ActionEnableButtonsGroupInMenu(),
        [nameof(ActionHighlightButtonInMenu)] = () => new ActionHighlightButtonInMenu(),
        [nameof(ActionSelectMissionButton)] = () => new ActionSelectMissionButton(),
        [nameof(ActionSetTutorialMission)] = () => new ActionSetTutorialMission(),
        [nameof(ActionShowPopup)] = () => new ActionShowPopup(),
    };

    BackendService.Data? _record;
    string? _namedKind;

    /// <summary>Whether an action of that kind does something: its class is built.</summary>
    public static bool IsBuilt(string typeName) => Kinds.ContainsKey(typeName);

    /// <summary>A new action of the class named exactly <paramref name="typeName"/>, or a plain one.</summary>
    public static TriggerAction CreateNewAction(TriggerAction? baseArg, string? typeName) =>
        typeName is not null && Kinds.TryGetValue(typeName, out var create) ? create()
        : new TriggerAction { _namedKind = TableIndex(typeName) >= 0 ? typeName : null };

    /// <summary>Reads the item's keys, then joins the trigger.</summary>
    public virtual void ParseFromJSON(CustomEventTrigger triggerArg, BackendService.Data dataArg)
    {
        _record = dataArg;
        if (!ReadKeys(dataArg))
            return;
        triggerArg.actions.Add(this);
        triggerArg.comboIndexActions.Add(TableIndex(_namedKind ?? GetType().Name));
    }

    /// <summary>
    /// The item the editor's save writes: "Type", then the item as it was read with the class's own keys set; with
    /// <paramref name="keepUnboundNames"/> a scene object it found no binding for keeps the name it was read with.
    /// </summary>
    public JsonObject GetJson(bool keepUnboundNames = false) => ScriptRecord.Write(_record, _namedKind ?? GetType().Name, WriteKeys, keepUnboundNames);

    /// <summary>Runs the action; the trigger calls it once when it fires.</summary>
    public virtual void ExecuteAction()
    {
    }

    /// <summary>The second half of an action that waits, run by the trigger engine when its delay runs out.</summary>
    public virtual void DelayedExecution()
    {
    }

    /// <summary>Sets the class's own keys on the written item.</summary>
    protected virtual void WriteKeys(JsonObject itemArg)
    {
    }

    /// <summary>Rewrites the action's position in <paramref name="list"/>, if it holds one, through <paramref name="remap"/>.</summary>
    public virtual void RemapIndex(IndexedList list, Func<int, int> remap)
    {
    }

    /// <summary>Looks up the scene objects the action names.</summary>
    public virtual void FindObjectsOnLoad()
    {
    }

    /// <summary>Takes the class's own keys from the item; false for a plain action, which joins nothing.</summary>
    protected virtual bool ReadKeys(BackendService.Data dataArg) => _namedKind is not null;

    /// <summary>A required whole-number key of the action's item.</summary>
    protected int RequiredNumber(BackendService.Data dataArg, string key) => MissionDocumentReader.RequiredInt(dataArg, key, Where);

    /// <summary>Where a bad key of the action's item is reported.</summary>
    protected string Where => GetType().Name;

    // Section headers of the table are no kinds.
    static int TableIndex(string? typeName)
    {
        if (typeName is null || !typeName.StartsWith(ClassPrefix, StringComparison.Ordinal))
            return -1;
        var index = Array.IndexOf(ActionManager.AllActions, typeName[ClassPrefix.Length..]);
        return index >= 0 && !ActionManager.AllActions[index].StartsWith('*') ? index : -1;
    }
}
