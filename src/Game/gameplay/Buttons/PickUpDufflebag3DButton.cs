/*
 * Prepares a dropped bag for pickup and carries the pickup out. OnStart finds the bag and settles
 * the standing position before the base start; CheckRequirements and Update then test the same two
 * conditions. StartAction claims the shared ActionInProgress flag, and EndAction must follow to
 * release it.
 */
using Engine.AI;

/// <summary>The action button on a dropped duffle bag: completing it puts the bag on the player's back.</summary>
public class PickUpDufflebag3DButton : New3dButtons
{
    const string GrabSound = "GrabMoney";
    const float NavmeshReach = 0.5f;

    /// <summary>The bag this button picks up; the nearest one up the hierarchy when unset.</summary>
    public DuffleBag? MoneyObject;

    int _localNavmeshMask = 1;

    public override void OnStart()
    {
        if (!MoneyObject.Exists())
            MoneyObject = GetComponentInParent<DuffleBag>();
        // With no navmesh within half a unit of the button, the action position stays where it was
        // placed.
        if (ActionPositions.Count > 0 && ActionPositions[0].Exists()
            && NavMesh.SamplePosition(transform.position, out var hit, NavmeshReach, _localNavmeshMask))
        {
            var position = ActionPositions[0].transform;
            position.position = hit.position;
            if (MoneyObject.Exists())
                position.LookAt(MoneyObject.transform);
            // LookAt also tilts toward a bag lying lower or higher; keeping only the yaw leaves
            // the position upright.
            position.localEulerAngles = new Vector3(0, position.localEulerAngles.Y, 0);
        }
        base.OnStart();
    }

    public override bool CheckRequirements() => !Control3dButtons.ActionInProgress && !BagRefused();

    protected override void Update()
    {
        FollowAvailability(Control3dButtons.ActionInProgress || BagRefused());
        ButtonUpdate();
    }

    public override void StartAction() => Control3dButtons.ActionInProgress = true;

    public override void EndAction()
    {
        if (MoneyObject.Exists())
            MoneyObject.gameObject.SetActive(false);
        // The bag disappears wherever this runs, but only the owning side puts it on its own
        // player.
        if (IsOwnedHere() && ResourceManager.PlayerContainer?.InventorySc is { } inventory && inventory.Exists())
        {
            inventory.TurnOnBag();
            ButtonSounds.Play(GrabSound, transform);
        }
        Control3dButtons.ActionInProgress = false;
        base.EndAction();
    }
}
