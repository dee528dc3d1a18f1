using System.Globalization;

/// <summary>A power-up offered for sale: what it is, what it costs by how many the player holds, and its strength.</summary>
public class PropertiesPowerup
{
    /// <summary>Short code of the virtual good; also the localisation key of its name.</summary>
    public string? ShortCode;
    public string? displayName;
    public string? icon;

    /// <summary>Description key: the text shown is the localised "Extra_" + this, with "#NUMBER%" replaced by <see cref="rewardQuantity"/>.</summary>
    public string? description;
    public Enumerations.Currency currencyType;

    /// <summary>Entry n is the price for a player already holding n power-ups; 0 is free.</summary>
    public List<float> cost = [];
    public Enumerations.RewardType rewardType;
    public string? reward;
    public Enumerations.CardType cardType;

    /// <summary>Strength of the power-up.</summary>
    public int rewardQuantity;
    public Enumerations.CardRarity rarity;

    /// <summary>Which bonus the power-up gives; also names its icon.</summary>
    public Enumerations.PowerupType powerupType;

    public PropertiesPowerup()
    {
    }

    /// <summary>A copy with its own price list.</summary>
    public PropertiesPowerup(PropertiesPowerup other)
    {
        ShortCode = other.ShortCode;
        displayName = other.displayName;
        icon = other.icon;
        description = other.description;
        currencyType = other.currencyType;
        cost = [.. other.cost];
        rewardType = other.rewardType;
        reward = other.reward;
        cardType = other.cardType;
        rewardQuantity = other.rewardQuantity;
        rarity = other.rarity;
        powerupType = other.powerupType;
    }

    /// <summary>From a short code and the good's property dictionary; enumeration names are matched ignoring case.</summary>
    public PropertiesPowerup(string shortCode, IDictionary<string, object?> properties)
    {
        ShortCode = shortCode;
        displayName = Text(properties, "displayName");
        icon = Text(properties, "icon");
        description = Text(properties, "description");
        reward = Text(properties, "reward");
        currencyType = Named<Enumerations.Currency>(properties, "currencyType");
        rewardType = Named<Enumerations.RewardType>(properties, "rewardType");
        cardType = Named<Enumerations.CardType>(properties, "cardType");
        rarity = Named<Enumerations.CardRarity>(properties, "rarity");
        powerupType = Named<Enumerations.PowerupType>(properties, "powerupType");
        if (properties.TryGetValue("cost", out var prices) && prices is IEnumerable<object?> list)
            cost = list.Select(p => float.Parse(Convert.ToString(p, CultureInfo.InvariantCulture)!, CultureInfo.InvariantCulture)).ToList();
        rewardQuantity = Convert.ToInt32(properties.TryGetValue("rewardQuantity", out var quantity) ? quantity : 0, CultureInfo.InvariantCulture);
    }

    /// <summary>One owned power-up of <paramref name="pp"/>'s kind and strength; reads only its argument.</summary>
    public Powerup ReturnPowerup(PropertiesPowerup pp) => new()
    {
        ShortCode = pp.ShortCode,
        DisplayName = pp.displayName,
        Icon = pp.icon,
        Description = pp.description,
        Type = pp.powerupType,
        Ammount = 1,
        Bonus = pp.rewardQuantity,
    };

    static string? Text(IDictionary<string, object?> properties, string key) =>
        properties.TryGetValue(key, out var value) ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    static T Named<T>(IDictionary<string, object?> properties, string key) where T : struct, Enum =>
        Text(properties, key) is { Length: > 0 } name ? name.ToEnum<T>() : default;
}
