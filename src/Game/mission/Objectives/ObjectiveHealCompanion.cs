/// <summary>A downed team-mate is revived, by the local player's heal or by reaching a team escape area.</summary>
public class ObjectiveHealCompanion : MissionObjective
{
    /// <summary>The name every heal objective bears; its description is the downed player's name.</summary>
    public const string HealName = "Log_Heal_Companion";

    public GameObject? Character;
    public HealCompanion3DButton? HealButton;

    /// <summary>The editor's blank objective: no time limit.</summary>
    public ObjectiveHealCompanion()
    {
        Duration = -1;
    }

    public ObjectiveHealCompanion(string name, string description)
        : base(name, description)
    {
        Duration = -1;
    }

    public ObjectiveHealCompanion(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        GameObject? character, HealCompanion3DButton? healButton)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        Character = character;
        HealButton = healButton;
    }

    /// <summary>Whether the downed character stands in the area of some team escape of the mission.</summary>
    public bool DownedPlayerIsInEscapeArea() =>
        (MissionManager.Objectives ?? []).Exists(o => o is ObjectiveEscapeMP escape && escape.IsOtherInArea(Character));

    public override void CheckObjective()
    {
        if (!HealedHere() && !DownedPlayerIsInEscapeArea())
            return;
        EndHeal(true);
        ObjectiveCompletedHudNotification(true);
    }

    /// <summary>A heal the local player finished just as time ran out still counts: it is reported, and the failure then changes nothing.</summary>
    public override void FailObjective()
    {
        if (HealedHere())
        {
            ObjectiveCompletedHudNotification(true);
            EndHeal(false);
        }
        base.FailObjective();
    }

    // A button's owner is named as the buttons name him: by actor number in a match.
    bool HealedHere() =>
        HealButton.Exists() && HealButton.ActionStatus == Enumerations.ActionStatus.Completed && HealButton.OwnerID == HealButton.LocalPlayerId();

    void EndHeal(bool healed)
    {
        if (ResourceManager.HudObjectivesInfoControlV2.Exists() && Character.Exists())
            ResourceManager.HudObjectivesInfoControlV2.EndHeal(Character.transform, healed);
    }
}
