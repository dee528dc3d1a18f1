/*
 * Turns the server's offers reply into the Offer objects and shown-offer history that the rest of
 * the shop reads from Player. ParseOffersAndHistoryAndSetThemToPlayer starts ReadOffers, which
 * sends each entry through ReadOfferOrLeaveOut and ReadOffer, and from there through the product,
 * enum and position readers. Those readers throw on bad data instead of returning defaults, and
 * the place of the catch decides the cost: inside an offer only that offer is lost, outside it the
 * whole reply fails.
 */
using static PlayerDataManager;

public static partial class Data
{
    /// <summary>
    /// Names the offer level in error messages; ReadProduct and ReadPosition pass their own text,
    /// so a logged error tells which level lacked the key.
    /// </summary>
    const string OfferWhere = "An offer";

    /// <summary>
    /// Replaces the profile's offers and shown-offer history with those of an offers reply. An offer missing a required
    /// key (its end time among them), or naming a value that matches nothing, is left out with a logged error; a reply
    /// without its lists fails with a logged <see cref="InvalidDataException"/>.
    /// </summary>
    public static void ParseOffersAndHistoryAndSetThemToPlayer(BackendService.Data response)
    {
        try
        {
            ReadOffers(response);
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or OverflowException)
        {
            Debug.LogError("The offers could not be read: " + e.Message);
            // An InvalidDataException goes on as the same object and the other two kinds are
            // wrapped with the cause kept inside, so a caller has one type to handle for all
            // three.
            throw e as InvalidDataException ?? new InvalidDataException(e.Message, e);
        }
    }

    static void ReadOffers(BackendService.Data response)
    {
        // Both lists are emptied before anything is read, so a reply that fails midway leaves what
        // was read up to then: without "OffersHistory", the new offers stand beside an empty
        // history.
        Player.Offers = [];
        Player.OffersHistory = [];
        foreach (var offer in ProfileDocument.RequiredList(response, "Offers_V1", "The offers"))
            if (ReadOfferOrLeaveOut(offer) is { } read)
                Player.Offers.Add(read);
        // History entries have no catch of their own, unlike offers, so one that throws ends the
        // reading of the reply.
        foreach (var shown in ProfileDocument.RequiredList(response, "OffersHistory", "The offers"))
            Player.OffersHistory.Add(ReadOfferShown(shown));
    }

    // One faulty offer must not cost the player the others the server sent.
    static Offer? ReadOfferOrLeaveOut(BackendService.Data data)
    {
        // The filter names the same three exception types as the outer catch; any other type
        // passes through both and reaches the caller.
        try
        {
            return ReadOffer(data);
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or OverflowException)
        {
            Debug.LogError($"The offer \"{data.GetString("ID")}\" is left out: {e.Message}");
            return null;
        }
    }

    static Offer ReadOffer(BackendService.Data data)
    {
        // Texts read with a plain GetString may stay null, while the required keys throw and so
        // drop the offer. RunningTime has three outcomes: an absent key gives 1000, an integer is
        // taken as it is, and a key holding anything else throws. ExpirationCooldown is more
        // lenient and falls back to 0.
        var offer = new Offer
        {
            ID = data.GetString("ID"),
            ProductID = data.GetString("ProductID"),
            Header = data.GetString("Header"),
            OfferDescription = string.Empty,
            XValue = data.GetString("XValue"),
            Cost = data.GetFloat("Cost") ?? throw ProfileDocument.Missing("Cost", OfferWhere),
            ShortCode = data.GetString("ShortCode"),
            // Without an end time the offer would count as ended at once.
            Expiration = (data.GetString("Expiration") ?? throw ProfileDocument.Missing("Expiration", OfferWhere)).ToDateTime(),
            Purchased = false,
            Priority = ProfileDocument.RequiredInt(data, "Priority", OfferWhere),
            ShowAgainDelay = ProfileDocument.RequiredInt(data, "ShowAgainDelay", OfferWhere),
            Discount = data.GetString("Discount"),
            ProductAllignment = NamedValue<Enumerations.ProductAllignment>(data, "ProductAllignment", OfferWhere),
            Title = data.GetString("Title"),
            FeaturedItem = ProfileDocument.RequiredInt(data, "FeaturedItem", OfferWhere),
            RunningTime = data.ContainsKey("RunningTime")
                ? data.GetInt("RunningTime") ?? throw new InvalidDataException($"{OfferWhere}: \"RunningTime\" holds no integer.")
                : 1000,
            ExpirationCooldown = data.GetInt("ExpirationCooldown") ?? 0,
        };
        // A product that names nothing costs only itself, but one with a wrong enum name or a
        // missing card key throws out of ReadProduct and takes the whole offer with it.
        foreach (var product in ProfileDocument.RequiredList(data, "Products", OfferWhere))
        {
            if (ReadProduct(product) is { } read)
                offer.Products.Add(read);
            else
                Debug.LogWarning($"A product of the offer \"{offer.ID}\" names no card, crate, cash or diamonds and is left out: {product.JSON}");
        }
        // Fills the config object the new Offer already holds; the object itself is required, its
        // texture names may be null.
        ReadUIConfig(ProfileDocument.RequiredObject(data, "UIConfig", OfferWhere), offer.UIConfig);
        return offer;
    }

