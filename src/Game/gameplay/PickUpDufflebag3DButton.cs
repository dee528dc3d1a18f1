/// <summary>The action button on a dropped duffle bag; its status turns Completed when a player has picked the bag up.</summary>
public class PickUpDufflebag3DButton : Behaviour
{
    public Enumerations.ActionStatus ActionStatus = Enumerations.ActionStatus.Inactive;
}
