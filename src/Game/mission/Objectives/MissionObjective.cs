/// <summary>
/// One objective of the mission, built from the document's "Objectives" section. Objectives of one document are
/// numbered 1, 2, 3 ... in document order from the instance counter, so every client that loads the document gives
/// each objective the same id; completions travel between clients by that id.
/// </summary>
public class MissionObjective
{
    const string TutorialMarker = "Tutorial";

    static int _instanceCounter;

    static MissionObjective() => Runtime.ResetCallbacks += ResetCounter;

    public string Name = string.Empty;
    public string Description = string.Empty;
    public string PreMissionText = string.Empty;
    public bool Starting;
    public string PreviousObjectives = string.Empty;
    public bool IncludeFailed;
    public bool Mandatory;
    public float Duration;
    public bool UnlimitedTime;
    public bool FailMission;

    /// <summary>An area whose locked-area flag is on while the objective runs; document objectives have none.</summary>
    public GameObject? Area;

    /// <summary>World position and scale of <see cref="Area"/> when <see cref="SetArea"/> stored it.</summary>
    public Vector3 AreaPosition;
    public Vector3 AreaScale;

    public Enumerations.ObjectiveStatus Status;

    /// <summary>Positions in <see cref="MissionManager.Objectives"/> of the objectives to finish first.</summary>
    public List<int> _previousObjectivesList = [];

    public int _id;

    /// <summary>The control loop the objective registered its network callback with.</summary>
    public MissionControl? _missionControl;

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

    /// <summary>The editor's blank objective: no id is handed out.</summary>
    public MissionObjective()
    {
    }

    /// <summary>The editor's new objective of that name; no id is handed out.</summary>
    public MissionObjective(string name, string description)
    {
        Name = name;
        Description = description;
    }

    public static void ResetCounter() => _instanceCounter = 0;

    /// <summary>The editor moves an objective one place later: it takes the next id.</summary>
    public void IncreaseID() => _id++;

    /// <summary>The editor removes the objective before this one: this one takes its id and one fewer id is handed out.</summary>
    public void SetIDAndDecreaseCounter(int oldID)
    {
        _id = oldID;
        _instanceCounter--;
    }

    /// <summary>Stores the area and, when there is one, its world position and scale (parents' scale included).</summary>
    public void SetArea(GameObject? areaArg)
    {
        Area = areaArg;
        if (!areaArg.Exists())
            return;
        AreaPosition = areaArg.transform.position;
        AreaScale = areaArg.transform.lossyScale;
    }

    /// <summary>Whether the objective at <paramref name="indexArg"/> of the mission's list waits for this one among others.</summary>
    public bool IsNextObjective(int indexArg)
    {
        var objectives = MissionManager.Objectives;
        if (objectives is null || indexArg < 0 || indexArg >= objectives.Count)
            return false;
        var own = objectives.IndexOf(this);
        return own >= 0 && objectives[indexArg]._previousObjectivesList.Contains(own);
    }

    /// <summary>Whether the objective is over; completing or failing it again changes nothing and reports nothing.</summary>
    public bool IsFinished => Status is Enumerations.ObjectiveStatus.Completed or Enumerations.ObjectiveStatus.Failed;

    /// <summary>A failure of this objective fails the whole mission; team escapes always do.</summary>
    public bool FailsMission => FailMission || this is ObjectiveEscapeMP;

    public virtual void ObjectiveCompleted()
    {
        if (!IsFinished)
            Status = Enumerations.ObjectiveStatus.Completed;
    }

    public virtual void ObjectiveCompletedServer()
    {
        if (!IsFinished)
            Status = Enumerations.ObjectiveStatus.Completed;
    }

    /// <summary>Completes the objective although its own check would not; the team escape uses it.</summary>
    public virtual void ForceComplete()
    {
    }

    /// <summary>Completes the objective here and, with <paramref name="sendMessageToOthersArg"/>, reports it to the other players.</summary>
    public virtual void ObjectiveCompletedHudNotification(bool sendMessageToOthersArg)
    {
        if (IsFinished)
            return;
        Status = Enumerations.ObjectiveStatus.Completed;
        SetAreaActive(false);
        MissionManager.CheckMissionEnd();
        if (sendMessageToOthersArg)
            MissionControl.SendMissionObjective(_id, MissionObjectiveCallbackIndex.ObjectiveCompleted);
    }

    /// <summary>A completion another player reported: the same as a local one, never reported on.</summary>
    public virtual void ObjectiveCompletedHudNotificationServer() => ObjectiveCompletedHudNotification(false);

    /// <summary>Marks the objective failed (and the mission as lost when it fails the mission); the end is left to the mission-end check.</summary>
    public virtual void ObjectiveFailedHudNotification()
    {
        if (IsFinished)
            return;
        Status = Enumerations.ObjectiveStatus.Failed;
        if (FailsMission)
            ShowMissionLost();
        SetAreaActive(false);
        MissionManager.CheckMissionEnd();
    }

    public virtual void ObjectiveFailedHudNotificationServer() => ObjectiveFailedHudNotification();

