/*
 * Opens the shop offer editor over one data handler and redraws its texts from that handler after
 * an action. Open creates the handler once and loads it; the buttons then change the selection,
 * the copy or the stored sets. Edits live in GameItems.Offer, a separate copy of the selected list
 * entry, until Save writes them. Load, copy, paste, save and revert go through Run, which turns
 * expected failures into status text. A reload replaces the set list and clears the backup flag,
 * so it must be followed by Select.
 */
using Engine.UI;

/// <summary>
/// The shop offer editor as a developer window of development builds: the live offer sets, the selected set with its
/// products, the crate prices and card values, and buttons to step through the sets, copy, paste, save and revert.
/// </summary>
public class OfferEditorPopup : PopupBase
{
    public const string PopupName = "OfferEditor";

    public Text? _setList;
    public Text? _details;
    public Text? _prices;
    public Text? _status;
    public Button? _previous;
    public Button? _next;
    public Button? _load;
    public Button? _copy;
    public Button? _paste;
    public Button? _save;
    public Button? _revert;
    public Button? _close;

    ShopOfferSystemDataHandler? _editor;
    /// <summary>
    /// The entry of the loaded list, not the edited copy. Save and Revert find the stored record by
    /// its ID, and Save also takes the backup's content from it.
    /// </summary>
    Offer? _selectedOriginal;
    /// <summary>
    /// Position in the loaded list; -1 until the first selection.
    /// </summary>
    int _selected = -1;
    /// <summary>
    /// Position of the offer's ShortCode in the goods list, where 0 is "None" and also stands for a
    /// code that is not found.
    /// </summary>
    int _productIndex;

    /// <summary>Opens the editor and loads it from the admin API; null outside development builds or without the menu's popups.</summary>
    public static OfferEditorPopup? Open()
    {
        if (!Data.IsDevelopmentBuild())
            return null;
        AdminSceneComponents.Register();
        if (PopupController.Instance?.ShopPopupInstant(PopupName) is not OfferEditorPopup popup)
            return null;
        // An existing handler is kept, so a copied set can still be pasted after this popup is
        // opened again; the sets themselves are loaded afresh.
        popup._editor ??= new ShopOfferSystemDataHandler(new WwwTestGameSparks(DeveloperSettings.ForGame(), toolMode: true));
        popup.Load();
        return popup;
    }

    public override void Init()
    {
        // The lambdas read the selection at click time. Stepping past either end is left to
        // Select, which wraps.
        _previous?.onClick.AddListener(() => Select(_selected - 1));
        _next?.onClick.AddListener(() => Select(_selected + 1));
        _load?.onClick.AddListener(Load);
        _copy?.onClick.AddListener(() => Run(() => _editor!.CopySelectedSet(_selected), "Copied"));
        _paste?.onClick.AddListener(() => Run(() => _editor!.PasteSelectedSet(ref _productIndex), "Pasted, not saved yet"));
        _save?.onClick.AddListener(Save);
        _revert?.onClick.AddListener(Revert);
        _close?.onClick.AddListener(Hide);
    }

    void Load() => Run(() =>
    {
        _editor!.LoadFromServer();
        // The first load turns -1 into 0; a later one keeps the position, or takes the last set if
        // the list got shorter. Run writes the status, so Select stays quiet.
        Select(Math.Clamp(_selected, 0, _editor.GetOffers.Count - 1), show: false);
    }, "Loaded");

    void Select(int index, bool show = true)
    {
        if (_editor is null || _editor.GetOffers.Count == 0)
            return;
        // Adding the count first keeps the remainder from being negative: with 5 sets, -1 gives 4
        // and 5 gives 0.
        _selected = (index + _editor.GetOffers.Count) % _editor.GetOffers.Count;
        _editor.GetParametersForSelectedSet(ref _productIndex, _selected);
        _selectedOriginal = _editor.GetOffers[_selected];
        _editor.CheckIfBackup(_selectedOriginal);
        if (show)
            Show("Selected " + _selectedOriginal.ID);
    }

