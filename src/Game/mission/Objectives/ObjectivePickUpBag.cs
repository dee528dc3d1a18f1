/// <summary>A duffle bag is picked up through its action button.</summary>
public class ObjectivePickUpBag : MissionObjective
{
    public GameObject? Bag;
    public PickUpDufflebag3DButton? _bagButton;

    /// <summary>The editor's blank objective: no time limit.</summary>
    public ObjectivePickUpBag()
    {
        Duration = -1;
    }

    public ObjectivePickUpBag(string name, string description)
        : base(name, description)
    {
        Duration = -1;
    }

    public ObjectivePickUpBag(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        GameObject? bag)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        Bag = bag;
        _bagButton = bag.Exists() ? bag.GetComponentInChildren<PickUpDufflebag3DButton>() : null;
    }

    /// <summary>Without a button the bag cannot be picked up; the objective is left to its time-out.</summary>
    public override void CheckObjective()
    {
        if (_bagButton.Exists() && _bagButton.ActionStatus == Enumerations.ActionStatus.Completed)
            ObjectiveCompletedHudNotification(true);
    }
}
