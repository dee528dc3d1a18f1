using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Holds while intro "Index" has been shown; an index past the intro list keeps the flag as it was.</summary>
public class ConditionIntroShown : TriggerCondition
{
    public int IntroIndex;

    public override void UpdateCondition()
    {
        if (MissionManager.Intros is { } intros && IntroIndex >= 0 && IntroIndex < intros.Count)
            _conditionFullfilled = intros[IntroIndex].IsShown;
    }

    public override void RemapIndex(IndexedList list, bool removal, Func<int, int> remap)
    {
        if (list == IndexedList.Intros)
            IntroIndex = remap(IntroIndex);
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        IntroIndex = RequiredNumber(dataArg, "Index");
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Index"] = IntroIndex;
}
