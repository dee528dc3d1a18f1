using Engine.UI;

/// <summary>A mask that greys a button out while the loadout's weapon switch runs.</summary>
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
        var busy = _inventory.Exists() && _inventory.SwitchingInProgress;
        if (ButtonMask != null && ButtonMask.enabled != busy)
            ButtonMask.enabled = busy;
    }
}
