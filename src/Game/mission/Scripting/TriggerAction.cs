using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>
/// One effect of a trigger, created from the document's "Type" by <see cref="CreateNewAction"/>. A plain base
/// object reads nothing and joins nothing.
/// </summary>
public class TriggerAction
{
    // The action kinds built so far, by class name, with their positions in the editor's action table; the factory
    // gives a plain action for every other name.
    static readonly Dictionary<string, (Func<TriggerAction> Create, int Index)> Kinds = new(StringComparer.Ordinal)
    {
        [nameof(ActionTurnOnGameObject)] = (() => new ActionTurnOnGameObject(), 18),
        [nameof(ActionShowIntro)] = (() => new ActionShowIntro(), 10),
        [nameof(ActionShowPopupPanel)] = (() => new ActionShowPopupPanel(), 31),
    };

    /// <summary>A new action of the class named exactly <paramref name="typeName"/>, or a plain one.</summary>
    public static TriggerAction CreateNewAction(TriggerAction? baseArg, string? typeName) =>
        typeName is not null && Kinds.TryGetValue(typeName, out var kind) ? kind.Create() : new TriggerAction();

    BackendService.Data? _record;

    /// <summary>Reads the item's keys, then joins the trigger.</summary>
    public virtual void ParseFromJSON(CustomEventTrigger triggerArg, BackendService.Data dataArg)
    {
        _record = dataArg;
        if (!ReadKeys(dataArg))
            return;
        triggerArg.actions.Add(this);
        triggerArg.comboIndexActions.Add(Kinds[GetType().Name].Index);
    }

    /// <summary>The item the editor's save writes: "Type", then the item as it was read with the class's own keys set.</summary>
    public JsonObject GetJson() => ScriptRecord.Write(_record, GetType().Name, WriteKeys);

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
    protected virtual bool ReadKeys(BackendService.Data dataArg) => false;

    /// <summary>Where a bad key of the action's item is reported.</summary>
    protected string Where => GetType().Name;
}
