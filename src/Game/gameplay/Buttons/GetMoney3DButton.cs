/// <summary>The in-world button that takes the loot inside its money container.</summary>
public class GetMoney3DButton : New3dButtons
{
    /// <summary>The box whose bounds hold the loot this button takes.</summary>
    public BoxCollider? MoneyContainer;

    /// <summary>The container the loot belongs to.</summary>
    public MoneyObjects? MoneyObject;

    public List<CollectableObject> MoneyList = [];

    public override void OnStart()
    {
        base.OnStart();
        if (!MoneyObject.Exists())
            MoneyObject = GetComponentInParent<MoneyObjects>();
    }

    /// <summary>The collectables whose positions lie inside the container's bounds; also kept as <see cref="MoneyList"/>.</summary>
    public List<CollectableObject> GetMoneyList()
    {
        MoneyList = [];
        if (!MoneyContainer.Exists())
            return MoneyList;
        var bounds = MoneyContainer!.bounds;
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

    public override bool CheckRequirements() => !Control3dButtons.ActionInProgress || ActionStatus != Enumerations.ActionStatus.Ready;

    public override bool CheckMoney() => MoneyList.Count == 0 || MoneyList.Exists(c => c.Exists() && c.gameObject.activeInHierarchy);
}
