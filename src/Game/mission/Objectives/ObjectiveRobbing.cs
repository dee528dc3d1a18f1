/// <summary>The named money containers are emptied; each gets the mission's drill time and its drill button the jams and stops.</summary>
public class ObjectiveRobbing : MissionObjective
{
    const string VehicleMarker = "Vehicle";

    public List<MoneyObjects> MoneyObjects = [];
    public List<GameObject?> Objects = [];
    public List<string> ObjectsNames = [];
    public float DrillingDuration;
    public int JamCount;
    public int StopCount;
    public string LocatePhaseDescription = string.Empty;
    public string DrillingPhaseDescription = string.Empty;
    public string OpenedPhaseDescription = string.Empty;

    /// <summary>The editor's blank objective: no time limit.</summary>
    public ObjectiveRobbing()
    {
        Duration = -1;
    }

    public ObjectiveRobbing(string name, string description)
        : base(name, description)
    {
        Duration = -1;
    }

    public ObjectiveRobbing(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        string locatePhaseDescription, string drillingPhaseDescription, string openedPhaseDescription, float drillingDuration, int jamCount, int stopCount, List<string> objectsNames)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        LocatePhaseDescription = locatePhaseDescription;
        DrillingPhaseDescription = drillingPhaseDescription;
        OpenedPhaseDescription = openedPhaseDescription;
        DrillingDuration = drillingDuration;
        JamCount = jamCount;
        StopCount = stopCount;
        ObjectsNames = [.. objectsNames];
    }

    public override List<GameObject?>? GetObject() => Objects;

    /// <summary>Finds the containers and hands out the drill values; containers of vehicles keep their own.</summary>
    public override void FindObjects()
    {
        Objects = MoneyContainers.Find(Name, ObjectsNames);
        MoneyObjects = [];
        foreach (var container in Objects)
        {
            if (container is null)
                continue;
            var money = container.GetComponent<MoneyObjects>()!;
            MoneyObjects.Add(money);
            if (container.name.Contains(VehicleMarker, StringComparison.Ordinal))
                continue;
            money.DrillDuration = DrillingDuration;
            if (container.GetComponentInChildren<Drill3DButton>() is { } drill)
            {
                // Every copy runs the drill another player mounts, even one whose objective has not started here
                // (a player who missed the crew's meeting): it must run on the same duration to jam on time.
                if (container.GetComponent<SmallSafe>().Exists())
                    drill.ActionDuration = DrillingDuration;
                drill.DrillJams = JamCount;
                drill.DrillStops = StopCount;
            }
        }
    }

    /// <summary>Done when every container found holds money and all of it is taken; an empty container keeps it open.</summary>
    public override void CheckObjective()
    {
        if (MoneyContainers.AllMissing(ObjectsNames, Objects))
            return;
        foreach (var container in Objects)
        {
            if (!container.Exists() || container.GetComponent<MoneyObjects>() is not { } money)
                continue;
            if (money.MoneyInside.Count == 0 || !money.IsEmptied())
                return;
        }
        ObjectiveCompletedHudNotification(true);
    }
}
