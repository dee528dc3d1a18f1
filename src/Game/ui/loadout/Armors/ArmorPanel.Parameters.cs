/*
 * Fills the armour screen's figures for the armour named in EquipItem.CurrentArmorName.
 * SetParameters is the entry point and relies on _haveItem having been settled by SetArmorScreen.
 * For an owned armour it fetches the UI model, lets WriteStats fill the texts, and works out
 * CanUpgrade and the required player level, both of which decide what the level-up controls show.
 * Numbers pass through StatText, which returns a text and a tone, and ToneColour turns that tone
 * into a colour or leaves the label's own.
 */
using System.Globalization;
using Assets.DataModels;
using Engine.UI;
using static Enumerations;

/// <summary>The armour screen's statistics, bonus list, rank line and level-up button face.</summary>
public partial class ArmorPanel
{
    const float ZeroSpeedAlpha = 0.75f;

    /// <summary>
    /// Pairs each bonus's localisation key with the total it reads. The order here is the order on
    /// screen, and new bonuses only need a row here.
    /// </summary>
    static readonly (string Key, Func<ArmorModelUI, float> Total)[] Bonuses =
    [
        ("Menu_Weapon_Damage", m => m.DamageTotal), ("Menu_Weapon_Rate_Of_Fire", m => m.RateOfFireTotal),
        ("Menu_Attachment_Magazine", m => m.MagazineTotal), ("Menu_Weapon_Total_Ammo", m => m.TotalAmmoTotal),
        ("Menu_Weapon_Reload_Speed", m => m.ReloadSpeedTotal), ("Menu_Weapon_Accuracy", m => m.AccuracyTotal),
        ("Menu_Weapon_Stability", m => m.StabilityTotal), ("Menu_Weapon_Zoom", m => m.ZoomTotal),
    ];

    public Text? Strenght, Protection, Speed;
    public Text? StrenghtUpgrade, ProtectionUpgrade, SpeedUpgrade;
    public Text? WeaponClassBonus;
    public List<ArmorAditionalParameter> AdidtionalParametersList = [];
    public Text? Experience, UpgradePrice;
    public Text? LevelTextRequired, RequiredText, LevelNumberRequired;
    public GameObject? ButtonUpgradePrice, ButtonUpgradeRequire;
    public Color PositiveParameters = Color.green;
    public Color NegativeParameters = Color.red;

    public void SetParameters()
    {
        UI_WaterMarkControl.Instance?.CheckWatermarkArmor(false);
        // Cleared first so that an armour the player does not own, which skips the block below,
        // cannot keep the previous armour's upgrade state.
        CanUpgrade = false;
        var name = EquipItem.CurrentArmorName;
        // An armour without card data is treated as Common.
        var rarity = MetaData.Cards_Armor?.GetValueOrDefault(name) is { } card ? Data.CardRarityEnum(card) : CardRarity.Common;
        // An armour not owned yet is shown at level 1.
        var shownLevel = 1;
        if (_haveItem)
        {
            var model = DataUI.UI_GetArmor(name);
            (EquipItem.CurrentArmorModelUI, EquipItem.ItemForUpgrade) = (model, ItemType.Armor);
            WriteStats(model);
            // A requirement of 0 means no upgrade is on offer; without that test any card count
            // would pass the comparison.
            CanUpgrade = model.NumberOfCardsForUpgrade != 0 && model.NumberOfCards >= model.NumberOfCardsForUpgrade;
            shownLevel = model.Level;
            // The requirement is for the next level: an armour at level 3 asks what player level 4
            // needs.
            EquipItem.RequiredLevelForUPgrade = Data.GetPlayerLevelRequired(rarity, model.Level + 1);
            SetRequiredLevel();
        }
        TileLook.SetLocalised(ArmorLevel, LocalizationController.GetSingleText("Menu_Header_Rank") + " " + shownLevel.ToString(CultureInfo.InvariantCulture)
            + " - " + LocalizationController.GetSingleText("Menu_Rank_Popup_" + rarity));
        TintTitle(rarity, ArmorLevel);
        // The price and the level requirement share the button's face, so exactly one of them is
        // shown.
        var levelTooLow = Data.Player.Level < EquipItem.RequiredLevelForUPgrade;
        WidgetFill.Show(ButtonUpgradePrice, !levelTooLow);
        WidgetFill.Show(ButtonUpgradeRequire, levelTooLow);
        if (Experience.Exists())
            WidgetFill.Show(Experience.gameObject, !levelTooLow);
        SetSubPanel();
    }

