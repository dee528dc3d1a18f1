/*
 * Shows one weapon's ammunition and whether that weapon is in the hands. SetInitialVaues binds the
 * weapon and must come first, because without one Update does no more than colour the texts. From
 * then on Update compares the weapon's counts with the remembered ones, rewrites the texts on a
 * difference, and lets SetUpWeapons match the look to the weapon's active state. A tap only raises
 * OnWeaponSelected; the listener carries out the change. The static number and colour helpers also
 * serve HUDWeaponControl.
 */
using System.Globalization;
using Engine.UI;

/// <summary>
/// One weapon slot's panel: the weapon's icon, the rounds in its clip and in reserve, and the held or not-held look.
/// Tapping it asks the HUD to change to its weapon.
/// </summary>
public class HUDWeaponControlV2 : Behaviour
{
    const float HeldScale = 1.02f;
    const float NotHeldAlpha = 0.6f;
    const float CountAlpha = 0.82f;
    const string OutsideNumbers = "--";
    static readonly Color BonusColor = new(0f, 0.67f, 1f, 1f);

    public event Action<WeaponInterface>? OnWeaponSelected;

    public Text? BulletCount;
    public Text? BulletCountTotal;
    public Image? _weaponImage;
    public Image? _selectedWeapon;
    public Image? _unselectedWeapon;
    public ImageLoader? _weaponImageLoader;
    public RectTransform? _rectTransform;
    public CanvasGroup? _canvasGroup;
    internal WeaponInterface? _weapon;
    internal int _currentBulletInClip;
    internal int _currentBulletTotal;
    RectTransform? _bulletCount;
    bool _coloured;

    RectTransform? BulletCountTransform => _bulletCount ??= BulletCount.Exists() ? BulletCount.rectTransform : null;

    protected override void Awake()
    {
        // References that are already assigned win; the lookup only fills the gaps.
        _rectTransform ??= GetComponent<RectTransform>();
        _canvasGroup ??= GetComponent<CanvasGroup>();
        if (GetComponent<Button>() is { } button)
            button.onClick.AddListener(OnClick);
    }

    public void OnClick()
    {
        if (_weapon.Exists())
            OnWeaponSelected?.Invoke(_weapon);
    }

    /// <summary>Gives the slot its weapon, with a full clip.</summary>
    public void SetInitialVaues(WeaponInterface weapon)
    {
        _weapon = weapon;
        var magazine = weapon.CapacityProperties.MagazineSize;
        // This writes to the weapon itself, not just to the display, so calling it again refills
        // the clip. TotalAmmo is left alone.
        weapon.BulletsInClip = magazine;
        _currentBulletInClip = magazine;
        _currentBulletTotal = weapon.CapacityProperties.TotalAmmo;
        ShowCounts();
        if (!_weaponImageLoader.Exists())
            return;
        // The image name depends on the player's owned skins, so before that data arrives the icon
        // is emptied and no image is requested.
        if (!GetDataControl.PlayerDataReceived)
        {
            if (_weaponImage.Exists())
                _weaponImage.sprite = null;
            return;
        }
        _weaponImageLoader.ForceReset();
        // A weapon named "Rifle" with the skin part "Original" asks for "Rifle_Original"; one that
        // is not owned asks for "Rifle_".
        _weaponImageLoader.ImageNameNew = weapon.name + "_" + GetSkinName(weapon.name);
    }

    /// <summary>The skin part of an owned weapon's current skin ("Original" for an unskinned one); empty when not owned.</summary>
    public static string GetSkinName(string weaponNameArg)
    {
        if (!Data.Item_Upgradable.TryGetValue(weaponNameArg, out var item) || item.CurrentSkin is not { } skin)
            return string.Empty;
        // Only the second part counts: "Rifle_Gold_2" gives "Gold", and a skin without an
        // underscore gives an empty string.
        var parts = skin.Split('_');
        return parts.Length > 1 ? parts[1] : string.Empty;
    }

    protected override void Update()
    {
        if (!_coloured && GetDataControl.PlayerDataReceived)
            ColourForPowerups();
        if (!_weapon.Exists())
            return;
        if (_weapon.BulletsInClip != _currentBulletInClip || _weapon.CapacityProperties.TotalAmmo != _currentBulletTotal)
            UpdateValues();
        // Runs each frame, even with unchanged counts, because a change of weapon need not touch
        // the ammunition.
        SetUpWeapons();
    }

