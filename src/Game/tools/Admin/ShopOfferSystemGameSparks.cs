using Assets.DataModels;
using Newtonsoft.Json.Linq;

/// <summary>
/// The offer editor's side of the admin API: the documents about the "Offers" collection, and the readers of the
/// offer sets, the card catalogue, the crate prices, the virtual goods and the card values.
/// </summary>
public class ShopOfferSystemGameSparks
{
    public const string Offers = "Offers";
    public const string LiveSetQuery = "{\"query\":{\"ThisIsBackup\":false,\"BackupID\":-1},\"sort\":{\"ID\":1}}";
    // The catalogue and the settings are single documents: their first record, whatever number it carries.
    public const string CatalogueQuery = "{\"query\":{},\"sort\":{\"ID\":1}}";
    const string CashGood = "VG_CASH_100K";

    static readonly (Enumerations.CrateType crate, string shortCode)[] CrateGoods =
    [
        (Enumerations.CrateType.SuperMagical, "VG_CRATE_SUPERMAGICAL_DIAMONDS"),
        (Enumerations.CrateType.Giant, "VG_CRATE_GIANT_DIAMONDS_PROP"),
        (Enumerations.CrateType.Magical, "VG_CRATE_MAGICAL_DIAMONDS"),
        (Enumerations.CrateType.MaskAndSkin, "VG_CRATE_VANITY_1_DIAMONDS"),
        (Enumerations.CrateType.WeaponSkin, "VG_CRATE_WEAPONSKIN_DIAMONDS_PROP"),
    ];

    static readonly Enumerations.CardType[] CatalogueKinds =
    [
        Enumerations.CardType.Primary, Enumerations.CardType.Secondary, Enumerations.CardType.Armor, Enumerations.CardType.Mask,
        Enumerations.CardType.WeaponSkin, Enumerations.CardType.MaskSkin, Enumerations.CardType.ArmorSkin,
    ];

    readonly WwwTestGameSparks _gameSparks;

    public ShopOfferSystemGameSparks(WwwTestGameSparks gameSparks) => _gameSparks = gameSparks;

    public List<Properties> GSProperties { get; private set; } = [];
    public List<EditorVirtualGood> GSVirtualGoods { get; private set; } = [];

    /// <summary>The price of one unit of cash in diamonds.</summary>
    public float VCashValue { get; private set; }

    public static string HasBackupQuery(Offer set) => Write(new JObject { ["query"] = new JObject { ["ThisIsBackup"] = true, ["BackupID"] = set.ID } });

    /// <summary>The update of a record with the offer's content; products written whole, an offer without expiry keeps none.</summary>
    public static string UpdateQuery(Offer offer) => Update(offer.ID, offer);

    /// <summary>Gives the target record the source's content; the target keeps its own "ID" and its backup marks.</summary>
    public static string UpdateBackupQuery(Offer target, Offer source) => Update(target.ID, source);

    /// <summary>A new backup record of the set: a new id, the set's content and the marks that tie it to the set.</summary>
    public static string BackupInsert(Offer set, Offer content)
    {
        var backup = Copy(content);
        backup.ID = Guid.NewGuid().ToString();
        OfferProducts.StoreCardNames(backup.Products);
        var document = JObject.Parse(DataParserForGameSparks.ParseUOffersToJSON(backup));
        document["ThisIsBackup"] = true;
        document["BackupID"] = set.ID;
        return Write(document);
    }

    /// <summary>An offer with the content of another and copies of its products; the id and the other members are left out.</summary>
    public static Offer Copy(Offer source) => new()
    {
        Header = source.Header,
        OfferDescription = source.OfferDescription,
        XValue = source.XValue,
        Cost = source.Cost,
        ShortCode = source.ShortCode,
        Expiration = source.Expiration,
        Purchased = source.Purchased,
        Products = source.Products.Select(OfferProducts.Copy).ToList(),
    };

    /// <summary>The offer sets of a query on "Offers", in the reply's order.</summary>
    public List<Offer> LoadParametersFromServer(string query) => ParseOfferssFromString(DataParserForGameSparks.GetAllOffers(Call(Offers, query)));

    public List<Offer> LoadFromServer() => LoadParametersFromServer(LiveSetQuery);

