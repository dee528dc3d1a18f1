using static ScriptObjects;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>An action carrying a drill's duration, jams and stops for the drill button on a named object.</summary>
public abstract class DrillParametersAction : SceneObjectAction
{
    public GameObject? DrillObject;
    public float DrillDuration;
    public int DrillJamsCount;
    public int DrillStopsCount;

    /// <summary>The document key naming the object.</summary>
    protected abstract string ObjectKey { get; }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        DrillObject = FindActive(dataArg.GetString(ObjectKey));
        DrillDuration = MissionDocumentReader.RequiredFloat(dataArg, "Duration", Where);
        DrillJamsCount = RequiredNumber(dataArg, "Jams");
        DrillStopsCount = RequiredNumber(dataArg, "Stops");
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg)
    {
        itemArg[ObjectKey] = NameOrNone(DrillObject);
        itemArg["Duration"] = DrillDuration;
        itemArg["Jams"] = DrillJamsCount;
        itemArg["Stops"] = DrillStopsCount;
    }
}
