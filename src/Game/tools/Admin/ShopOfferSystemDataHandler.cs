/// <summary>
/// The offer editor's state and operations: load the sets and everything an editor shows beside them, select, copy
/// and paste a set, back it up and save it, revert it to its backup. The set being edited is
/// <see cref="GameItems.Offer"/>; a new set being composed is <see cref="GameItems.Adding_Offer"/>.
/// </summary>
public class ShopOfferSystemDataHandler
{
    public const string NothingCopied = "none";

    readonly ShopOfferSystemGameSparks _gameSparks;
    Offer _copy = new();
    Dictionary<Enumerations.CardType, List<CardList>> _allCards = [];
    Dictionary<Enumerations.CardRarity, int> CardValue = [];
    Dictionary<Enumerations.CrateType, Dictionary<int, int>> CrateValuePerRegion = [];
    Dictionary<Enumerations.CrateType, int> CrateValueAverage = [];
    List<Offer> _offersList = [];
    List<int> _currentCardIndexListInOffer = [];
    List<string> VGCombo = [];

    public ShopOfferSystemDataHandler(WwwTestGameSparks gameSparks) => _gameSparks = new ShopOfferSystemGameSparks(gameSparks);

    /// <summary>A card of the catalogue as the card pickers list it.</summary>
    public readonly record struct CardList(string cardName, string cardRarity, int unlocksAtRegion);

    public IReadOnlyList<string> GetVGCombo => VGCombo;
    public IReadOnlyList<Offer> GetOffers => _offersList;
    public IReadOnlyList<int> GetCardIndexOffer => _currentCardIndexListInOffer;
    public string PasteText { get; private set; } = NothingCopied;
    public bool HasBackup { get; private set; }

    /// <summary>The price of one unit of cash in diamonds, from the last load.</summary>
    public float CashValue => _gameSparks.VCashValue;

    public int GetCardValue(Enumerations.CardRarity rarity) => CardValue[rarity];

    public int GetCrateValuePerRegion(Enumerations.CrateType crate, int region) => CrateValuePerRegion[crate][region];

    public int GetCrateValueAverage(Enumerations.CrateType crate) => CrateValueAverage[crate];

    /// <summary>Loads sets, catalogue, crate prices, virtual goods and card values, in that order; a failing step raises and stops the load.</summary>
    public void LoadFromServer()
    {
        _offersList = _gameSparks.LoadFromServer();
        _allCards = [];
        _allCards = _gameSparks.LoadAllCardsFromServer();
        CrateValuePerRegion = [];
        CrateValueAverage = [];
        (CrateValuePerRegion, CrateValueAverage) = _gameSparks.GetPropertiesFromGS();
        VGCombo = _gameSparks.GetVirtualGoodsFromGS();
        CardValue = [];
        CardValue = _gameSparks.LoadCardValues();
        HasBackup = false;
    }

    public void CheckIfBackup(Offer set) => HasBackup = _gameSparks.LoadParametersFromServer(ShopOfferSystemGameSparks.HasBackupQuery(set)).Count > 0;

    public void ClearParametersLists() => GameItems.Offer.Products.Clear();

    /// <summary>Inserts the composed set; an unnamed card is stored as the empty text.</summary>
    public void AddNewSetToServer()
    {
        OfferProducts.StoreCardNames(GameItems.Adding_Offer.Products);
        _gameSparks.GetData(Enumerations.GamesparksMethodName.insert, DataParserForGameSparks.ParseUOffersToJSON(GameItems.Adding_Offer));
    }

    /// <summary>Gives the target the source's id, content and copies of its products; the target's other members stay.</summary>
    public static void CopySet(Offer target, Offer source)
    {
        target.ID = source.ID;
        target.Header = source.Header;
        target.OfferDescription = source.OfferDescription;
        target.XValue = source.XValue;
        target.Cost = source.Cost;
        target.ShortCode = source.ShortCode;
        target.Expiration = source.Expiration;
        target.Purchased = source.Purchased;
        target.Products = source.Products.Select(OfferProducts.Copy).ToList();
    }

    /// <summary>Makes the set at <paramref name="setIndex"/> the edited offer; <paramref name="productIndex"/> becomes its good's place in the goods list.</summary>
    public void GetParametersForSelectedSet(ref int productIndex, int setIndex)
    {
        var set = _offersList[setIndex];
        var edited = new Offer { ID = set.ID };
        Take(edited, set, ref productIndex);
        GameItems.Offer = edited;
    }

