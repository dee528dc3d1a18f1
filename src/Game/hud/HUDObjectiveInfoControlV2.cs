/// <summary>The objective text and icon panel.</summary>
public class HUDObjectiveInfoControlV2 : Behaviour
{
    /// <summary>The objectives announced, in order; each is announced once.</summary>
    public readonly List<MissionObjective> ShownObjectives = [];

    /// <summary>Announces a started objective by its title key; a team match has nothing to announce.</summary>
    public void ShowObjective(MissionObjective objArg, bool newObjectiveArg)
    {
        if (objArg is ObjectiveDeathmatch || ShownObjectives.Contains(objArg))
            return;
        ShownObjectives.Add(objArg);
        Debug.Log((newObjectiveArg ? "New objective: " : "Objective: ") + objArg.Name);
    }

    /// <summary>The downed players whose heal display ended as healed.</summary>
    public readonly List<Transform> HealedPlayers = [];

    /// <summary>Ends the heal display of a downed player; only a finished heal changes it.</summary>
    public void EndHeal(Transform downedArg, bool healedArg)
    {
        if (healedArg && !HealedPlayers.Contains(downedArg))
            HealedPlayers.Add(downedArg);
    }
}