    public static List<Offer> ParseOfferssFromString(IEnumerable<DataParserForGameSparks.OffersDesc.OffersEntry> entries) => entries.Select(entry => new Offer
    {
        ID = entry.ID,
        Header = entry.Header,
        OfferDescription = entry.OfferDescription,
        XValue = entry.XValue,
        ShortCode = entry.ShortCode,
        Purchased = entry.Purchased,
        Cost = entry.Cost,
        Expiration = string.IsNullOrEmpty(entry.Expiration) ? null : entry.Expiration.ToDateTime().ToUniversalTime(),
        Products = entry.Products.Select(OfferProducts.FromEntry).OfType<object>().ToList(),
    }).ToList();

    /// <summary>The catalogue by card kind; every kind is present. Skins named "Original" are the free defaults and are not offered.</summary>
    public Dictionary<Enumerations.CardType, List<ShopOfferSystemDataHandler.CardList>> LoadAllCardsFromServer()
    {
        var catalogue = CatalogueKinds.ToDictionary(kind => kind, _ => new List<ShopOfferSystemDataHandler.CardList>());
        var cards = DataParserForGameSparks.GetAllCards(Call("AllCards", CatalogueQuery)).description is [var first, ..] ? first.Cards ?? [] : throw DocumentReader.Invalid("AllCards", "holds no catalogue");
        foreach (var card in cards)
        {
            if (!Enum.TryParse<Enumerations.CardType>(card.Type, out var kind) || !catalogue.TryGetValue(kind, out var list))
                continue;
            if (kind is Enumerations.CardType.WeaponSkin or Enumerations.CardType.MaskSkin or Enumerations.CardType.ArmorSkin && (card.Name ?? "").Contains("Original", StringComparison.Ordinal))
                continue;
            list.Add(new ShopOfferSystemDataHandler.CardList(card.Name ?? "", card.Rarity ?? "", card.UnlocksAtEloSpan));
        }
        return catalogue;
    }

    /// <summary>Diamond prices of the crates per region (numbered from 1) and on average, truncated; paid-in-cash and free goods are left out.</summary>
    public (Dictionary<Enumerations.CrateType, Dictionary<int, int>> perRegion, Dictionary<Enumerations.CrateType, int> average) GetPropertiesFromGS()
    {
        var list = (JArray?)JObject.Parse("{\"list\":" + _gameSparks.RestApiGetProperties() + "}")["list"] ?? throw DocumentReader.Invalid("properties", "is not a list");
        GSProperties = list.OfType<JObject>().Select(p => new Properties
        {
            id = (string?)p["@id"],
            description = (string?)p["description"],
            name = (string?)p["name"],
            shortCode = (string?)p["shortCode"],
            value = p["value"] is JObject value ? value.ToObject<Dictionary<string, object?>>() ?? [] : [],
        }).Where(p => !(p.value.TryGetValue("currencyType", out var currency) && currency is "Free" or "Cash")).ToList();
        var perRegion = new Dictionary<Enumerations.CrateType, Dictionary<int, int>>();
        var average = new Dictionary<Enumerations.CrateType, int>();
        foreach (var (crate, shortCode) in CrateGoods)
        {
            var costs = Costs(Property(shortCode));
            perRegion[crate] = costs.Select((cost, i) => (region: i + 1, price: (int)cost)).ToDictionary(c => c.region, c => c.price);
            average[crate] = costs.Count == 0 ? 0 : (int)(costs.Sum() / costs.Count);
        }
        var cash = Property(CashGood);
        VCashValue = Number(cash, "cost") / Number(cash, "rewardQuantity");
        return (perRegion, average);
    }

    /// <summary>"None", then the short codes of the goods on sale; goods of the live stage ("_LIVE") are left out.</summary>
    public List<string> GetVirtualGoodsFromGS()
    {
        var list = (JArray?)JObject.Parse("{\"list\":" + _gameSparks.RestApiGetVirtualGoods() + "}")["list"] ?? throw DocumentReader.Invalid("virtual goods", "is not a list");
        GSVirtualGoods = list.OfType<JObject>().Select(g => new EditorVirtualGood
        {
            id = (string?)g["@id"],
            description = (string?)g["description"],
            name = (string?)g["name"],
            shortCode = (string?)g["shortCode"],
            currency1Cost = (double?)g["currency1Cost"] ?? 0,
        }).Where(g => !(g.shortCode ?? "").Contains("_LIVE", StringComparison.Ordinal)).ToList();
        return ["None", .. GSVirtualGoods.Select(g => g.shortCode ?? "")];
    }

