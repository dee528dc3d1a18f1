/// <summary>The action button on a dropped duffle bag: completing it puts the bag on the player's back.</summary>
public class PickUpDufflebag3DButton : New3dButtons
{
    public override bool CheckRequirements() => !Control3dButtons.ActionInProgress || ActionStatus != Enumerations.ActionStatus.Ready;

    public override void EndAction()
    {
        base.EndAction();
        Control3dButtons.ActionInProgress = false;
        if (ResourceManager.PlayerContainer?.InventorySc is { } inventory && inventory.Exists())
            inventory.TurnOnBag();
        if (GetComponentInParent<DuffleBag>() is { } bag)
            bag.gameObject.SetActive(false);
    }
}
