using Assets.DataModels;
using Engine.UI;
using static Enumerations;

public partial class RespawnScreen
{
    /// <summary>The killer's card: name, mask, level and the weapon he held; without a remote player of that id the card stays as it was.</summary>
    public void SetUpShooterInfo()
    {
        var killer = (ResourceManager.PlayersInventoryScripts ?? []).FirstOrDefault(remote =>
            remote.Exists() && remote.Character is { CharacterPosition: { } position } && position.Exists() && position.NetworkID == PhotonIdOfShooter);
        if (killer is null)
            return;
        var level = LocalizationController.GetSingleText("Menu_Header_Level");
        SetText(_shooterName, killer.Name);
        BundlePicture.Show(_playerIcon, killer.MaskSkin);
        SetText(_shooterLVL, level + " " + killer.Level);
        var weapon = killer.CurrentWeapon;
        var primary = weapon.Exists() && MetaData.Cards_Weapon_Primary?.ContainsKey(weapon.gameObject.name) == true;
        var (skin, weaponLevel, rarity) = primary
            ? (killer.PrimarySkin, killer.PrimaryLevel, killer.PrimaryRarity)
            : (killer.SecondarySkin, killer.SecondaryLevel, killer.SecondaryRarity);
        SetText(_weaponName, weapon.Exists() ? weapon.GetWeaponName() : string.Empty);
        var known = KnownRarity(rarity, out var cardRarity) || CatalogueRarity(weapon, primary, out cardRarity);
        // A killer whose record named no rarity shows none rather than a missing text.
        SetText(_weaponRarity, known ? LocalizationController.GetSingleText("Menu_Rank_Popup_" + cardRarity) : string.Empty);
        if (_weaponRarity.Exists())
        {
            if (known && ResourceManagerUI.Instance?.RarityColors.TryGetValue(cardRarity, out var colour) == true)
                _weaponRarity.color = colour;
            if (_weaponRarity.GetComponent<RectTransform>() is { } rect)
                rect.sizeDelta = new Vector2(_weaponRarity.preferredWidth, rect.sizeDelta.Y);
        }
        if (!RandomMode && known)
            weaponLevel = NormalisedLevel(cardRarity, weaponLevel);
        SetText(_weaponLevel, " / " + level + " " + weaponLevel);
        Debug.Log("KILLER WEAPON SKIN " + skin);
        if (GetDataControl.PlayerDataReceived && skin.Length > 0)
            BundlePicture.Show(_weaponIcon, skin);
        else
            BundlePicture.Clear(_weaponIcon);
        _setData = true;
    }

    // The rarity of the weapon's own card, for a killer whose record came without one.
    static bool CatalogueRarity(WeaponInterface? weapon, bool primary, out CardRarity rarity)
    {
        rarity = CardRarity.None;
        var cards = primary ? MetaData.Cards_Weapon_Primary : MetaData.Cards_Weapon_Secondary;
        return weapon.Exists() && cards is not null && cards.TryGetValue(weapon.gameObject.name, out var card) && KnownRarity(card.Rarity, out rarity);
    }

    static bool KnownRarity(string? text, out CardRarity rarity) =>
        Enum.TryParse(text, true, out rarity) && Enum.IsDefined(rarity) && rarity != CardRarity.None;

    // PvP without random weapons evens items out by rarity, rarer lower; an unknown rarity keeps the stored level.
    static int NormalisedLevel(CardRarity rarity, int stored) => rarity switch
    {
        CardRarity.Common => 7,
        CardRarity.Rare => 5,
        CardRarity.Epic => 3,
        CardRarity.Legendary => 1,
        _ => stored,
    };
}