    // The set as it was loaded is kept as its backup before the edited offer is written.
    void Save() => Run(() =>
    {
        var original = _selectedOriginal ?? throw new InvalidOperationException("Select a set first.");
        // The first argument names the set and the second is the backup content; the edits are
        // taken from GameItems.Offer.
        _editor!.UpdateSelected(original, original);
        _editor.LoadFromServer();
        Select(_selected, show: false);
    }, "Saved; the former content is the backup");

    void Revert() => Run(() =>
    {
        if (_selectedOriginal is null || !_editor!.HasBackup)
            throw new InvalidOperationException("This set has no backup yet.");
        // The handler swaps set and backup, so a second revert undoes the first. The index goes by
        // value and the new Offer is a discarded receiver; the Select below refreshes the index
        // and the backup flag.
        _editor.Revert(_selectedOriginal, _selected, _productIndex, new Offer());
        Select(_selected, show: false);
    }, "Reverted to the backup");

    void Run(Action action, string done)
    {
        if (_editor is null)
            return;
        try
        {
            action();
            Show(done);
        }
        catch (Exception failure) when (failure is HttpRequestException or InvalidOperationException or InvalidDataException or ArgumentOutOfRangeException)
        {
            Show(failure.Message);
        }
    }

    void Show(string status)
    {
        if (_editor is null)
            return;
        Set(_setList, string.Join("\n", _editor.GetOffers.Select((o, i) => (i == _selected ? "> " : "   ") + o.ID + "  " + o.Header)));
        // Read from the edited offer, so pasted content shows here before it is saved, while the
        // list above still shows the loaded headers.
        var offer = GameItems.Offer;
        Set(_details, _selected < 0 ? "" : string.Join("\n", new[]
        {
            $"{offer.ID}: {offer.Header}",
            $"{offer.OfferDescription} {offer.XValue}".Trim(),
            $"Cost {offer.Cost}   Sold as {offer.ShortCode} (#{_productIndex})",
            "Expires " + (offer.Expiration is { } expiry ? expiry.ToString("yyyy-MM-dd HH:mm") + " UTC" : "never") + (offer.Purchased ? "   purchased" : ""),
            "",
        }.Concat(offer.Products.Select((p, i) => "• " + OfferProductText.Of(p) + (p is CardOffer && i < _editor.GetCardIndexOffer.Count ? $"  (pick #{_editor.GetCardIndexOffer[i]})" : "")))));
        Set(_prices, PriceText());
        Set(_status, status + "   |   Copy: " + _editor.PasteText + "   |   Backup: " + (_editor.HasBackup ? "yes" : "no"));
    }

    string PriceText()
    {
        var crates = new[] { Enumerations.CrateType.Magical, Enumerations.CrateType.Giant, Enumerations.CrateType.SuperMagical, Enumerations.CrateType.MaskAndSkin, Enumerations.CrateType.WeaponSkin };
        try
        {
            return "Crate prices by region (average)\n"
                + string.Join("\n", crates.Select(c => $"{c}: {string.Join(" ", Enumerable.Range(1, 9).Select(r => _editor!.GetCrateValuePerRegion(c, r)))}  ({_editor!.GetCrateValueAverage(c)})"))
                + $"\nCard values: Common {_editor!.GetCardValue(Enumerations.CardRarity.Common)}, Rare {_editor.GetCardValue(Enumerations.CardRarity.Rare)}, "
                + $"Epic {_editor.GetCardValue(Enumerations.CardRarity.Epic)}, Legendary {_editor.GetCardValue(Enumerations.CardRarity.Legendary)}"
                + $"   |   1000 cash = {_editor.CashValue * 1000:0.##} diamonds";
        }
        catch (KeyNotFoundException)
        {
            // One missing key replaces the whole text: nothing loaded yet, or a crate with fewer
            // than nine regional prices.
            return "Prices are not loaded.";
        }
    }

    static void Set(Text? text, string value)
    {
        if (text.Exists())
            text.text = value;
    }
}
