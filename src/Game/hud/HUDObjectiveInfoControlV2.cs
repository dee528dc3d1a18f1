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

    /// <summary>A player went down: the heal button hangs over him and, once per name, a heal objective joins the mission.</summary>
    public void AddHeaInfo(Transform player, HealCompanion3DButton healButton, string playerName, float duration)
    {
        healButton.transform.SetParent(player, false);
        healButton.transform.localPosition = Vector3.UnitY;
        healButton.DownedPlayer = player;
        var objectives = MissionManager.Objectives;
        if (objectives is null || objectives.Exists(o => o is ObjectiveHealCompanion && o.Description == playerName))
            return;
        var heal = new ObjectiveHealCompanion(ObjectiveHealCompanion.HealName, playerName, string.Empty, true, string.Empty, false, false, duration, false,
            Enumerations.ObjectiveStatus.Active, player.gameObject, healButton);
        objectives.Add(heal);
        ShowObjective(heal, true);
    }
}
