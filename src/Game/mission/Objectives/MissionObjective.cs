/// <summary>
/// One objective of the mission, built from the document's "Objectives" section. Objectives of one document are
/// numbered 1, 2, 3 ... in document order from the instance counter.
/// </summary>
public class MissionObjective
{
    static int _instanceCounter;

    public string Name;
    public string Description;
    public string PreMissionText;
    public bool Starting;
    public string PreviousObjectives;
    public bool IncludeFailed;
    public bool Mandatory;
    public float Duration;
    public bool UnlimitedTime;
    public bool FailMission;
    public Enumerations.ObjectiveStatus Status;

    /// <summary>Positions in <see cref="MissionManager.Objectives"/> of the objectives to finish first.</summary>
    public List<int> _previousObjectivesList = [];

    public int _id;

    public MissionObjective(string name, string description, string preMissionText, bool starting, string previousObjectives,
        bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status)
    {
        _id = ++_instanceCounter;
        Name = name;
        Description = description;
        PreMissionText = preMissionText;
        Starting = starting;
        PreviousObjectives = previousObjectives;
        IncludeFailed = includeFailed;
        Mandatory = mandatory;
        Duration = duration;
        UnlimitedTime = duration == -1;
        FailMission = failMission;
        Status = status;
    }

    public static void ResetCounter() => _instanceCounter = 0;

    /// <summary>Looks up the scene objects the objective names, when the scene is built.</summary>
    public virtual void FindObjects()
    {
    }

    /// <summary>Resolves <see cref="PreviousObjectives"/> into the positions of every objective of each named name.</summary>
    public void AddObjectivesToList()
    {
        _previousObjectivesList = [];
        if (string.IsNullOrEmpty(PreviousObjectives))
            return;
        var objectives = MissionManager.Objectives ?? [];
        foreach (var name in PreviousObjectives.Split(','))
        {
            for (var i = 0; i < objectives.Count; i++)
            {
                if (objectives[i].Name == name)
                    _previousObjectivesList.Add(i);
            }
        }
    }
}