    void WriteStats(ArmorModelUI model)
    {
        var classes = model.WeaponClasses.Select(c => LocalizationController.GetSingleText("Gun_Type_" + c.ClassType));
        TileLook.SetLocalised(WeaponClassBonus, LocalizationController.GetSingleText("Armor_Bonus") + " " + string.Join(", ", classes));
        var lines = BonusLines(model);
        // Rows are reused: with three bonuses and five rows, the first three are filled and the
        // last two switched off. Bonuses beyond the number of rows are not shown.
        for (var i = 0; i < AdidtionalParametersList.Count; i++)
        {
            var line = AdidtionalParametersList[i];
            if (!line.Exists())
                continue;
            line.gameObject.SetActive(i < lines.Count);
            if (i < lines.Count)
                line.SetAditionalParameter(LocalizationController.GetSingleText(lines[i].Key), lines[i].Value);
        }
        SetParameter(Strenght, model.Strenght, false, false, false, false);
        SetParameter(Protection, model.Protection, false, false, false, false);
        WriteSpeed(model.Speed);
        // The gains from the next level carry a plus sign and a colour by tone, unlike the plain
        // current values above.
        SetParameter(StrenghtUpgrade, model.StrenghtUpgrade, false, true, false, true);
        SetParameter(ProtectionUpgrade, model.ProtectionUpgrade, false, true, false, true);
        SetParameter(SpeedUpgrade, model.SpeedUpgrade, false, true, false, true);
        if (Experience.Exists())
        {
            Experience.text = "+ " + model.ExperienceForNextLevel.ToString(CultureInfo.InvariantCulture);
            // Must follow the text change, since the width is taken from the new content.
            FitWidth(Experience);
        }
        WidgetFill.Set(UpgradePrice, "$ " + model.UpgradePrice.ToString("#,##0", CultureInfo.CurrentCulture));
    }

    /// <summary>The armour's non-zero bonuses in the list's order; a negative one still reads after "+ ".</summary>
    public static List<(string Key, string Value)> BonusLines(ArmorModelUI model) =>
    [
        .. Bonuses.Where(b => b.Total(model) != 0f)
            .Select(b => (b.Key, "+ " + b.Total(model).ToString(CultureInfo.InvariantCulture) + "%")),
    ];

    void WriteSpeed(int speed)
    {
        if (!Speed.Exists())
            return;
        // Zero gets neither sign nor percent. Otherwise 5 reads "+ 5%" in the positive colour and
        // -3 reads "-3%", its minus coming from the number itself.
        if (speed == 0)
        {
            Speed.text = "0";
            Speed.color = new Color(1f, 1f, 1f, ZeroSpeedAlpha);
            return;
        }
        var digits = speed.ToString(CultureInfo.InvariantCulture) + "%";
        (Speed.text, Speed.color) = speed >= 1 ? ("+ " + digits, PositiveParameters) : (digits, NegativeParameters);
    }

    public void SetParameter(Text? text, float parameter, bool glow, bool useColor, bool inverseColor, bool addPlusSign)
    {
        if (!text.Exists())
            return;
        // Rounds up before formatting, so 12.1 becomes 13 and -2.5 becomes -2; any fraction above
        // zero shows as at least 1.
        var (value, tone) = StatText.Of((int)MathF.Ceiling(parameter), addPlusSign);
        text.text = value;
        // With no colour returned, the label keeps the one it has.
        if (ToneColour(tone, useColor, inverseColor) is { } colour)
            text.color = colour;
    }

    /// <summary>The colour a value takes; none where the text keeps its own.</summary>
    public Color? ToneColour(StatText.Tone tone, bool useColor, bool inverseColor) => tone switch
    {
        StatText.Tone.Positive when inverseColor => NegativeParameters,
        StatText.Tone.Positive when useColor => PositiveParameters,
        StatText.Tone.Negative when inverseColor => PositiveParameters,
        StatText.Tone.Negative when useColor => NegativeParameters,
        StatText.Tone.Normal when useColor => Normal,
        _ => null,
    };

    public void SetRequiredLevel()
    {
        if (LevelTextRequired.Exists())
        {
            TileLook.SetLocalised(LevelTextRequired, LocalizationController.GetSingleText("Menu_Header_Level"));
            FitWidth(LevelTextRequired);
        }
        if (RequiredText.Exists())
        {
            TileLook.SetLocalised(RequiredText, LocalizationController.GetSingleText("Required"));
            FitWidth(RequiredText);
        }
        // Reads the static requirement, so RequiredLevelForUPgrade has to be set before this is
        // called.
        WidgetFill.Set(LevelNumberRequired, EquipItem.RequiredLevelForUPgrade.ToString(CultureInfo.InvariantCulture));
    }

    static void FitWidth(Text label)
    {
        if (label.GetComponent<RectTransform>() is { } rect)
            rect.sizeDelta = rect.sizeDelta with { X = label.preferredWidth };
    }
}
