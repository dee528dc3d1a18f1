using Engine;
using Game.Tests.Boot;

namespace Game.Tests.PlayThrough;

/// <summary>
/// A returning player's new mask: the week's mailed diamonds buy the shop's vanity crate, whose mask the mask screen
/// equips; the character wears it in the safehouse, after a restart and in the next heist, and the backend holds the
/// card, the loadout and the balances the header shows.
/// </summary>
[Trait("Lane", "PlayThrough")]
public sealed class ReturningPlayerWardrobeTests(ShippedContentServer server) : ReturningPlayerBed(server), IClassFixture<ShippedContentServer>
{
    // A first-region player owns the Clown: the vanity crate's only card he can still get there is the Hockey mask.
    const string NewMask = "Hockey";

    [Fact]
    public void A_returning_player_buys_a_vanity_crate_in_the_shop_equips_its_mask_and_wears_it_in_the_safehouse_and_the_next_heist()
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        Restart();
        var user = Data.Player.PlayerID!;
        var funded = TakeTheWeeksDiamonds(user, 150);

        // The shop's crates: the vanity crate, bought for diamonds, opens into its mask at once.
        Click("Cash", () => UI_PanelControlWithFade.IsPanelActive(MenuScreens.ShopCard.Panel));
        Click("TabCrates");
        Click("Vanity", () => PopupController.Instance?.ActivePopup is BuyCratePanel);
        var price = EquipItem.ItemToBuy!.Price;
        Assert.True(funded.Diamonds >= price, $"the vanity crate asks {price} diamonds of {funded.Diamonds}");
        var cardsBefore = ledger.Cards(user);
        var shown = Reveal("BuyButton", "the vanity crate");
        Assert.Contains(shown, c => c.Kind == CardPopUpButton.RewardType.Card && c.Name == NewMask);
        var bought = ShowsWhatTheBackendHolds(user, "the vanity crate");
        Assert.Equal((funded.Cash + Shown(shown, CardPopUpButton.RewardType.Cash), funded.Diamonds - (long)price), bought);
        var cards = ledger.Cards(user);
        AssertGained(cardsBefore, cards, shown);
        AssertCardsMatch(cards);

        // The safehouse's mask button, the new mask's tile, its equip: the character in the safehouse wears it.
        Click("Back", () => UI_PanelControlWithFade.CurrentPanel == MenuScreens.SafeHouse.Panel);
        Click("MaskButton", () => UI_PanelControlWithFade.IsPanelActive(MenuScreens.Mask.Panel));
        var tile = GameObject.FindObjectsOfType<MaskButton>().Single(m => m.MaskName == NewMask && m.gameObject.activeInHierarchy);
        Click(tile.name);
        Click("EquipMaskButton", () => Data.CurrentLoadoutEntry()?.Mask == NewMask);
        Assert.Equal(NewMask, Data.CurrentLoadoutEntry()?.Mask);
        Click("Back", () => UI_PanelControlWithFade.CurrentPanel == MenuScreens.SafeHouse.Panel);
        Settle();
        Assert.Equal(NewMask, StoredLoadout(user, nameof(PlayerDataManager.CurrentLoadout.Mask)));
        Assert.Equal(NewMask, WornInTheSafehouse());

        Restart();
        Assert.Equal(bought, ShowsWhatTheBackendHolds(user, "the restart after the new mask"));
        Assert.Equal(cards, ledger.Cards(user));
        Assert.Equal(NewMask, Data.CurrentLoadoutEntry()?.Mask);
        Assert.Equal(NewMask, WornInTheSafehouse());

        // The next heist: the player's character comes into the bank in the new mask.
        SeedEachHeist(BankSeed);
        OpenTheBankFromTheMenu();
        RunScript(new Engine.InputSystem.Scripting.PlayScript { step = Step, duration = 5f }, () => ResourceManager.PlayerContainer?.InventorySc?.Mask is not null);
        Assert.Equal(NewMask, ModelName(ResourceManager.PlayerContainer?.InventorySc?.Mask));
    }

    string? WornInTheSafehouse()
    {
        RunScript(new Engine.InputSystem.Scripting.PlayScript { step = Step, duration = 5f }, () => ModelName(Stand()?.PlayerInventory?.Mask) == NewMask);
        return ModelName(Stand()?.PlayerInventory?.Mask);
    }
}
