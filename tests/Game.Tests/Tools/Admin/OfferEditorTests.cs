/*
 * Drives the offer editor end to end: a local admin server starts on config files that AddFixtures
 * has extended, and the editor loads from it through a client. Selecting a set fills the static
 * GameItems.Offer, which the tests then edit, paste over, save or revert. Saves are checked by
 * loading again from the server. The last test takes the command-line route to the same server,
 * without touching the editor instance. InitializeAsync has to finish before a test body runs,
 * since it starts the server before anything asks it for data.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Admin;

/// <summary>The offer editor against the local admin API over the shipped offers, cards and properties, with a few sets and goods added.</summary>
public sealed class OfferEditorTests : IAsyncLifetime
{
    readonly AdminServer _server = new(AddFixtures);
    ShopOfferSystemDataHandler _editor = null!;

    public async Task InitializeAsync()
    {
        await _server.InitializeAsync();
        // The offer being edited is static, so each test starts with an empty one instead of the
        // last test's leftovers.
        GameItems.Offer = new Offer();
        _editor = new ShopOfferSystemDataHandler(_server.Client());
        _editor.LoadFromServer();
    }

    public Task DisposeAsync() => _server.DisposeAsync();

    // A set sold as no known good with an unnamed card and a card-and-crate product; a price with cents; a live-stage
    // good; two weapon skins, one the free original.
    static void AddFixtures(string config)
    {
        Edit(Path.Combine(config, "offers.json"), offers => offers["Offers_V1"]!.AsArray().Add(JsonNode.Parse("""
            {"ID":"12","Header":"Weekend","XValue":"x2","Cost":1.99,"ShortCode":"NOT_A_GOOD","Products":[
              {"CardType":"Primary","CardRarity":"rare","Random":"All","SpecifiedCard":"","Ammount":5,"ShowToPlayer":true,"UseCardFromLoadout":false},
              {"CardType":"Primary","CardRarity":"Rare","Random":"All","Crate":"Giant"}]}
            """)));
        // The cents in 12.9 are there to show how a fractional price is read, and the live good to
        // show that it stays out of the list of goods.
        Edit(Path.Combine(config, "property_sets.json"), sets =>
        {
            var set = sets["Shop_Set_DEFAULT_2"]!.AsObject();
            set["VG_CRATE_MAGICAL_DIAMONDS"]!["cost"] = new JsonArray(12.9, 20, 31);
            set["VG_CASH_100K_LIVE"] = JsonNode.Parse("""{"displayName":"Live vault","currencyType":"Diamonds","cost":170,"rewardQuantity":100000}""");
        });
        Edit(Path.Combine(config, "meta_data.json"), meta =>
        {
            var cards = meta["AllCards"]!["Cards"]!.AsArray();
            cards.Add(JsonNode.Parse("""{"ID":9001,"Name":"Falcon_Original","Type":"WeaponSkin","Rarity":"Epic","UnlocksAtEloSpan":1}"""));
            cards.Add(JsonNode.Parse("""{"ID":9002,"Name":"Falcon_Tiger","Type":"WeaponSkin","Rarity":"Epic","UnlocksAtEloSpan":3}"""));
        });
    }

    /// <summary>
    /// Rewrites a JSON file in place. The file must exist and hold a document other than a JSON
    /// null, or the change has nothing to work on.
    /// </summary>
    static void Edit(string path, Action<JsonNode> change)
    {
        var document = JsonNode.Parse(File.ReadAllText(path))!;
        change(document);
        File.WriteAllText(path, document.ToJsonString());
    }

    /// <summary>
    /// Gives -1 for an unknown ID. Indexes are looked up because the editor's order differs from
    /// the file's: set 12 is appended last but is listed first.
    /// </summary>
    int IndexOf(string id) => _editor.GetOffers.ToList().FindIndex(o => o.ID == id);

    [Fact]
    public void Loading_reads_the_sets_the_card_catalogue_the_crate_prices_the_goods_and_the_card_values()
    {
        Assert.Equal(["12", "starter-pack", "weekend-deal"], _editor.GetOffers.Select(o => o.ID));
        // The second product names both a card type and a crate; the crate decides what it
        // becomes.
        Assert.IsType<CrateOffer>(_editor.GetOffers[0].Products[1]);
        Assert.Equal(["None", "Kestrel  ->Region 2", "Longshot  ->Region 2"], _editor.ReturnCurrentList(Enumerations.CardType.Primary, Enumerations.CardRarity.Rare).Take(3));
        var skins = _editor.ReturnCurrentListWithoutRegion(Enumerations.CardType.WeaponSkin, Enumerations.CardRarity.Epic);
        Assert.Contains("Falcon_Tiger", skins);
        Assert.DoesNotContain("Falcon_Original", skins);
        // The price of 12.9 is read as 12, dropping the cents, and the average is (12 + 20 + 31) /
        // 3 = 21.
        Assert.Equal((12, 20, 31, 21), (_editor.GetCrateValuePerRegion(Enumerations.CrateType.Magical, 1), _editor.GetCrateValuePerRegion(Enumerations.CrateType.Magical, 2),
            _editor.GetCrateValuePerRegion(Enumerations.CrateType.Magical, 3), _editor.GetCrateValueAverage(Enumerations.CrateType.Magical)));
        Assert.Equal("None", _editor.GetVGCombo[0]);
        Assert.Contains("OFFER_WEEKEND", _editor.GetVGCombo);
        Assert.DoesNotContain("VG_CASH_100K_LIVE", _editor.GetVGCombo);
        Assert.Equal((0, 0, 2, 200), (_editor.GetCardValue(Enumerations.CardRarity.None), _editor.GetCardValue(Enumerations.CardRarity.Common),
            _editor.GetCardValue(Enumerations.CardRarity.Rare), _editor.GetCardValue(Enumerations.CardRarity.Legendary)));
        // Diamonds per unit of cash: 170 / 100000 = 0.0017, the price and quantity of the added
        // live good.
        Assert.Equal(170f / 100000f, _editor.CashValue);
    }

    [Fact]
    public void Selecting_copying_and_pasting_a_set()
    {
        // Seven is an arbitrary starting index: pasting with nothing copied and copying index -1
        // must both leave it, and the paste text, as they were.
        var productIndex = 7;
        _editor.PasteSelectedSet(ref productIndex);
        _editor.CopySelectedSet(-1);
        Assert.Equal((7, ShopOfferSystemDataHandler.NothingCopied), (productIndex, _editor.PasteText));

        // The index passed by reference comes back as the good's position in GetVGCombo, where 0
        // is "None".
        _editor.GetParametersForSelectedSet(ref productIndex, IndexOf("12"));
        // A good the shop does not sell selects "None"; an unnamed card shows as "None", in the loaded set too.
        Assert.Equal((0, "None"), (productIndex, GameItems.Offer.ShortCode));
        Assert.Equal("None", ((CardOffer)GameItems.Offer.Products[0]).SpecifiedCard);
        Assert.Equal("None", ((CardOffer)_editor.GetOffers[IndexOf("12")].Products[0]).SpecifiedCard);
        _editor.CopySelectedSet(IndexOf("12"));
        Assert.Equal("[ 12 ]Weekend", _editor.PasteText);

        _editor.GetParametersForSelectedSet(ref productIndex, IndexOf("starter-pack"));
        Assert.Equal(_editor.GetVGCombo.ToList().IndexOf("OFFER_STARTER"), productIndex);
        // Pasting twice must replace the products each time, not append them: two remain, not
        // four. The target keeps its own ID, while the header, cost and selected good come from
        // set 12, which takes the index back to 0.
        _editor.PasteSelectedSet(ref productIndex);
        _editor.PasteSelectedSet(ref productIndex);

        Assert.Equal(("starter-pack", "Weekend", 1.99f, 0), (GameItems.Offer.ID, GameItems.Offer.Header, GameItems.Offer.Cost, productIndex));
        Assert.Equal([typeof(CardOffer), typeof(CrateOffer)], GameItems.Offer.Products.Select(p => p.GetType()));
        // The pasted product is a separate object, so editing it leaves the copied set alone.
        Assert.NotSame(_editor.GetOffers[IndexOf("12")].Products[0], GameItems.Offer.Products[0]);
    }

    [Fact]
    public void Saving_keeps_the_original_as_backup_an_offer_without_expiry_stays_so_and_revert_restores_the_original()
    {
        var productIndex = 0;
        var index = IndexOf("weekend-deal");
        var original = _editor.GetOffers[index];
        // Kept aside before the edit clears the expiry, to compare with what the revert brings
        // back.
        var keptExpiry = original.Expiration;
        _editor.GetParametersForSelectedSet(ref productIndex, index);
        GameItems.Offer.Header = "Sunday Deal";
        GameItems.Offer.Expiration = null;
        GameItems.Offer.Products.Add(new DiamondsOffer(40));
        GameItems.Offer.Products.Add(new CrateOffer(Enumerations.CrateType.Gold));

        _editor.UpdateSelected(original, original);
        // Loading again makes the following asserts read what the server stored, not what the
        // editor still had in memory.
        _editor.LoadFromServer();
        var saved = _editor.GetOffers[index];
        Assert.Equal(("Sunday Deal", (DateTime?)null), (saved.Header, saved.Expiration));
        // The card is reduced to a fixed label so that only the two added products are compared by
        // their text.
        Assert.Equal(["1 card", "40 diamonds", "Gold crate"], saved.Products.Select(p => p is CardOffer ? "1 card" : OfferProductText.Of(p)));
        _editor.CheckIfBackup(saved);
        Assert.True(_editor.HasBackup);

        // Revert also writes into the offer the caller hands over: the header is replaced, but the
        // title set here survives. Its return value is the index of the reverted set.
        var callers = new Offer { Title = "kept" };
        Assert.Equal(index, _editor.Revert(saved, index, productIndex, callers));

        var reverted = _editor.GetOffers[index];
        Assert.Equal(("weekend-deal", "Weekend Deal", keptExpiry, 1), (reverted.ID, reverted.Header, reverted.Expiration, reverted.Products.Count));
        Assert.Equal(("Weekend Deal", "kept"), (callers.Header, callers.Title));
        Assert.Equal("Weekend Deal", GameItems.Offer.Header);
        Assert.Equal("Kestrel", ((CardOffer)reverted.Products[0]).SpecifiedCard);
    }

    [Fact]
    public void The_developer_tools_offers_operation_copies_a_set_over_another_and_reverts_it()
    {
        // One writer serves both output arguments and collects the text of all the runs, which is
        // why the revert is checked by how the text ends.
        using var output = new StringWriter();

        Assert.Equal(0, OfferEditCommand.Run(["copy", "starter-pack", "weekend-deal"], output, output, _server.Client()));
        // The copy keeps the target's ID and takes the header, good, price and products of the
        // source.
        Assert.Contains("weekend-deal: Starter Pack (OFFER_STARTER, 4.99) expires 2030-01-07 00:00:00Z; 5000 cash, 100 diamonds, Gold crate", output.ToString());

        Assert.Equal(0, OfferEditCommand.Run(["revert", "weekend-deal"], output, output, _server.Client()));
        Assert.EndsWith("weekend-deal: Weekend Deal (OFFER_WEEKEND, 2.99) expires 2030-01-07 00:00:00Z; 10x Rare Primary card Kestrel", output.ToString().TrimEnd());
        // A revert that names no set returns 2, where the completed operations return 0.
        Assert.Equal(2, OfferEditCommand.Run(["revert"], output, output, _server.Client()));
    }
}
