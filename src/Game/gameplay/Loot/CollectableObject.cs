/*
 * On start the loot registers itself with the containers it lies in, by adding its object to the
 * MoneyInside list of their MoneyObjects. EnableObject and ShowOnly then control whether it is
 * seen and whether its collider is active. Take adds it to the carried bag's own list and handles
 * it by Type: cash goes through BagFilling and may stay behind in part, while a keycard is counted
 * and destroyed.
 */
using Engine.Rendering;
using Engine.UI;

/// <summary>A piece of loot lying in a container: cash, a keycard, medicine or a gun.</summary>
public class CollectableObject : Behaviour
{
    const string ContainerTag = "CollectableObjectContainer";
    const float KeycardLineSeconds = 3f;

    public Enumerations.CollectableObject Type;
    public List<Cash> MoneyList = [];
    public GameObject? ButtonPosition;
    public Sprite? ButtonImage;
    public Sprite? MoneyNotify;
    public float ShowButtonDistance;
    public GameObject? ButtonPanelToDestroy;
    public MeshRenderer? Mesh;
    List<GameObject> _collectableObjecContainers = [];
    BoxCollider? _boxCollider;
    TargetOutlineAndGlow? _outlineGlow;

    protected override void Start()
    {
        _collectableObjecContainers = [];
        foreach (var container in GameObject.FindGameObjectsWithTag(ContainerTag))
        {
            // The bounds are aligned to the world axes, so a rotated container also claims loot
            // slightly outside its actual box.
            if (container.GetComponent<BoxCollider>() is not { } box || !box.bounds.Contains(transform.position))
                continue;
            if (container.GetComponentInParent<MoneyObjects>() is not { } money)
                continue;
            money.MoneyInside.Add(gameObject);
            _collectableObjecContainers.Add(container);
        }
        Mesh = GetComponent<MeshRenderer>();
        _boxCollider = GetComponent<BoxCollider>();
        _outlineGlow = GetComponent<TargetOutlineAndGlow>();
    }

    public void EnableObject(bool enable)
    {
        if (Mesh.Exists())
            Mesh.enabled = enable;
        if (_boxCollider.Exists())
            _boxCollider.enabled = enable;
        // The glow is only started here; disabling leaves it to run.
        if (enable)
            _outlineGlow?.StartGlow();
    }

    /// <summary>
    /// Leaves the loot visible with its collider off, so physics casts no longer hit it.
    /// </summary>
    public void ShowOnly()
    {
        if (Mesh.Exists())
            Mesh.enabled = true;
        if (_boxCollider.Exists())
            _boxCollider.enabled = false;
    }

    public void SetPanelToDestroy(GameObject panel) => ButtonPanelToDestroy = panel;

    /// <summary>The local player takes the object into the carried bag.</summary>
    public void Take()
    {
        if (ResourceManager.PlayerContainer?.InventorySc is not { } inventory || !inventory.Exists())
            return;
        if (inventory.BagMoneyObject.Exists())
            inventory.BagMoneyObject.MoneyInside.Add(gameObject);
        switch (Type)
        {
            case Enumerations.CollectableObject.Money:
                TakeMoney(inventory);
                break;
            case Enumerations.CollectableObject.KeyCard:
                inventory.KeyCardsNumber++;
                if (ResourceManager.DiscussionSc.Exists())
                    ResourceManager.DiscussionSc.ShowText(string.Empty, "You found a keycard", KeycardLineSeconds, false);
                Destroy(gameObject);
                break;
        }
    }

    // Cash that does not fit stays here; only an emptied object goes.
    void TakeMoney(Inventory inventory)
    {
        if (MoneyList.Count == 0)
            return;
        // MoveInto edits MoneyList itself: with 100 bills and room for 60, one bundle of 40
        // remains and the object stays to be taken from again.
        BagFilling.MoveInto(inventory, MoneyList);
        if (MoneyList.Count > 0)
            return;
        // The button panel is a separate object, so it has to be destroyed along with the emptied
        // loot.
        if (ButtonPanelToDestroy.Exists())
            Destroy(ButtonPanelToDestroy);
        Destroy(gameObject);
    }
}