    public void UpdateValues()
    {
        if (!_weapon.Exists())
            return;
        _currentBulletInClip = _weapon.BulletsInClip;
        _currentBulletTotal = _weapon.CapacityProperties.TotalAmmo;
        ShowCounts();
    }

    /// <summary>Held, not held, or both not held while a change of weapon runs.</summary>
    public void SetUpWeapons()
    {
        var inventory = ResourceManager.PlayerContainer.Exists() ? ResourceManager.PlayerContainer.InventorySc : null;
        if (inventory.Exists() && inventory.SwitchingInProgress)
        {
            SetScale(1f);
            Show(_selectedWeapon, false);
            // An active not-held image is taken to mean that this look is already in place, so the
            // rest is not repeated on each frame of the change.
            if (_unselectedWeapon.Exists() && _unselectedWeapon.gameObject.activeSelf)
                return;
            Show(_unselectedWeapon, true);
            SetAlpha(NotHeldAlpha);
            return;
        }
        var held = _weapon.Exists() && _weapon.gameObject.activeInHierarchy;
        // The panel's own state serves as the memory of what is shown, with full alpha standing in
        // where there is no selected image. After a change of weapon this reads as not held, so
        // the panel of the newly held weapon is updated below.
        var showsHeld = _selectedWeapon.Exists() ? _selectedWeapon.gameObject.activeSelf : _canvasGroup.Exists() && _canvasGroup.alpha >= 1f;
        if (held == showsHeld)
            return;
        SetScale(held ? HeldScale : 1f);
        Show(_selectedWeapon, held);
        Show(_unselectedWeapon, !held);
        SetAlpha(held ? 1f : NotHeldAlpha);
    }

    void ShowCounts()
    {
        SetNumber(BulletCount, _currentBulletInClip);
        // The width follows the text just written, so this has to come after SetNumber.
        if (BulletCountTransform is { } rect && BulletCount.Exists())
            rect.sizeDelta = rect.sizeDelta with { X = BulletCount.preferredWidth };
        // TotalAmmo includes the rounds in the clip: 120 in total with 30 in the clip shows 90 in
        // reserve.
        SetNumber(BulletCountTotal, _currentBulletTotal - _currentBulletInClip);
    }

    static void SetNumber(Text? text, int number)
    {
        if (text.Exists())
            text.text = NumberText(number);
    }

    /// <summary>The shared number texts; numbers outside them show as "--".</summary>
    internal static string NumberText(int number)
    {
        // Once the shared table exists it alone decides which numbers can be shown; the range of 0
        // to 999 below applies only without it.
        if (StringBuffers.Numbers is { } numbers)
            return numbers.TryGetValue(number, out var text) ? text : OutsideNumbers;
        return number is >= 0 and < 1000 ? number.ToString(CultureInfo.InvariantCulture) : OutsideNumbers;
    }

    void ColourForPowerups()
    {
        _coloured = true;
        ColourForPowerups(BulletCountTotal, BulletCount);
    }

    /// <summary>
    /// The ammunition bonus makes the reserve text bold and bonus-coloured; the damage bonus tints the clip counts,
    /// which are otherwise white, both at the counts' alpha.
    /// </summary>
    internal static void ColourForPowerups(Text? total, params Graphic?[] counts)
    {
        // Missing power-ups count as none, which gives plain white texts.
        var powerups = Data.Player.Powerups ?? [];
        if (total.Exists())
        {
            var ammo = powerups.Exists(p => p.Type == Enumerations.PowerupType.Ammo_Bonus);
            total.color = ammo ? BonusColor : Color.white;
            // Bold is only ever added here; without the bonus the text keeps the style it already
            // has.
            if (ammo)
                total.fontStyle = FontStyle.Bold;
        }
        var damage = powerups.Exists(p => p.Type == Enumerations.PowerupType.DMG_Bonus);
        foreach (var count in counts)
            if (count.Exists())
                count.color = (damage ? BonusColor : Color.white) with { a = CountAlpha };
    }

    void SetScale(float scale)
    {
        // Comparing X alone is enough because this method writes the same value to all three axes;
        // an unchanged scale is not written again.
        if (_rectTransform.Exists() && _rectTransform.localScale.X != scale)
            _rectTransform.localScale = new Vector3(scale, scale, scale);
    }

    void SetAlpha(float alpha)
    {
        if (_canvasGroup.Exists())
            _canvasGroup.alpha = alpha;
    }

    static void Show(Image? image, bool show)
    {
        if (image.Exists())
            image.gameObject.SetActive(show);
    }
}
