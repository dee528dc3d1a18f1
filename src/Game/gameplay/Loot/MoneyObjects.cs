/// <summary>A robbable container: its drill time and the money items inside; an item is taken once its object is inactive.</summary>
public class MoneyObjects : Behaviour
{
    const string ContainerBoxName = "CollectableObjectContainer";

    /// <summary>Level data; no behaviour reads it.</summary>
    public Enumerations.Visibility Visibility;

    public bool Robbed;
    public Enumerations.MoneyTypeForLog TypeForLog;
    public float ShowButtonDistance;
    public bool RobbingInProgress;
    public float DrillDuration = 10;
    public List<GameObject> MoneyInside = [];
    public GameObject? GuideObject;

    /// <summary>Whether every money item inside has been taken (true for none).</summary>
    public bool IsEmptied() => !MoneyInside.Exists(item => item.Exists() && item.activeInHierarchy);

    public virtual bool HasMoney() => MoneyInside.Exists(item => item.Exists() && item.activeInHierarchy);

    public void RemoveItem(GameObject item) => SetItems(item, false);

    public void RemoveAllItems() => SetItems(null, false);

    /// <summary>A joining player receives the state of a partly emptied container.</summary>
    public void EnableItem(GameObject item) => SetItems(item, true);

    /// <summary>The collectables inside the container's box, again; its money button's list follows.</summary>
    public void FindMoney()
    {
        var box = transform.Find(ContainerBoxName)?.GetComponent<BoxCollider>();
        var button = GetComponentInChildren<GetMoney3DButton>(true);
        MoneyInside = [];
        if (button.Exists())
            button.MoneyList = [];
        if (!box.Exists())
            return;
        var bounds = box.bounds;
        foreach (var collectable in FindObjectsOfType<CollectableObject>())
        {
            if (!bounds.Contains(collectable.transform.position))
                continue;
            MoneyInside.Add(collectable.gameObject);
            button?.MoneyList.Add(collectable);
        }
    }

    void SetItems(GameObject? item, bool active)
    {
        foreach (var entry in MoneyInside)
        {
            if (entry.Exists() && (item is null || entry == item))
                entry.SetActive(active);
        }
    }
}