    /// <summary>The scene objects the objective watches; none for the base.</summary>
    public virtual List<GameObject?>? GetObject() => null;

    /// <summary>Looks up the scene objects the objective names, when the scene is built.</summary>
    public virtual void FindObjects()
    {
    }

    /// <summary>Decides, once per frame while Active with time left, whether the objective is completed or failed.</summary>
    public virtual void CheckObjective()
    {
    }

    /// <summary>Fails the objective; one that fails the mission ends it at once, whatever the other objectives' states.</summary>
    public virtual void FailObjective()
    {
        if (IsFinished)
            return;
        SetAreaActive(false);
        Status = Enumerations.ObjectiveStatus.Failed;
        if (!FailsMission)
        {
            MissionManager.CheckMissionEnd();
            return;
        }
        ShowMissionLost();
        ResourceManager.PlayerContainer?.PlayerControlSc?.EndMissionPanel();
        MissionManager.MissionEnded = true;
    }

    public virtual void FailObjectiveServer() => FailObjective();

    /// <summary>Registers the completion another player may report for this objective with the control loop.</summary>
    public void Init(MissionControl controller)
    {
        _missionControl = controller;
        controller.AddCallback(_id, ObjectiveCompletedHudNotificationServer);
    }

    /// <summary>Resolves <see cref="PreviousObjectives"/> into the positions of every objective of each named name.</summary>
    public void AddObjectivesToList()
    {
        _previousObjectivesList = [];
        if (string.IsNullOrEmpty(PreviousObjectives))
            return;
        var objectives = MissionManager.Objectives ?? [];
        // Pieces are not trimmed: "A, B" names "A" and " B".
        foreach (var name in PreviousObjectives.Split(','))
        {
            for (var i = 0; i < objectives.Count; i++)
            {
                if (objectives[i].Name == name)
                    _previousObjectivesList.Add(i);
            }
        }
    }

    /// <summary>Whether every previous objective is done (Failed counts too with <see cref="IncludeFailed"/>); true for none.</summary>
    public bool PreviousObjectivesCompleted()
    {
        var objectives = MissionManager.Objectives ?? [];
        foreach (var index in _previousObjectivesList)
        {
            var status = index < objectives.Count ? objectives[index].Status : Enumerations.ObjectiveStatus.NotActive;
            var done = status == Enumerations.ObjectiveStatus.Completed || IncludeFailed && status == Enumerations.ObjectiveStatus.Failed;
            if (!done)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Starts the objective when it is a starting one or its previous objectives are done. One without previous
    /// objectives that is not starting waits for a trigger or the team's state.
    /// </summary>
    public void CheckStart()
    {
        var previousDone = _previousObjectivesList.Count > 0 && PreviousObjectivesCompleted();
        if (!previousDone && !Starting)
            return;
        if (IsTutorialMission() && this is ObjectiveGoTo && Data.Player.TutorialIndex == 0)
            InstantiateWaypoint();
        Activate();
        ShowStarted();
        StartAnimations();
    }

    /// <summary>Starts the objective whatever its start rule says (a trigger's start action, the team's state).</summary>
    public void StartObjective()
    {
        Activate();
        if (IsTutorialMission() && this is ObjectiveGoTo)
            InstantiateWaypoint();
        StartAnimations();
        ShowStarted();
    }

    /// <summary>Starts the objective with its start effects, whatever its start rule, and without tutorial markers.</summary>
    public void CheckStartServer()
    {
        Activate();
        ShowStarted();
        StartAnimations();
    }

    /// <summary>Places a tutorial marker over each box trigger of a go-to destination.</summary>
    public void InstantiateWaypoint()
    {
        if (this is ObjectiveGoTo goTo)
            goTo.PlaceWaypoints();
    }

    /// <summary>Switches the locked area of <see cref="Area"/> on or off, when it has one.</summary>
    protected void SetAreaActive(bool active)
    {
        if (Area.Exists() && Area.GetComponent<LockedArea>() is { } locked)
            locked.IsActive = active;
    }

    static bool IsTutorialMission() => MissionManager.MissionName?.Contains(TutorialMarker, StringComparison.Ordinal) == true;

    static void ShowMissionLost() => ResourceManager.HUDControl?.ShowMissionStatus(false);

    void Activate()
    {
        Status = Enumerations.ObjectiveStatus.Active;
        SetAreaActive(true);
    }

    // The objective's action buttons are offered, then the HUD shows the objective as a new one.
    void ShowStarted()
    {
        if (ResourceManager.Controller3DButtons.Exists())
            Control3dButtons.EnableButtons(this);
        if (ResourceManager.HudObjectivesInfoControlV2.Exists())
            ResourceManager.HudObjectivesInfoControlV2.ShowObjective(this, true);
    }

    void StartAnimations()
    {
        switch (this)
        {
            case ObjectiveEscape escape:
                escape.StartAnimation();
                break;
            case ObjectiveEscapeMP escapeMP:
                escapeMP.StartAnimation();
                break;
        }
    }
}
