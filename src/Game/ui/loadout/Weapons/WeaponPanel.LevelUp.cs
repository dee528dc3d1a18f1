using System.Globalization;

/// <summary>Paying for the weapon's next level: the level and cash checks, the debit, then the card upgrade screen.</summary>
public partial class WeaponPanel
{
    public void LevelUpWeapon()
    {
        var reason = "LevelUpWeapon() - name:  " + EquipItem.CurrentWeaponName + ", old level: "
            + (_current?.Level ?? 0).ToString(CultureInfo.InvariantCulture);
        ItemLevelUp.Start(EquipItem.CurrentWeaponName, reason, AllButtons, CashDebitFinishForLevelUpItem);
    }

    public void CashDebitFinishForLevelUpItem(bool finished) =>
        ItemLevelUp.Answered(finished, EquipItem.CurrentWeaponName, ShowUpgradeScreen, HideLoader);

    public void ShowUpgradeScreen() => ItemLevelUp.ShowUpgradeScreen();

    public void HideLoader() => ItemLevelUp.Block(AllButtons, false);
}
