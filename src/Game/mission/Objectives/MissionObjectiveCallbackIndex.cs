/// <summary>Which callback of an objective a received objective event runs; only completions are sent.</summary>
public enum MissionObjectiveCallbackIndex
{
    ObjectiveCompleted,
    CheckStart,
    FailObjective,
}
