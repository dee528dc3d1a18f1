/*
 * Fills the tip's labels each time it is enabled, from values the item screens leave in the static
 * EquipItem. RequiredLevelForUPgrade and ItemForUpgrade therefore have to be set before it opens,
 * and a change made while it is open is not picked up.
 */
using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>The tip that names the player level an item's next level waits for.</summary>
public class UpgradeInfo : Behaviour
{
    public Text? CharacterLevelText;
    public Text? RequiredText;
    public Text? CharacterLevelNumberText;
    public Text? UpgradeText;

    public void OnCustomEnable()
    {
        var rightToLeft = LocalizationController.Language == LanguageCodes.SA;
        if (CharacterLevelText.Exists())
            CharacterLevelText.isRightToLeftText = rightToLeft;
        WidgetFill.Set(CharacterLevelText, LocalizationController.GetSingleText("Menu_Header_Level"));
        WidgetFill.Set(RequiredText, LocalizationController.GetSingleText("Required"));
        WidgetFill.Set(CharacterLevelNumberText, EquipItem.RequiredLevelForUPgrade.ToString(CultureInfo.InvariantCulture));
        if (UpgradeText.Exists())
            UpgradeText.isRightToLeftText = rightToLeft;
        // The armour wording is used for Armor only; both weapon kinds share the other text.
        WidgetFill.Set(UpgradeText, LocalizationController.GetSingleText(EquipItem.ItemForUpgrade == ItemType.Armor ? "Upgrade_Char_Armor" : "Upgrade_Char_Weapon"));
    }
}
