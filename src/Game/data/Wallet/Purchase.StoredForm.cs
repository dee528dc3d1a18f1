/*
 * Turns a journal entry into a JObject and back, for the text that ToJsonPurchase writes and
 * SetPurchase reads. ToJson hands a deal or an offer to its own writer, and FromJson takes the
 * same keys back through the matching readers. The small readers at the end go through Required,
 * so an absent key fails even where null is allowed. Such a failure makes SetPurchase set the
 * whole entry aside, so a key added or renamed here makes entries stored earlier unreadable unless
 * the reader allows for its absence.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

/// <summary>The journal's stored text: one object per entry, every key present, null where a value is absent.</summary>
public partial class Purchase
{
    /// <summary>
    /// Month first, whole seconds and no zone, so fractions of a second and the kind of the date
    /// are lost in the stored text.
    /// </summary>
    const string DateFormat = "MM/dd/yyyy HH:mm:ss";

    /// <summary>
    /// PgOffer is written as false when there is no offer, whatever the field holds, so the flag
    /// survives a save only together with its offer.
    /// </summary>
    public JObject ToJson() => new()
    {
        ["ID"] = ID,
        ["UserID"] = UserID,
        ["ScriptShortCode"] = ScriptShortCode,
        ["Amount"] = Amount,
        ["Platform"] = Platform,
        ["MetaData"] = MetaData,
        ["ShortCode"] = ShortCode,
        ["DisplayName"] = DisplayName,
        ["DailyDeal"] = DailyDeal is { } deal ? DealJson(deal) : null,
        ["Offer"] = Offer is { } offer ? OfferJson(offer) : null,
        ["PgOffer"] = Offer is not null && PgOffer,
        ["AlreadyPaidVirtualCurrency"] = AlreadyPaidVirtualCurrency,
        ["DateTime"] = DateTime?.ToString(DateFormat, CultureInfo.InvariantCulture),
        ["Error"] = Error,
    };

    /// <summary>The entry of one stored object; a missing key or an unreadable value fails with <see cref="InvalidDataException"/>.</summary>
    public static Purchase FromJson(JObject o) => new()
    {
        ID = Text(o, "ID"),
        UserID = Text(o, "UserID"),
        ScriptShortCode = Text(o, "ScriptShortCode"),
        Amount = Required(o, "Amount").Value<double>(),
        Platform = Text(o, "Platform"),
        MetaData = Text(o, "MetaData"),
        ShortCode = Text(o, "ShortCode"),
        DisplayName = Text(o, "DisplayName"),
        DailyDeal = Required(o, "DailyDeal") is JObject deal ? ReadDeal(deal) : null,
        Offer = Required(o, "Offer") is JObject offer ? ReadOffer(offer) : null,
        PgOffer = Required(o, "PgOffer").Value<bool>(),
        AlreadyPaidVirtualCurrency = Int(o, "AlreadyPaidVirtualCurrency"),
        DateTime = Date(Required(o, "DateTime")),
        Error = Text(o, "Error"),
    };

    /// <summary>
    /// Enums go out by name, so renaming a member breaks stored entries while renumbering does not.
    /// Quantity and Price are cut to whole numbers and written as text, which Int turns back into
    /// numbers.
    /// </summary>
    static JObject DealJson(DailyDealSlot deal) => new()
    {
        ["Index"] = deal.Index,
        ["ShortCode"] = deal.ShortCode,
        ["DisplayName"] = deal.DisplayName,
        ["Reward"] = deal.Reward,
        ["RewardType"] = deal.RewardType.ToString(),
        ["Currency"] = deal.Currency.ToString(),
        ["CardType"] = deal.CardType.ToString(),
        ["Quantity"] = ((int)deal.Quantity).ToString(CultureInfo.InvariantCulture),
        ["Price"] = ((int)deal.Price).ToString(CultureInfo.InvariantCulture),
        ["Rarity"] = deal.Rarity.ToString(),
        ["Icon"] = deal.Icon,
        ["Purchased"] = deal.Purchased,
    };

    static DailyDealSlot ReadDeal(JObject o) => new()
    {
        Index = Int(o, "Index"),
        ShortCode = Text(o, "ShortCode"),
        DisplayName = Text(o, "DisplayName"),
        Reward = Text(o, "Reward"),
        RewardType = Named<Enumerations.RewardType>(o, "RewardType"),
        Currency = Named<Enumerations.Currency>(o, "Currency"),
        CardType = Named<Enumerations.CardType>(o, "CardType"),
        Quantity = Int(o, "Quantity"),
        Price = Int(o, "Price"),
        Rarity = Named<Enumerations.CardRarity>(o, "Rarity"),
        Icon = Text(o, "Icon"),
        Purchased = Required(o, "Purchased").Value<bool>(),
    };

    /// <summary>
    /// Expiration must be UTC or of unspecified kind, since DateTimeOffset throws for a local time
    /// whose offset is not zero. Products is a JSON array written as a string inside the object, so
    /// ReadOffer has to parse it a second time.
    /// </summary>
    static JObject OfferJson(Offer offer) => new()
    {
        ["ID"] = offer.ID,
        ["Header"] = offer.Header,
        ["OfferDescription"] = offer.OfferDescription,
        ["XValue"] = offer.XValue,
        ["Cost"] = offer.Cost,
        ["ShortCode"] = offer.ShortCode,
        #pragma warning disable RS0030 // An offer without an end is stored as ending now.
        ["Expiration"] = new DateTimeOffset(offer.Expiration ?? System.DateTime.UtcNow, TimeSpan.Zero).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture),
        #pragma warning restore RS0030
        ["Purchased"] = offer.Purchased,
        ["Products"] = new JArray(offer.Products.Select(ProductJson)).ToString(Newtonsoft.Json.Formatting.None),
    };

    /// <summary>
    /// Cost comes back as a whole number, with halves going to the even neighbour: 2.5 gives 2 and
    /// 3.5 gives 4.
    /// </summary>
    static Offer ReadOffer(JObject o)
    {
        var offer = new Offer
        {
            ID = Text(o, "ID"),
            Header = Text(o, "Header"),
            OfferDescription = Text(o, "OfferDescription"),
            XValue = Text(o, "XValue"),
            Cost = (float)Math.Round(Required(o, "Cost").Value<double>(), MidpointRounding.ToEven),
            ShortCode = Text(o, "ShortCode"),
            Expiration = Date(Required(o, "Expiration")),
            Purchased = Required(o, "Purchased").Value<bool>(),
        };
        // Null or empty text means no products. Text that is not a JSON array throws a
        // JsonException, which costs the whole entry and not just its products.
        var products = Text(o, "Products") is { Length: > 0 } text ? JArray.Parse(text) : [];
        // Elements that are not objects are skipped silently, while an object that ReadProduct
        // cannot read fails the entry.
        offer.Products.AddRange(products.OfType<JObject>().Select(ReadProduct));
        return offer;
    }

    // "Scale" is written for the reader of the stored text; the products here carry no such mark.
    static JObject ProductJson(object product) => product switch
    {
        CrateOffer crate => new JObject { ["Crate"] = crate.CrateType.ToString() },
        CardOffer card => new JObject
        {
            ["CardType"] = card.CardType.ToString(),
            ["CardRarity"] = card.CardRarity.ToString(),
            ["SpecifiedCard"] = card.SpecifiedCard,
            ["Random"] = card.Random.ToString(),
            ["Ammount"] = card.Ammount.ToString(CultureInfo.InvariantCulture),
            ["ShowToPlayer"] = card.ShowToPlayer,
            ["UseCardFromLoadout"] = card.UseCardFromLoadout,
            ["Scale"] = false,
        },
        DiamondsOffer diamonds => new JObject { ["Diamonds"] = diamonds.Diamonds.ToString(CultureInfo.InvariantCulture), ["Scale"] = false },
        CashOffer cash => new JObject { ["Cash"] = cash.Cash.ToString(CultureInfo.InvariantCulture), ["Scale"] = false },
        _ => throw new InvalidDataException("An offer product of kind " + product.GetType().Name + " has no stored form."),
    };

    /// <summary>
    /// The stored product carries no kind, so the keys present decide it:
    /// {"Diamonds":"50","Scale":false} becomes a DiamondsOffer of 50, and "Scale" is ignored.
    /// </summary>
    static object ReadProduct(JObject o)
    {
        if (o.ContainsKey("Diamonds"))
            return new DiamondsOffer(Int(o, "Diamonds"));
        if (o.ContainsKey("Cash"))
            return new CashOffer(Int(o, "Cash"));
        if (o.ContainsKey("Crate"))
            return new CrateOffer(Named<Enumerations.CrateType>(o, "Crate"));
        // Whatever has none of the three keys above is taken for a card, so an unknown product
        // fails here for lack of "CardType". A new kind needs its test before this line and a case
        // in ProductJson.
        return new CardOffer(Named<Enumerations.CardType>(o, "CardType"), Named<Enumerations.CardRarity>(o, "CardRarity"),
            Text(o, "SpecifiedCard"), Named<Enumerations.RandomOnCards>(o, "Random"), Int(o, "Ammount"),
            Required(o, "ShowToPlayer").Value<bool>(), Required(o, "UseCardFromLoadout").Value<bool>());
    }

    /// <summary>
    /// Tells an absent key, which throws, from a stored null, which is returned as a token of type
    /// Null for the caller to judge.
    /// </summary>
    static JToken Required(JObject o, string key) =>
        o.TryGetValue(key, out var value) ? value : throw new InvalidDataException($"A journal entry lacks \"{key}\".");

    static string? Text(JObject o, string key) => Required(o, key) is { Type: JTokenType.Null } ? null : (string?)Required(o, key);

    /// <summary>
    /// Takes a number or its text, because the journal holds both: AlreadyPaidVirtualCurrency is
    /// written as a number, Quantity as a string.
    /// </summary>
    static int Int(JObject o, string key)
    {
        var value = Required(o, key);
        // Text must be a plain integer: "12" gives 12, while "2.5" or an empty string throws.
        return value.Type == JTokenType.String
            ? int.TryParse((string?)value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed
                : throw new InvalidDataException($"\"{key}\" of a journal entry holds no integer.")
            : value.Value<int>();
    }

    /// <summary>
    /// Case is ignored, and a stored null fails like an unknown name. Enum.TryParse also accepts
    /// digits, so "7" passes even if no member has that value.
    /// </summary>
    static T Named<T>(JObject o, string key) where T : struct, Enum =>
        Enum.TryParse<T>((string?)Required(o, key), true, out var value)
            ? value
            : throw new InvalidDataException($"\"{key}\" of a journal entry names no {typeof(T).Name} value.");

    // A whole number is milliseconds since 1970; any other text is an invariant-culture date.
    static DateTime? Date(JToken value)
    {
        if (value.Type == JTokenType.Null)
            return null;
        // Json.NET turns ISO-style date text into a Date token while parsing, so it is put back
        // into text here and both forms take the same path below.
        var text = value.Type == JTokenType.Date ? value.Value<DateTime>().ToString(DateFormat, CultureInfo.InvariantCulture) : value.ToString();
        // Tried before the date parse, so text of digits alone counts as milliseconds: "86400000"
        // is midnight UTC on the second of January 1970. A number out of range throws an
        // ArgumentException, which SetPurchase catches.
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ms))
            return DateTimeOffset.FromUnixTimeMilliseconds(ms).UtcDateTime;
        // Text without a zone gives a date of unspecified kind, whereas the milliseconds above
        // give a UTC one.
        return System.DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : throw new InvalidDataException("A journal date reads \"" + text + "\", which is no date.");
    }
}
