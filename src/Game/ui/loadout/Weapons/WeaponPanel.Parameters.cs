/*
 * Writes the weapon screen's figures for the weapon named in EquipItem. SetParameters reads the
 * statistics of an owned weapon, stores them in EquipItem for the upgrade screen, and sets
 * CanUpgrade, which the customise mode relies on. The number cells go through SetParameter to
 * StatText for the wording and then to Write for the colour. SetParameters uses _haveItem,
 * _weaponClass and _unlockRank, so these must be current before it is called.
 */
using Assets.DataModels;
using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>The weapon screen's statistics table, rank line and level-up button face.</summary>
public partial class WeaponPanel
{
    const string ZoomSuffix = " x";

    public void SetParameters()
    {
        UI_WaterMarkControl.Instance?.CheckWatermark(false);
        // Cleared first, so a weapon the player does not have can never be upgraded; it is also
        // shown at level 1.
        CanUpgrade = false;
        var shownLevel = 1;
        // A weapon missing from the card data counts as Common, and a rarity without a colour is
        // drawn white.
        var rarity = MetaData.Cards_Weapon?.GetValueOrDefault(EquipItem.CurrentWeaponName) is { } card ? Data.CardRarityEnum(card) : CardRarity.Common;
        if (_haveItem)
        {
            var stats = DataUI.GetUIWeaponParameters(EquipItem.CurrentWeaponName);
            // The card upgrade screen later reads this same object for its level, card counts and
            // gains, so it must describe the weapon on view.
            EquipItem.CurrentWeaponUIParameters = stats;
            WriteStats(stats);
            shownLevel = stats.Level;
            CanUpgrade = stats.CanUpgrade;
            // Thousands are grouped the way the device's culture does it, so 12500 reads "$
            // 12,500" under US English; the other numbers here ignore the culture.
            WidgetFill.Set(UpgradePrice, "$ " + stats.UpgradePrice.ToString("#,##0", CultureInfo.CurrentCulture));
            if (Experience.Exists())
            {
                Experience.text = "+ " + stats.Expirience.ToString(CultureInfo.InvariantCulture);
                var rect = Experience.GetComponent<RectTransform>();
                // The width is taken after the text is set, because preferredWidth depends on it.
                if (rect.Exists())
                    rect.sizeDelta = rect.sizeDelta with { X = Experience.preferredWidth };
            }
            // Asks for the player level that the weapon's next level needs, not its present one.
            // It has to be stored before SetRequiredLevel, which prints it, and before the
            // comparison further down.
            EquipItem.RequiredLevelForUPgrade = Data.GetPlayerLevelRequired(rarity, stats.Level + 1);
            SetRequiredLevel();
        }
        var colour = ResourceManagerUI.Instance?.RarityColors.GetValueOrDefault(rarity, Color.white) ?? Color.white;
        if (Level.Exists())
        {
            Level.isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
            Level.text = LocalizationController.GetSingleText("Menu_Header_Rank") + " " + shownLevel.ToString(CultureInfo.InvariantCulture)
                + " - " + LocalizationController.GetSingleText("Menu_Rank_Popup_" + rarity) + " - " + LocalizationController.GetSingleText("Gun_Type_" + _weaponClass);
            Level.color = colour;
        }
        if (BackgroundName.Exists())
            BackgroundName.color = colour;
        // A player exactly at the required level may pay: with 8 required, level 7 sees the
        // requirement and level 8 the price and the experience.
        var levelTooLow = Data.Player.Level < EquipItem.RequiredLevelForUPgrade;
        SwitchOnce(ButtonUpgradeRequire, levelTooLow);
        SwitchOnce(ButtonUpgradePrice, !levelTooLow);
        if (Experience.Exists())
            SwitchOnce(Experience.gameObject, !levelTooLow);
        SetSubPanel();
        if (RequiredRegion.Exists())
        {
            RequiredRegion.isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
            RequiredRegion.text = LocalizationController.GetSingleText("Wepon_Level_Found")
                .Replace("#NUMBER%", Data.PlayerLevelForRegion(_unlockRank).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
    }

    void WriteStats(UIWeaponParametesModel m)
    {
        Row(MagazineTotal, MagazineEquipped, MagazineUpgrade, m.MagazineTotal, m.MagazineEquipped, m.MagazineUpgrade);
        Row(TotalAmmoTotal, TotalAmmoEquipped, TotalAmmoUpgrade, m.TotalAmmoTotal, m.TotalAmmoEquipped, m.TotalAmmoUpgrade);
        Row(ReloadSpeedTotal, ReloadSpeedEquipped, ReloadSpeedUpgrade, m.ReloadSpeedTotal, m.ReloadSpeedEquipped, m.ReloadSpeedUpgrade);
        Row(RateOfFireTotal, RateOfFireEquipped, RateOfFireUpgrade, m.RateOfFireTotal, m.RateOfFireEquipped, m.RateOfFireUpgrade);
        Row(DamageTotal, DamageEquipped, DamageUpgrade, m.DamageTotal, m.DamageEquipped, m.DamageUpgrade);
        Row(AccuracyTotal, AccuracyEquipped, AccuracyUpgrade, m.AccuracyTotal, m.AccuracyEquipped, m.AccuracyUpgrade);
        Row(StabilityTotal, StabilityEquipped, StabilityUpgrade, m.StabilityTotal, m.StabilityEquipped, m.StabilityUpgrade);
        // Zoom goes through the float overload, so it can show one decimal, as in "1.5 x". None of
        // its cells carries a plus sign.
        SetParameter(ZoomTotal, m.ZoomTotal, false, false, false, false, false, ZoomSuffix);
        SetParameter(ZoomEquipped, m.ZoomEquipped, false, true, false, false, false, ZoomSuffix);
        SetParameter(ZoomUpgrade, m.ZoomUpgrade, false, true, false, false, false, ZoomSuffix);
    }

    /// <summary>
    /// The total is plain and uncoloured, and a negative one reads "0". The equipped and upgrade
    /// cells are signed and coloured: 3 gives "+ 3", -2 gives "- 2", and 0 leaves a blank.
    /// </summary>
    void Row(Text? total, Text? equipped, Text? upgrade, int totalValue, int equippedValue, int upgradeValue)
    {
        SetParameter(total, totalValue, false, false, false, false, false, string.Empty, true);
        SetParameter(equipped, equippedValue, false, true, false, true, false, string.Empty, false);
        SetParameter(upgrade, upgradeValue, false, true, false, true, false, string.Empty, false);
    }

    public void SetParameter(Text? text, int parameter, bool glow, bool useColor, bool inverseColor, bool addPlusSign, bool round,
        string additionalCharacter, bool dontShowNegative) =>
        Write(text, StatText.Of(parameter, addPlusSign, additionalCharacter, dontShowNegative), useColor, inverseColor);

    /// <summary>
    /// Has no dontShowNegative, so a negative value always shows its minus here. Leaving that last
    /// argument out of a call is what selects this overload, even for a whole number.
    /// </summary>
    public void SetParameter(Text? text, float parameter, bool glow, bool useColor, bool inverseColor, bool addPlusSign, bool round,
        string additionalCharacter) =>
        Write(text, StatText.Of(parameter, addPlusSign, round, additionalCharacter), useColor, inverseColor);

    void Write(Text? label, (string Text, StatText.Tone Tone) stat, bool useColor, bool inverseColor)
    {
        if (!label.Exists())
            return;
        label.text = stat.Text;
        // Without useColor the label keeps the colour it already has.
        if (!useColor)
            return;
        // inverseColor swaps the two colours, for a statistic where a lower number is the better
        // one; the sign in the text stays as it is.
        label.color = stat.Tone switch
        {
            StatText.Tone.Positive => inverseColor ? NegativeParameters : PositiveParameters,
            StatText.Tone.Negative => inverseColor ? PositiveParameters : NegativeParameters,
            _ => Normal,
        };
    }

    /// <summary>
    /// Both words are fitted to their width because their length changes with the language; the
    /// number's label keeps its size.
    /// </summary>
    public void SetRequiredLevel()
    {
        if (LevelTextRequired.Exists())
        {
            LevelTextRequired.isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
            FitText(LevelTextRequired, LocalizationController.GetSingleText("Menu_Header_Level"));
        }
        FitText(RequiredText, LocalizationController.GetSingleText("Required"));
        WidgetFill.Set(LevelNumberRequired, EquipItem.RequiredLevelForUPgrade.ToString(CultureInfo.InvariantCulture));
    }

    static void FitText(Text? label, string value)
    {
        if (!label.Exists())
            return;
        // The text goes in before the measuring, or the width would be that of the previous word.
        label.text = value;
        if (label.GetComponent<RectTransform>() is { } rect)
            rect.sizeDelta = rect.sizeDelta with { X = label.preferredWidth };
    }

    static void SwitchOnce(GameObject? target, bool on)
    {
        // Leaves an object already in the wanted state alone, so refreshing the screen makes no
        // needless SetActive calls.
        if (target.Exists() && target.activeSelf != on)
            target.SetActive(on);
    }
}