    // Each kind that applies replaces the one before it, so the last decides.
    static object? ReadProduct(BackendService.Data data)
    {
        const string Where = "An offer's product";
        // With "Crate" and "Cash" 500 both present, the result is CashOffer(500). The crate name
        // is still parsed on the way, so an unknown one throws although its product would have
        // been replaced.
        object? product = null;
        if (data.GetString("CardType") is { Length: > 0 } cardType)
        {
            product = new CardOffer(
                NamedValue<Enumerations.CardType>(cardType, "CardType", Where),
                NamedValue<Enumerations.CardRarity>(data, "CardRarity", Where),
                data.GetString("SpecifiedCard"),
                NamedValue<Enumerations.RandomOnCards>(data, "Random", Where),
                ProfileDocument.RequiredInt(data, "Ammount", Where),
                data.GetBoolean("ShowToPlayer") ?? throw ProfileDocument.Missing("ShowToPlayer", Where),
                data.GetBoolean("UseCardFromLoadout") ?? throw ProfileDocument.Missing("UseCardFromLoadout", Where));
        }
        if (data.GetString("Crate") is { Length: > 0 } crate)
            product = new CrateOffer(NamedValue<Enumerations.CrateType>(crate, "Crate", Where));
        // Zero counts as absent: "Cash" 0 with "Diamonds" 50 gives DiamondsOffer(50), and "Cash" 0
        // alone leaves null, which ReadOffer skips with a warning.
        if (data.GetInt("Cash") is { } cash and not 0)
            product = new CashOffer(cash);
        if (data.GetInt("Diamonds") is { } diamonds and not 0)
            product = new DiamondsOffer(diamonds);
        return product;
    }

    static void ReadUIConfig(BackendService.Data data, UIOfferConfig config)
    {
        config.TextureBackground = data.GetString("TextureBackground");
        config.TexturePurchaseButton = data.GetString("TexturePurchaseButton");
        config.TextureCloseButton = data.GetString("TextureCloseButton");
        config.TextureDiscount = data.GetString("TextureDiscount");
        config.TextureBackgroundPosition = ReadPosition(data, "TextureBackgroundPosition");
        config.TexturePurchaseButtonPosition = ReadPosition(data, "TexturePurchaseButtonPosition");
        config.TextureCloseButtonPosition = ReadPosition(data, "TextureCloseButtonPosition");
        config.TextureDiscountPosition = ReadPosition(data, "TextureDiscountPosition");
    }

    /// <summary>
    /// An absent position is allowed and gives null, but one that has X without Y throws; the key
    /// serves as the place named in that error.
    /// </summary>
    static TexturePosition? ReadPosition(BackendService.Data data, string key) => data.GetData(key) is { } position
        ? new TexturePosition { X = ProfileDocument.RequiredInt(position, "X", key), Y = ProfileDocument.RequiredInt(position, "Y", key) }
        : null;

    // An absent key gives the earliest date, an empty text no time.
    static OfferShown ReadOfferShown(BackendService.Data data)
    {
        var remove = data.GetString("RemoveTimestamp");
        return new OfferShown(data.GetString("ID") ?? string.Empty, remove is { Length: 0 } ? null : remove.ToDateTime());
    }

    /// <summary>
    /// Fetches the text and hands it to the overload below, so a missing key and an unknown name
    /// give different errors. Enum.TryParse also accepts digits, even for a number no member has;
    /// the IsDefined check there turns such a number away.
    /// </summary>
    static T NamedValue<T>(BackendService.Data data, string key, string where) where T : struct, Enum =>
        NamedValue<T>(data.GetString(key) ?? throw ProfileDocument.Missing(key, where), key, where);

    /// <summary>The member named by the text, case ignored, as the offer editor writes them.</summary>
    static T NamedValue<T>(string text, string key, string where) where T : struct, Enum =>
        Enum.TryParse<T>(text, true, out var value) && Enum.IsDefined(value)
            ? value
            : throw new InvalidDataException($"{where}: \"{key}\" holds \"{text}\", which names no {typeof(T).Name} value.");
}
