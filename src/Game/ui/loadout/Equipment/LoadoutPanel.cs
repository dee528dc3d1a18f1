using Engine.UI;

/// <summary>
/// The compact loadout beside the mission panel: the four items of the loadout in use and one button per slot, which
/// switches the slot through the equipment screen and shows the new slot's items at once.
/// </summary>
public class LoadoutPanel : Behaviour
{
    public Weaponbutton? Primary;
    public Weaponbutton? Secondary;
    public ArmorButton? Armor;
    public MaskButton? Mask;
    public ImageLoader? PrimaryLoader;
    public ImageLoader? SecondaryLoader;
    public ImageLoader? ArmorLoader;
    public ImageLoader? MaskLoader;
    public CanvasGroupFade? ShowControl;
    public List<GameObject> LoautButtonsActive = [];
    public List<Button> LoadoutButtons = [];

    [NonSerialized] public EquipmentPanel? EquipmentPanel;

    protected override void Awake()
    {
        ShowControl?.HideInstantly();
        EquipmentPanel = GameObject.FindObjectOfType<EquipmentPanel>(true);
        PrimaryLoader = EquipmentPanel.Loader(PrimaryLoader, Primary);
        SecondaryLoader = EquipmentPanel.Loader(SecondaryLoader, Secondary);
        ArmorLoader = EquipmentPanel.Loader(ArmorLoader, Armor);
        MaskLoader = EquipmentPanel.Loader(MaskLoader, Mask);
        for (var i = 0; i < LoadoutButtons.Count; i++)
        {
            var slot = i;
            LoadoutButtons[i].onClick.AddListener(() => SetLoadoutOnClick(slot));
        }
    }

    public void ShowLoadoutPanel()
    {
        foreach (var loader in new[] { PrimaryLoader, SecondaryLoader, ArmorLoader, MaskLoader })
        {
            if (!loader.Exists())
                continue;
            loader.ForceReset();
            loader.ResetSize();
        }
        EquipmentPanel.MarkSlot(LoautButtonsActive);
        ShowControl?.Show();
        if (Data.CurrentLoadoutEntry() is null)
            return;
        EquipmentPanel.FillWeapon(Primary, Data.UI_UXGetWeapon(true));
        EquipmentPanel.FillWeapon(Secondary, Data.UI_UXGetWeapon(false));
        EquipmentPanel.FillArmor(Armor, Data.UI_UXGetArmor());
        EquipmentPanel.FillMask(Mask, Data.UI_UXGetMask());
    }

    public void HideLoadoutPanel() => ShowControl?.Hide();

    /// <summary>Bound to the slot buttons; the switch runs on the equipment screen, which outlives this panel's fades.</summary>
    public void SetLoadoutOnClick(int loadout)
    {
        if (EquipmentPanel.Exists())
            EquipmentPanel.SetLoadoutOnClick(loadout);
        ShowLoadoutPanel();
    }
}
