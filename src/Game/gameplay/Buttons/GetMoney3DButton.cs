/// <summary>The in-world button that takes the loot inside its money container.</summary>
public class GetMoney3DButton : New3dButtons
{
    /// <summary>The box whose bounds hold the loot this button takes.</summary>
    public BoxCollider? MoneyContainer;

    /// <summary>The container the loot belongs to.</summary>
    public MoneyObjects? MoneyObject;

    public List<CollectableObject> MoneyList = [];

    const string GrabSound = "GrabMoney";
    const float GrabSeconds = 2.2f;

    public override void OnStart()
    {
        MoneyObject = GetComponentInParent<MoneyObjects>();
        GetMoneyInside();
        PlacingDuration = GrabSeconds;
        base.OnStart();
    }

    /// <summary>The loot this button takes: the collectable it sits on, or those inside its container's box.</summary>
    public void GetMoneyInside()
    {
        if (MoneyList.Count > 0)
            return;
        MoneyList = GetComponentInParent<CollectableObject>() is { } own ? [own]
            : MoneyContainer.Exists() ? ResourceManager.AllCollectableObjects.Where(c => c.Exists() && MoneyContainer.bounds.Contains(c.transform.position)).ToList()
            : [];
        MoneyContainer?.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        FollowAvailability(Control3dButtons.ActionInProgress || BagRefused());
        ButtonUpdate();
    }

    public override void StartAction() => Control3dButtons.ActionInProgress = true;

    /// <summary>
    /// The loot goes into the bag; cash that does not fit stays where it lies, so a container with loot left
    /// offers the button again.
    /// </summary>
    public override void EndAction()
    {
        foreach (var collectable in MoneyList.ToList())
        {
            if (!collectable.Exists())
                continue;
            collectable.Take();
            if (!collectable.Exists() || collectable.Type == Enumerations.CollectableObject.Money && collectable.MoneyList.Count > 0)
                continue;
            collectable.gameObject.SetActive(false);
            MoneyObject?.RemoveItem(collectable.gameObject);
        }
        if (MoneyObject.Exists() && !MoneyObject.HasMoney())
            ChallengeControl.LogChallenge(1, Enumerations.ChallengeActionValue.Rob, MoneyObject.TypeForLog);
        ButtonSounds.Play(GrabSound, transform);
        LogOwnersStat(Enumerations.StatPointsType.Collect);
        Control3dButtons.ActionInProgress = false;
        if (IsOwnedHere() && ResourceManager.PlayerContainer?.InventorySc is { } inventory && inventory.Exists())
        {
            inventory.TurnOnBag();
            MatchEventLog.WriteInMatch(MatchEventLog.LocalPlayer + " carries a bag of " + inventory.MoneyInBag.Sum(c => c.Quantity) + " from " + name);
        }
        if (MoneyObject.Exists() && MoneyObject.HasMoney())
            ActionStatus = Enumerations.ActionStatus.Ready;
        else
            base.EndAction();
    }

    /// <summary>The collectables whose positions lie inside the container's bounds; also kept as <see cref="MoneyList"/>.</summary>
    public List<CollectableObject> GetMoneyList()
    {
        MoneyList = [];
        if (!MoneyContainer.Exists())
            return MoneyList;
        var bounds = MoneyContainer.bounds;
        foreach (var collectable in FindObjectsOfType<CollectableObject>())
        {
            if (bounds.Contains(collectable.transform.position))
                MoneyList.Add(collectable);
        }
        return MoneyList;
    }

    /// <summary>Shows the loot still lying in the container.</summary>
    public void ShowMoney()
    {
        foreach (var collectable in MoneyList)
        {
            if (collectable.Exists())
                collectable.EnableObject(true);
        }
    }

    public override bool CheckRequirements() => !Control3dButtons.ActionInProgress && !BagRefused();

    public override bool CheckMoney() => MoneyList.Exists(c => c.Exists() && c.gameObject.activeInHierarchy);
}
