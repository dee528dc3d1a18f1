using System.Text.Json.Nodes;

namespace BackendServer.Players;

/// <summary>
/// The game's item kinds and attachment kinds in their declared order. The game writes them as names or as their
/// numbers depending on its serializer's settings; both name the same value, and the store keeps the number.
/// </summary>
public static class ItemKinds
{
    public static readonly IReadOnlyList<string> ItemTypes =
    [
        "Primary", "Secondary", "Attachment", "Armor", "Mask", "Character", "WeaponSkin", "MaskSkin", "BodySkin", "Equipment",
        "Consumable", "Shop", "ArmorSkin", "Cash", "Diamonds", "ShopOffer", "ShopDailyDeal", "Challenge", "Token", "CharacterSkin",
    ];

    public static readonly IReadOnlyList<string> AttachmentTypes =
    [
        "None", "Barrel", "Stock", "Magazine", "Rail", "RailGrip", "Grip", "Grip2", "Scope", "Silencer", "Rocket", "WeaponSkin", "MaskSkin",
        "ArmorSkin", "CharacterSkin",
    ];

    public const int Attachment = 2;
    public const int WeaponSkin = 6;
    public const int MaskSkin = 7;
    public const int ArmorSkin = 12;

    /// <summary>The value's number: a number, a digit text or a name of <paramref name="names"/>; none for anything else.</summary>
    public static long? Number(JsonNode? node, IReadOnlyList<string> names)
    {
        if (node is not JsonValue value)
            return null;
        if (value.TryGetValue(out long number))
            return number;
        if (!value.TryGetValue(out string? text))
            return null;
        if (long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out number))
            return number;
        var index = names.ToList().FindIndex(n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase));
        return index >= 0 ? index : null;
    }
}
