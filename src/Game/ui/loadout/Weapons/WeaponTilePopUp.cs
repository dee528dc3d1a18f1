using Engine.Toolkit.AudioItems;
using Engine.UI;

/// <summary>
/// The small popup over a weapon tile of a grid: equip the weapon into the current loadout, or see it on the weapon
/// screen. It hides by its animator's "Hide" flag, which the next popup or the back step sets, and goes when hidden.
/// </summary>
public class WeaponTilePopUp : Behaviour
{
    const string ClickSound = "MenuClick1";

    public Button? EquipButton;
    public Button? DetailsButton;

    [NonSerialized] Weaponbutton? _tile;

    protected override void Awake()
    {
        EquipButton?.onClick.AddListener(Equip);
        DetailsButton?.onClick.AddListener(Details);
    }

    protected override void Start()
    {
        _tile = GetComponentInParent<Weaponbutton>();
        // The weapon already in its slot has nothing to equip; its details button takes the middle alone.
        var equipped = _tile is not { Equiped: false };
        if (EquipButton.Exists())
            EquipButton.gameObject.SetActive(!equipped);
        if (equipped && DetailsButton.Exists() && DetailsButton.GetComponent<RectTransform>() is { } details)
            details.anchoredPosition = Vector2.Zero;
    }

    public void Equip()
    {
        if (_tile is null)
            return;
        AudioController.PlaySound(ClickSound);
        _tile.EquipWeapon();
        ButtonPopUpControl.HidePopUp();
        // Read again: the equipped marks move with the loadout.
        GetComponentInParent<WeaponGrid>()?.OnCustomEnable();
    }

    public void Details()
    {
        if (_tile is null)
            return;
        AudioController.PlaySound(ClickSound);
        WeaponGrid.ShowOnWeaponScreen(_tile);
    }

    /// <summary>The hide animation's last event.</summary>
    public void Close() => Destroy(gameObject);
}