    /// <summary>"None", then the catalogue's cards of the kind and rarity.</summary>
    public List<string> ReturnCurrentListWithoutRegion(Enumerations.CardType type, Enumerations.CardRarity rarity) =>
        ["None", .. Cards(type, rarity).Select(c => c.cardName)];

    /// <summary>As <see cref="ReturnCurrentListWithoutRegion"/>, each card with the region that unlocks it.</summary>
    public List<string> ReturnCurrentList(Enumerations.CardType type, Enumerations.CardRarity rarity) =>
        ["None", .. Cards(type, rarity).Select(c => c.cardName + "  ->Region " + c.unlocksAtRegion)];

    public string RevertQuery(Offer set) => ShopOfferSystemGameSparks.HasBackupQuery(set);

    /// <summary>Keeps <paramref name="backupContent"/> as the set's backup (updating its backup record or making one), then saves the edited offer.</summary>
    public void UpdateSelected(Offer set, Offer backupContent)
    {
        if (_gameSparks.LoadParametersFromServer(ShopOfferSystemGameSparks.HasBackupQuery(set)) is [var backup, ..])
            _gameSparks.GetData(Enumerations.GamesparksMethodName.update, ShopOfferSystemGameSparks.UpdateBackupQuery(backup, backupContent));
        else
            _gameSparks.GetData(Enumerations.GamesparksMethodName.insert, ShopOfferSystemGameSparks.BackupInsert(set, backupContent));
        _gameSparks.GetData(Enumerations.GamesparksMethodName.update, ShopOfferSystemGameSparks.UpdateQuery(GameItems.Offer));
    }

    /// <summary>Swaps the set's content with its backup's, reloads, and makes the reloaded set both the caller's and the edited offer.</summary>
    public int Revert(Offer set, int setIndex, int productIndex, Offer callersOffer)
    {
        var backup = _gameSparks.LoadParametersFromServer(RevertQuery(set)) is [var first, ..]
            ? first
            : throw new InvalidOperationException($"The offer set \"{set.ID}\" has no backup to revert to.");
        _gameSparks.GetData(Enumerations.GamesparksMethodName.update, ShopOfferSystemGameSparks.UpdateBackupQuery(set, backup));
        _gameSparks.GetData(Enumerations.GamesparksMethodName.update, ShopOfferSystemGameSparks.UpdateBackupQuery(backup, set));
        LoadFromServer();
        CopySet(callersOffer, _offersList[setIndex]);
        GetParametersForSelectedSet(ref productIndex, setIndex);
        return setIndex;
    }

    /// <summary>Copies the edited offer, unsaved changes included; index -1 (no selection) copies nothing.</summary>
    public void CopySelectedSet(int setIndex)
    {
        if (setIndex == -1)
            return;
        var edited = GameItems.Offer;
        PasteText = "[ " + edited.ID + " ]" + edited.Header;
        _copy = ShopOfferSystemGameSparks.Copy(edited);
    }

    /// <summary>Pastes the copy into the edited offer, which keeps its id; the copy stays for another paste.</summary>
    public void PasteSelectedSet(ref int productIndex)
    {
        if (PasteText == NothingCopied)
            return;
        ClearParametersLists();
        Take(GameItems.Offer, _copy, ref productIndex);
    }

    // The content of a set into the edited offer: its good's place, and a card picker index per product.
    void Take(Offer edited, Offer source, ref int productIndex)
    {
        if (VGCombo.Count == 0)
            throw new InvalidOperationException("The virtual goods are not loaded: load the editor first.");
        edited.Header = source.Header;
        edited.OfferDescription = source.OfferDescription;
        edited.XValue = source.XValue;
        edited.Cost = source.Cost;
        productIndex = Math.Max(0, VGCombo.IndexOf(source.ShortCode ?? ""));
        edited.ShortCode = VGCombo[productIndex];
        edited.Expiration = source.Expiration;
        edited.Purchased = source.Purchased;
        OfferProducts.ShowCardNames(source.Products);
        _currentCardIndexListInOffer = [];
        edited.Products = [];
        foreach (var product in source.Products)
        {
            _currentCardIndexListInOffer.Add(product is CardOffer card ? Math.Max(0, ReturnCurrentListWithoutRegion(card.CardType, card.CardRarity).IndexOf(card.SpecifiedCard ?? "")) : 0);
            edited.Products.Add(OfferProducts.Copy(product));
        }
    }

    IEnumerable<CardList> Cards(Enumerations.CardType type, Enumerations.CardRarity rarity) =>
        (_allCards.TryGetValue(type, out var cards) ? cards : []).Where(c => c.cardRarity == rarity.ToString());
}
