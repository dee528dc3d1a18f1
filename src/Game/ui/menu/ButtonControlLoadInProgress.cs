using Engine.UI;

/// <summary>A mask that greys a button out while a loadout switch or the loadout's weapon switch runs.</summary>
public class ButtonControlLoadInProgress : Behaviour
{
    public Image? ButtonMask;
    Inventory? _inventory;

    protected override void Start()
    {
        ButtonMask = GetComponent<Image>();
        _inventory = FindObjectOfType<Inventory>();
    }

    protected override void Update()
    {
        var busy = EquipmentPanel.IsChangeLoadoutInProgress || _inventory.Exists() && _inventory.SwitchingInProgress;
        if (ButtonMask != null && ButtonMask.enabled != busy)
            ButtonMask.enabled = busy;
    }
}
