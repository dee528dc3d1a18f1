/// <summary>The in-world button that robs the loot inside its money container.</summary>
public class GetMoney3DButton : Behaviour
{
    /// <summary>The box whose bounds hold the loot this button robs.</summary>
    public BoxCollider? MoneyContainer;

    /// <summary>Where the player stands to use the button.</summary>
    public List<GameObject>? ActionPositions;

    public List<CollectableObject> MoneyList = [];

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
}
