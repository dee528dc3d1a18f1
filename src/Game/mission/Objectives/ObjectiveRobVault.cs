/// <summary>The named vaults are drilled open, outer door then inner door, and emptied.</summary>
public class ObjectiveRobVault : MissionObjective
{
    /// <summary>
    /// Rebuilt by FindObjects with one entry per non-null vault, so its indexes need not match
    /// those of Objects.
    /// </summary>
    public List<MoneyObjects> MoneyObjects = [];
    /// <summary>
    /// May hold null entries. GetObject hands out this very list, and FindObjects replaces it with
    /// a new one rather than refilling it.
    /// </summary>
    public List<GameObject?> Objects = [];
    public List<string> ObjectsNames = [];
    public float OuterDoorDrillingDuration;
    public int OuterDoorJamCount;
    public int OuterDoorStopCount;
    public float InnerDoorDrillingDuration;
    public int InnerDoorJamCount;
    public int InnerDoorStopCount;
    public string LocatePhaseDescription = string.Empty;
    public string DrillingPhaseDescription = string.Empty;
    public string OpenedPhaseDescription = string.Empty;

    /// <summary>The editor's blank objective: no time limit.</summary>
    public ObjectiveRobVault()
    {
        Duration = -1;
    }

    public ObjectiveRobVault(string name, string description)
        : base(name, description)
    {
        Duration = -1;
    }

    public ObjectiveRobVault(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        string locatePhaseDescription, string drillingPhaseDescription, string openedPhaseDescription, float outerDoorDrillingDuration, int outerDoorJamCount, int outerDoorStopCount, float innerDoorDrillingDuration, int innerDoorJamCount, int innerDoorStopCount, List<string> objectsNames)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        LocatePhaseDescription = locatePhaseDescription;
        DrillingPhaseDescription = drillingPhaseDescription;
        OpenedPhaseDescription = openedPhaseDescription;
        OuterDoorDrillingDuration = outerDoorDrillingDuration;
        OuterDoorJamCount = outerDoorJamCount;
        OuterDoorStopCount = outerDoorStopCount;
        InnerDoorDrillingDuration = innerDoorDrillingDuration;
        InnerDoorJamCount = innerDoorJamCount;
        InnerDoorStopCount = innerDoorStopCount;
        // Copied, so later changes to the caller's list do not reach the objective.
        ObjectsNames = [.. objectsNames];
    }

    public override List<GameObject?>? GetObject() => Objects;

    /// <summary>Finds the vaults; the outer door's drill (marked Starting) and the inner door's get their own values.</summary>
    public override void FindObjects()
    {
        Objects = MoneyContainers.Find(Name, ObjectsNames);
        // Starts from an empty list, so a repeated search does not add the same vaults twice.
        MoneyObjects = [];
        foreach (var vault in Objects)
        {
            if (vault is null)
                continue;
            var money = vault.GetComponent<MoneyObjects>()!;
            MoneyObjects.Add(money);
            // The vault carries the time of both doors together: 60 for the outer and 90 for the
            // inner give 150 here, while each drill below gets only its own door's part.
            money.DrillDuration = InnerDoorDrillingDuration + OuterDoorDrillingDuration;
            // The true argument includes inactive children, so a drill that is still switched off
            // gets its values as well.
            foreach (var drill in vault.GetComponentsInChildren<Drill3DButton>(true))
            {
                (drill.ActionDuration, drill.DrillJams, drill.DrillStops) = drill.Starting
                    ? (OuterDoorDrillingDuration, OuterDoorJamCount, OuterDoorStopCount)
                    : (InnerDoorDrillingDuration, InnerDoorJamCount, InnerDoorStopCount);
            }
        }
    }

    /// <summary>Done when no money item of any vault found is left; a vault without items counts as emptied.</summary>
    public override void CheckObjective()
    {
        // The loop below passes over missing vaults, so without this return a list with none left
        // would fall through to completion.
        if (MoneyContainers.AllMissing(ObjectsNames, Objects))
            return;
        foreach (var vault in Objects)
        {
            // One vault with money left ends the check. With one vault gone, one emptied and one
            // still holding items, the first two are passed over and the third keeps the objective
            // open.
            if (vault.Exists() && vault.GetComponent<MoneyObjects>() is { } money && !money.IsEmptied())
                return;
        }
        // Reached only after the loop has passed all the vaults, and logs a count of 1 however
        // many there are.
        ChallengeControl.LogChallenge(1, Enumerations.ChallengeActionValue.Rob, Enumerations.MoneyTypeForLog.Vault);
        ObjectiveCompletedHudNotification(true);
    }
}
