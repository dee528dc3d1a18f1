/*
 * Opens the shipped card popup inside a full menu and reads the result from the scene by object
 * path, as a player would see it. Open puts the item into EquipItem.ItemToBuy, asks the router for
 * the popup and lets it settle; what the popup shows depends on that item and on the player's data
 * set before. The purchase test instead plays the backend by hand, answering held requests and
 * stepping frames to check the order of events. The last test needs no popup and checks the
 * centring calculation alone.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Menu;
using Game.Tests.Wallet;
using static Enumerations;

namespace Game.Tests.Shop;

/// <summary>
/// The shipped card popup opened from the season pass and from an offer's preview: which buttons each mode leaves,
/// the rarity look, the cards bar, the level-1 statistics, and the model centred on its slot.
/// </summary>
public sealed class BuyCardPopupTests : IDisposable
{
    /// <summary>
    /// Path of the popup's content, put in front of the short paths that Shown and Label take.
    /// </summary>
    const string Content = "BuyCard/Content/";

    /// <summary>
    /// The player data starts with a free season pass; a test that needs another changes it before
    /// opening the popup.
    /// </summary>
    readonly ShippedMenuBed bed = new(() => Data.Player.SeasonRewards = new SeasonRewards { Current = new OneSeason { PassType = Pass.Free } });

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The item must be in ItemToBuy before the popup is asked for, since the router call itself
    /// carries no item.
    /// </summary>
    static BuyCardPanel Open(string reward, CardType type, CardRarity rarity, LastScreen from)
    {
        EquipItem.ItemToBuy = new UIDailyDealItem { Reward = reward, CardType = type, Rarity = rarity, LastScreen = from, Quantity = 5 };
        ViewControl.Control!.ShowBuyCardPopUp(false);
        ShippedMenuBed.Settle();
        return GameObject.Find("BuyCard")!.GetComponent<BuyCardPanel>()!;
    }

    /// <summary>
    /// An object that is missing and one that is inactive both count as not shown.
    /// </summary>
    static bool Shown(string path) => GameObject.Find(Content + path) is { } found && found.activeInHierarchy;

    /// <summary>
    /// Unlike Shown, this throws when the object or its text is missing, so a wrong path fails
    /// loudly.
    /// </summary>
    static string Label(string path) => GameObject.Find(Content + path)!.GetComponent<Text>()!.text;

    /// <summary>
    /// From the season, a free pass leaves the season button and a regular pass the token button.
    /// The offer preview shows neither, even with a free pass, so the origin decides before the
    /// pass does.
    /// </summary>
    [Theory]
    [InlineData(LastScreen.Season, Pass.Free, true, false)]
    [InlineData(LastScreen.Season, Pass.Regular, false, true)]
    [InlineData(LastScreen.OfferPreview, Pass.Free, false, false)]
    public void The_season_and_the_offer_preview_show_the_item_without_its_buy_button(LastScreen from, Pass pass, bool season, bool token)
    {
        Data.Player.SeasonRewards!.Current.PassType = pass;

        var popup = Open("Kestrel", CardType.Primary, CardRarity.Rare, from);

        Assert.Equal((false, false, season, token), (Shown("BuyButton"), popup.BuyButton!.interactable, Shown("SeasonButton"), Shown("TokenButton")));
        Assert.Equal("Kestrel", Label("Header/Name"));
    }

    [Theory]
    [InlineData(CardRarity.Legendary, 0.8f)]
    [InlineData(CardRarity.Rare, 1f)]
    public void The_rarity_tints_the_header_with_its_colour_and_only_rare_and_epic_at_full_opacity(CardRarity rarity, float alpha)
    {
        var popup = Open("Kestrel", CardType.Primary, rarity, LastScreen.Season);

        // Takes the colour from the shipped table and replaces only its opacity, so the test
        // follows a change of palette.
        var expected = ResourceManagerUI.Instance!.RarityColors[rarity] with { a = alpha };
        Assert.Equal(expected, popup.RarityBackground!.color);
        Assert.StartsWith(LocalizationController.GetSingleText("Gun_Rarity_" + rarity) + " - ", Label("Header/RarityAndType"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_weapon_card_shows_its_level_one_statistics_and_its_model_centred_in_the_popup()
    {
        var popup = Open("Kestrel", CardType.Primary, CardRarity.Rare, LastScreen.Season);
        var stats = DataUI.GetUIDefaultWeaponParameters("Kestrel");

        // Both statistics blocks exist in the popup; opacity decides which one is seen.
        Assert.Equal((1f, 0f), (popup.WeaponStats!.alpha, popup.ArmorStats!.alpha));
        Assert.Equal(stats.DamageTotal.ToString(System.Globalization.CultureInfo.InvariantCulture), Label("WeaponStats/Damage"));
        // A statistic of zero is written as two dashes.
        Assert.Equal(stats.ZoomTotal == 0 ? "--" : stats.ZoomTotal.ToString(System.Globalization.CultureInfo.InvariantCulture), Label("WeaponStats/Zoom"));
        var slot = GameObject.Find("3dWeaponPreviewSlot")!.transform;
        // Exactly one, so no model from an earlier opening may remain in the slot.
        Assert.Equal(1, slot.childCount);
        Assert.True(popup.ModelView!.texture is RenderTexture, "the popup does not show the preview camera's picture");

        ViewControl.HidePopUp();
        ShippedMenuBed.Settle();
        Assert.Equal(0, slot.childCount);
        // Closing also takes the render texture off the preview camera, not just the model out of
        // the slot.
        Assert.Null(ResourceManagerUI.Instance!.previrewObjectSetup!.CameraComponent!.targetTexture);
    }

    [Fact]
    public void An_armour_card_shows_dashes_for_the_bonuses_it_does_not_give()
    {
        Open("Street Vest", CardType.Armor, CardRarity.Common, LastScreen.Season);
        var armour = DataUI.GetUIDefaultArmorParameters("Street Vest");

        Assert.Equal(armour.Strenght.ToString(System.Globalization.CultureInfo.InvariantCulture), Label("ArmorStats/Armor"));
        // A bonus of 5 would read "+ 5%", and a bonus of 0 reads "--".
        Assert.Equal(armour.AccuracyTotal == 0 ? "--" : "+ " + armour.AccuracyTotal.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", Label("ArmorStats/ArmorAccuracy"));
    }

    /// <summary>
    /// Buys 30 cards for 800 out of 1000 cash and follows the order afterwards: the data is
    /// updated, a card flies in, the bar counts, and only then does the reward screen replace the
    /// popup. Closing earlier would cut off the animation.
    /// </summary>
    [Fact]
    public void A_card_deal_bought_from_the_popup_flies_in_and_is_counted_before_the_reward_screen_closes_it()
    {
        ShippedShop.Load();
        IAPManager.Instance.PlayerCash = 1000;
        Data.Player.DailyDeals = new DailyDeals
        {
            Slot = [new DailyDealSlot { Index = 0, ShortCode = "DD_SIDEKICK", Reward = "Sidekick", RewardType = RewardType.Card, CardType = CardType.Secondary, Currency = Currency.Cash, Quantity = 30, Price = 800 }],
        };
        // Describes the same deal as the slot above, with the same index, short code and reward.
        EquipItem.ItemToBuy = new UIDailyDealItem { Index = 0, ShortCode = "DD_SIDEKICK", Reward = "Sidekick", RewardType = RewardType.Card, CardType = CardType.Secondary, Rarity = CardRarity.Common, LastScreen = LastScreen.Shop };
        ViewControl.Control!.ShowBuyCardPopUp(false);
        ShippedMenuBed.Settle();
        var popup = GameObject.Find("BuyCard")!.GetComponent<BuyCardPanel>()!;
        var before = Label("Cards/Bar/Count");
        // Forgets the requests sent while the menu was opening, so the purchase is the one at
        // index 0.
        bed.Backend.Held.Clear();

        // The local backend answers within a frame or two, as fast as the reply can come.
        popup.BuyButton!.onClick.Invoke();
        bed.Backend.Answer(0, """{"data":{"PurchaseSuccess":true,"PlayerCash":200,"PlayerDiamonds":0,"CurrencyType":"Cash","CashConsumed":800,"QuantityBought":30,"RewardType":"Card","CardName":"Sidekick","CardType":"Secondary","Rarity":"Common","Cards":[{"Name":"Sidekick","NumberOfCards":30}]}}""");
        EngineSandbox.Tick(1, ShippedMenuBed.Frame);
        // Answers the requests that follow the purchase with empty data. The count is read on
        // every pass, so requests sent while answering are answered too.
        for (var i = 0; i < bed.Backend.Held.Count; i++)
            bed.Backend.Answer(i, """{"data":{}}""");
        EngineSandbox.Tick(2, ShippedMenuBed.Frame);
        // The player's data already holds the cards before the animation has finished.
        Assert.Equal(30, Data.Player.Items.Single(i => i.Name == "Sidekick").NumberOfCards);
        var flying = GameObject.Find(Content + "Cards/CardAnimation(Clone)");
        Assert.True(flying is { activeInHierarchy: true }, "no card flies onto the cards box");

        // 0.4 s on the bar counts the bought cards, the popup still up and no longer under the payment's loader.
        EngineSandbox.Tick(25, ShippedMenuBed.Frame);
        Assert.True(PopupController.Instance!.IsSpecificPopUpActive("BuyCard"));
        Assert.False(ResourceManagerUI.Instance!.Loader!.IsActive);
        Assert.NotEqual(before, Label("Cards/Bar/Count"));
        // The number before the slash is what the player owns, now the 30 bought cards.
        Assert.StartsWith("30/", Label("Cards/Bar/Count"), StringComparison.Ordinal);
        Assert.True(popup.BarAnimator!.GetCurrentAnimatorStateInfo(0).IsName("BuyCardBar"));

        // Once the bar has counted, the reward screen takes over.
        EngineSandbox.Tick(40, ShippedMenuBed.Frame);
        Assert.False(PopupController.Instance.IsSpecificPopUpActive("BuyCard"));
        Assert.Equal("Reward", UI_PanelControlWithFade.CurrentPanel);
        // The flying card must be gone together with the popup.
        Assert.Null(GameObject.Find(Content + "Cards/CardAnimation(Clone)"));
    }

    [Fact]
    public void The_centring_offset_moves_the_middle_of_the_visible_geometry_onto_the_pivot()
    {
        var model = new GameObject("Model");
        // The model stands away from the origin. The expected offset is -0.4 and not -5.4, so it
        // is measured from the model's own pivot.
        model.transform.position = new Vector3(5f, 0f, 0f);
        var part = new GameObject("Barrel");
        part.transform.SetParent(model.transform, false);
        part.transform.localPosition = new Vector3(0.4f, 0.1f, 0f);
        part.AddComponent<MeshFilter>().sharedMesh = Mesh.GetPrimitive(PrimitiveType.Cube);
        part.AddComponent<MeshRenderer>();

        var offset = BuyCardPanel.CalculateWeaponOffset(model);

        // The one-metre cube holds the pivot, so the box is the cube itself and its centre the offset turned round.
        Assert.Equal(-0.4f, offset.X, 3);
        Assert.Equal(-0.1f, offset.Y, 3);
    }
}
