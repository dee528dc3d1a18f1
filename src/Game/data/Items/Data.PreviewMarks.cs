using Assets.DataModels;

/// <summary>The two sets of item marks the menus badge: catalogue items to preview, and items marked new.</summary>
public static partial class Data
{
    static readonly Enumerations.ItemType[] Previewed =
    [
        Enumerations.ItemType.Primary, Enumerations.ItemType.Secondary, Enumerations.ItemType.Armor, Enumerations.ItemType.Mask,
        Enumerations.ItemType.WeaponSkin, Enumerations.ItemType.ArmorSkin, Enumerations.ItemType.MaskSkin,
    ];

    /// <summary>The card's type text read as an item type, ignoring case.</summary>
    public static Enumerations.ItemType CardTypeEnum(Card card) => Enum.Parse<Enumerations.ItemType>(card.Type!, true);

    /// <summary>Whether the owned-item lookup of the card's type text, compared exactly, holds the card's item; false for any other text.</summary>
    public static bool HasItem(Card card) => card.Type switch
    {
        "Primary" => Item_Weapon_Primary,
        "Secondary" => Item_Weapon_Secondary,
        "Attachment" => Item_Attachment_All,
        "Armor" => Item_Armor,
        "Mask" => Item_Mask,
        "Character" => Item_Character,
        "WeaponSkin" => Item_Weapon_Skin,
        "MaskSkin" => Item_Mask_Skin,
        "BodySkin" => Item_Body_Skin,
        "ArmorSkin" => Item_Armor_Skin,
        _ => null,
    } is { } owned && owned.ContainsKey(card.Name!);

    /// <summary>Marks every weapon, armour, mask and skin of the catalogue that the player does not own; no save.</summary>
    public static void InitializePreviewItems()
    {
        foreach (var card in MetaData.AllCards?.Cards ?? [])
        {
            if (Previewed.Contains(CardTypeEnum(card)) && !HasItem(card))
                Player.Preview.TryAdd(card.Name!, new PlayerDataManager.Preview(card.Name!));
        }
    }

    /// <summary>Drops a preview mark; saves the set when asked and something was removed.</summary>
    public static void RemovePreview(string ItemName, bool UpdatePlayer)
    {
        if (Player.Preview.Remove(ItemName) && UpdatePlayer)
            Player.SavePreviewItems();
    }

    public static void RemovePreview(string ItemName) => RemovePreview(ItemName, true);

    /// <summary>Drops a new-item mark and saves the set; nothing when there is none.</summary>
    public static void MakeNewCardAsRegular(Enumerations.ItemType Item_Type, string Item_Name)
    {
        if (Player.NewItems.Remove(Item_Name))
            Player.SaveNewItems();
    }
}
