using Engine.AI;
using Status = Enumerations.ActionStatus;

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
        if (ActionPositions.Count > 0 && ActionPositions[0].Exists()
            && NavMesh.SamplePosition(transform.position, out var hit, NavmeshReach, _localNavmeshMask))
        {
            var position = ActionPositions[0].transform;
            position.position = hit.position;
            if (MoneyObject.Exists())
                position.LookAt(MoneyObject!.transform);
            position.localEulerAngles = new Vector3(0, position.localEulerAngles.Y, 0);
        }
        base.OnStart();
    }

    /// <summary>In a multiplayer mission a player who cannot carry a bag is refused.</summary>
    static bool BagRefused() =>
        MissionManager.MultiplayerMission && ResourceManager.PlayerContainer?.InventorySc is { } inventory && inventory.Exists() && !inventory.CanCarryBag();

    public override bool CheckRequirements() => !Control3dButtons.ActionInProgress && !BagRefused();

    protected override void Update()
    {
        var blocked = Control3dButtons.ActionInProgress || BagRefused();
        if (ActionStatus == Status.Ready && blocked)
        {
            ActionStatus = Status.Unavailable;
            FadeScript?.DisableButton();
        }
        else if (ActionStatus == Status.Unavailable && !blocked)
        {
            ActionStatus = Status.Ready;
            FadeScript?.ShowButton();
        }
        ButtonUpdate();
    }

    public override void StartAction() => Control3dButtons.ActionInProgress = true;

    public override void EndAction()
    {
        if (MoneyObject.Exists())
            MoneyObject!.gameObject.SetActive(false);
        if (IsOwnedHere() && ResourceManager.PlayerContainer?.InventorySc is { } inventory && inventory.Exists())
        {
            inventory.TurnOnBag();
            ButtonSounds.Play(GrabSound, transform);
        }
        Control3dButtons.ActionInProgress = false;
        base.EndAction();
    }
}