    /// <summary>The diamond value of one card of each rarity, truncated; rarity None is worth nothing.</summary>
    public Dictionary<Enumerations.CardRarity, int> LoadCardValues()
    {
        var settings = DataParserForGameSparks.GetGameSettings(Call("GameSettings", CatalogueQuery)) is [var first, ..] ? first : throw DocumentReader.Invalid("GameSettings", "holds no settings");
        var values = settings.CardValues ?? throw DocumentReader.Invalid("GameSettings", "has no card values");
        return new Dictionary<Enumerations.CardRarity, int>
        {
            [Enumerations.CardRarity.None] = 0,
            [Enumerations.CardRarity.Common] = (int)(values.Common?.Diamonds ?? 0),
            [Enumerations.CardRarity.Rare] = (int)(values.Rare?.Diamonds ?? 0),
            [Enumerations.CardRarity.Epic] = (int)(values.Epic?.Diamonds ?? 0),
            [Enumerations.CardRarity.Legendary] = (int)(values.Legendary?.Diamonds ?? 0),
        };
    }

    /// <summary>A write on "Offers"; a refused write throws.</summary>
    public string? GetData(Enumerations.GamesparksMethodName method, string query) =>
        _gameSparks.GetData(Offers, method, WwwTestGameSparks.GS_Stage, Enumerations.GSCollectionType.Metadata, query);

    string Call(string collection, string query) =>
        _gameSparks.RestApiCall(collection, Enumerations.GamesparksMethodName.find, WwwTestGameSparks.GS_Stage, Enumerations.GSCollectionType.Metadata, query)
        ?? throw new InvalidOperationException($"The admin client sent no request for \"{collection}\": the editors read the admin API only from the developer tool or a development build.");

    Properties Property(string shortCode) => GSProperties.FirstOrDefault(p => p.shortCode == shortCode)
        ?? throw DocumentReader.Invalid("properties", $"has no property \"{shortCode}\"");

    static List<double> Costs(Properties property) => property.value.TryGetValue("cost", out var cost) && cost is JArray costs
        ? costs.Select(c => (double)c).ToList()
        : throw DocumentReader.Invalid("properties", $"gives \"{property.shortCode}\" no list of costs");

    static float Number(Properties property, string member) => property.value.TryGetValue(member, out var value) && value is long or double
        ? Convert.ToSingle(value, System.Globalization.CultureInfo.InvariantCulture)
        : throw DocumentReader.Invalid("properties", $"gives \"{property.shortCode}\" no \"{member}\"");

    // "$set" keeps the members the editor does not write, such as the backup marks the queries select on.
    static string Update(string? id, Offer source)
    {
        var products = source.Products.Select(OfferProducts.Copy).ToList();
        OfferProducts.StoreCardNames(products);
        var content = new DataParserForGameSparks.DocumentMembers
        {
            ["ID"] = id,
            ["Header"] = source.Header,
            ["OfferDescription"] = source.OfferDescription,
            ["XValue"] = source.XValue,
            ["Cost"] = source.Cost,
            ["ShortCode"] = source.ShortCode,
            ["Expiration"] = source.Expiration?.ToJavaUnixTimeStamp(),
            ["Purchased"] = source.Purchased,
            ["Products"] = products.Select(OfferProducts.Entry).ToList(),
        };
        return DataParserForGameSparks.WriteDocument(new DataParserForGameSparks.DocumentMembers
        {
            ["query"] = new DataParserForGameSparks.DocumentMembers { ["ID"] = id },
            ["update"] = new DataParserForGameSparks.DocumentMembers { ["$set"] = content },
            ["multi"] = false,
            ["upsert"] = false,
        });
    }

    static string Write(JObject document) => document.ToString(Newtonsoft.Json.Formatting.None);
}
