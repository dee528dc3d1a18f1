/// <summary>
/// Logs each change of a co-op mission objective's status as a match event ("objective NAME Completed"), whichever
/// path changed it: the master's check, another player's report or a snapshot. Lives in the mission scene.
/// </summary>
public sealed class MissionEventWatch : Behaviour
{
    readonly Dictionary<MissionObjective, Enumerations.ObjectiveStatus> seen = [];

    protected override void Update()
    {
        foreach (var objective in MissionManager.Objectives ?? [])
        {
            var known = seen.TryGetValue(objective, out var before);
            if (known && before == objective.Status || !known && objective.Status == Enumerations.ObjectiveStatus.NotActive)
            {
                seen[objective] = objective.Status;
                continue;
            }
            seen[objective] = objective.Status;
            MatchEventLog.Write("objective " + objective.Name + " " + objective.Status);
        }
    }
}
