using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Holds while the profile's first crate is in the state; a profile without crates keeps the flag.</summary>
public class ConditionCrateState : TriggerCondition
{
    public Enumerations.CrateState State = Enumerations.CrateState.Empty;

    string _stateStr = nameof(Enumerations.CrateState.Empty);
    int _stateIndex;

    // A state name, or a number for documents that wrote the state as one; a number outside the states matches no crate.
    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        if (dataArg.GetString("State") is { Length: > 0 } text)
        {
            _stateStr = text;
            _stateIndex = GetIndex(text);
        }
        else
        {
            _stateIndex = RequiredNumber(dataArg, "State");
            _stateStr = GetStateName(_stateIndex);
        }
        State = Enum.TryParse<Enumerations.CrateState>(_stateStr, ignoreCase: false, out var state) ? state : (Enumerations.CrateState)(-1);
        return true;
    }

    public static string GetStateName(int index) =>
        index is >= 1 and <= 4 ? ((Enumerations.CrateState)index).ToString() : nameof(Enumerations.CrateState.Empty);

    static int GetIndex(string name) =>
        Enum.GetNames<Enumerations.CrateState>().Contains(name) ? (int)Enum.Parse<Enumerations.CrateState>(name) : 0;

    public override void UpdateCondition()
    {
        if (Data.Player.Crates is [var first, ..])
            _conditionFullfilled = first.Status == State;
    }

    protected override void WriteKeys(JsonObject itemArg)
    {
        CustomDebug.Log("State: " + _stateStr + ", string: " + _stateStr, "#ffffff");
        itemArg["State"] = _stateStr;
    }
}
