/*
 * Draws the ammunition of the weapon in the hands as fill amounts and texts. Update finds the
 * current weapon through the player's inventory, lays the rows out with SetInitialValues when the
 * weapon changes, and calls UpdateValues when the clip or total differs from the remembered
 * numbers. The mission-start totals are kept as ready-made texts per weapon, so they stand still
 * while ammunition is spent. Number formatting and power-up colours come from HUDWeaponControlV2,
 * which keeps both panels alike.
 */
using Engine.UI;

/// <summary>
/// The older single weapon panel: it follows the weapon in the hands by itself and shows its clip as two rows of
/// bullet marks, 45 to a row, with the rounds carried and the weapon's total at the start of the mission.
/// </summary>
public class HUDWeaponControl : Behaviour
{
    const float RowBullets = 45f;

    public Text? BulletCount;
    public Text? BulletCountTotal;
    public Image? UpperBackground;
    public Image? UpperCount;
    public Image? LowerBackground;
    public Image? LowerCount;
    WeaponInterface? _currentWeapon;
    internal int _currentBulletCount;
    bool _initialize;
    bool _coloured;
    int _currentAmmo;
    int _prevAmmo;
    RectTransform? _bulletCountTransform;
    Dictionary<WeaponInterface, string>? _weaponsTotalAmmo;

    protected override void Update()
    {
        // Power-ups are known only once the player data has arrived, so colouring waits for it and
        // then runs a single time.
        if (!_coloured && GetDataControl.PlayerDataReceived)
        {
            _coloured = true;
            HUDWeaponControlV2.ColourForPowerups(BulletCountTotal, UpperCount, LowerCount);
        }
        var inventory = ResourceManager.PlayerContainer.Exists() ? ResourceManager.PlayerContainer.InventorySc : null;
        if (!inventory.Exists())
            return;
        // Built on the first frame that has an inventory, and not rebuilt: a weapon that joins
        // later has no entry until ResetTotalAmmo adds one.
        _weaponsTotalAmmo ??= inventory.Weapons.Where(w => w.Exists()).ToDictionary(w => w, TotalText);
        var weapon = inventory.CurrentWeapon;
        if (!weapon.Exists())
            return;
        if (weapon != _currentWeapon || !_initialize)
        {
            _currentWeapon = weapon;
            SetInitialValues();
        }
        _currentAmmo = weapon.CapacityProperties.TotalAmmo;
        if (weapon.BulletsInClip == _currentBulletCount && _currentAmmo == _prevAmmo)
            return;
        _prevAmmo = _currentAmmo;
        UpdateValues();
    }

    static string TotalText(WeaponInterface weapon) => " / " + weapon.CapacityProperties.TotalAmmo;

    public void ResetTotalAmmo(WeaponInterface weapon)
    {
        // Before the table exists there is nothing to correct, as building it reads the totals of
        // that moment. The new text appears at the next ShowTexts.
        if (_weaponsTotalAmmo is not null)
            _weaponsTotalAmmo[weapon] = TotalText(weapon);
    }

    public void SetInitialValues()
    {
        if (!_currentWeapon.Exists())
            return;
        var magazine = _currentWeapon.CapacityProperties.MagazineSize;
        if (magazine <= RowBullets)
        {
            // A magazine of 30 fills two thirds of the upper row's background, and the lower row
            // stays empty.
            Fill(UpperBackground, magazine / RowBullets);
            Fill(LowerBackground, 0f);
            Fill(LowerCount, 0f);
            Fill(UpperCount, _currentWeapon.BulletsInClip / RowBullets);
        }
        else
        {
            Fill(UpperBackground, 1f);
            Fill(UpperCount, 1f);
            // A magazine of 60 fills the upper row and 15 of 45 marks, a third, of the lower one.
            Fill(LowerBackground, (magazine - RowBullets) / RowBullets);
            Fill(LowerCount, (magazine - RowBullets) / RowBullets);
        }
        ShowTexts();
        _initialize = true;
        // The rows are refreshed on the next frame whenever the clip differs from this.
        _currentBulletCount = _currentWeapon.CapacityProperties.TotalAmmo;
    }

    public void UpdateValues()
    {
        if (!_currentWeapon.Exists())
            return;
        var clip = _currentWeapon.BulletsInClip;
        if (clip <= RowBullets)
        {
            Fill(LowerCount, 0f);
            Fill(UpperCount, clip / RowBullets);
            _currentBulletCount = clip;
        }
        else
        {
            Fill(UpperCount, 1f);
            // The lower row empties first: a clip of 50 leaves 5 marks there, and from 45 down
            // only the upper row shrinks.
            Fill(LowerCount, (clip - RowBullets) / RowBullets);
        }
        ShowTexts();
    }

    void ShowTexts()
    {
        if (BulletCount.Exists())
        {
            BulletCount!.text = HUDWeaponControlV2.NumberText(_currentWeapon!.CapacityProperties.TotalAmmo);
            _bulletCountTransform ??= BulletCount.rectTransform;
            // The text must be set before this, since the preferred width is measured from it.
            _bulletCountTransform.sizeDelta = _bulletCountTransform.sizeDelta with { X = BulletCount.preferredWidth };
        }
        if (BulletCountTotal.Exists() && _weaponsTotalAmmo is not null && _weaponsTotalAmmo.TryGetValue(_currentWeapon!, out var total))
            BulletCountTotal.text = total;
    }

    static void Fill(Image? image, float amount)
    {
        if (image.Exists())
            image.fillAmount = amount;
    }
}
