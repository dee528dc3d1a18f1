/// <summary>Drives the objective icon row from the mission's objectives and the enemy waves, once per frame.</summary>
public class ObjectiveIconController : Behaviour
{
    /// <summary>
    /// The status last acted on for each objective, matched to MissionManager.Objectives by index.
    /// </summary>
    public List<Enumerations.ObjectiveStatus> PreviousStatuses = [];
    ObjectiveIconsParent? _objectiveIconsScript;
    /// <summary>
    /// Index of the next description to fade in, which is also how many of the current queue have
    /// been started.
    /// </summary>
    int _increment;

    protected override void Start()
    {
        _objectiveIconsScript = GetComponent<ObjectiveIconsParent>();
        // Seeding with Failed makes an objective that is already Active count as a change on the
        // first update, so it gets its icon.
        PreviousStatuses = [.. (MissionManager.Objectives ?? []).Select(_ => Enumerations.ObjectiveStatus.Failed)];
    }

    protected override void Update()
    {
        if (!_objectiveIconsScript.Exists())
            return;
        var row = _objectiveIconsScript!;
        AddArrivingWave(row);
        FollowObjectives(row);
        RunDescriptionQueue(row);
    }

    void AddArrivingWave(ObjectiveIconsParent row)
    {
        var controller = MissionManager.EnemyWaveController;
        if (!controller.Exists())
            return;
        var value = controller.GetTimerValueAndCurrentWave(out var wave);
        // The lookup keeps a wave from getting another icon on each frame while its timer runs.
        if (value != 0f && wave is not null && row.FindButtonWave(wave) is null)
            row.AddWaveIcon(wave);
    }

    void FollowObjectives(ObjectiveIconsParent row)
    {
        // No stand-in list when there are none: this runs every frame.
        if (MissionManager.Objectives is not { } objectives)
            return;
        // Objectives added after Start lie beyond the end of PreviousStatuses and are not
        // followed.
        for (var i = 0; i < objectives.Count && i < PreviousStatuses.Count; i++)
        {
            var objective = objectives[i];
            if (objective.Status == PreviousStatuses[i])
                continue;
            // Stored before acting, so each change is handled once.
            PreviousStatuses[i] = objective.Status;
            switch (objective.Status)
            {
                case Enumerations.ObjectiveStatus.Active:
                    row.AddObjective(objective);
                    break;
                case Enumerations.ObjectiveStatus.Completed:
                    // An objective without an icon in the row is passed over; its new status is
                    // still recorded.
                    row.FindButton(objective)?.GetComponent<ObjectiveIcon>()?.Completed();
                    break;
                case Enumerations.ObjectiveStatus.Failed:
                    row.FindButton(objective)?.GetComponent<ObjectiveIcon>()?.Failed();
                    break;
            }
        }
    }

    /// <summary>
    /// With two descriptions, the first fades in and the index becomes 1; once it is over the
    /// second fades in and the index becomes 2; once that is over, both lists are emptied and the
    /// index returns to 0.
    /// </summary>
    void RunDescriptionQueue(ObjectiveIconsParent row)
    {
        if (row.ObjTexts.Count == 0)
            return;
        // Starts at most one description per frame.
        if (_increment < row.ObjTextScript.Count && !row.ObjTextScript[_increment].IsStarted())
        {
            if (_increment == 0)
            {
                row.ObjTextScript[0].FadeIn();
                _increment = 1;
            }
            else if (row.ObjTextScript[_increment - 1].IsOver())
            {
                row.ObjTextScript[_increment].FadeIn();
                _increment++;
            }
        }
        // The queue starts over only once its last description has gone, so a later one never shows over it.
        if (_increment < row.ObjTexts.Count || !row.ObjTextScript[^1].IsOver())
            return;
        // The index and both lists are reset together, because the index is only valid for the
        // lists it counted through.
        _increment = 0;
        row.ObjTexts.Clear();
        row.ObjTextScript.Clear();
    }
}
