using Engine;
using Engine.InputSystem.Scripting;
using Game.Tests.Boot;

namespace Game.Tests.PlayThrough;

/// <summary>
/// A returning player's new armour: in the second region, the week's mailed diamonds buy the shop's epic crate (the
/// Magical type), whose rare cards bring the Kevlar Vest; the armour screen equips it, the character wears it in the
/// safehouse, after a restart and in the next heist, and the backend holds the card, the loadout and the balances the
/// header shows. The story has a server of its own, whose seeded dice come to this crate through the same rolls on
/// every run, so the vest is in it without touching the shipped odds.
/// </summary>
[Trait("Lane", "PlayThrough")]
public sealed class ReturningPlayerArmourTests(ShippedContentServer server) : ReturningPlayerBed(server), IClassFixture<ShippedContentServer>
{
    // The second region's only armour; the start loadout wears the Street Vest.
    const string NewArmour = "Kevlar Vest";

    [Fact]
    public void A_returning_player_of_the_second_region_buys_a_crate_in_the_shop_equips_its_armour_and_wears_it_in_the_safehouse_and_the_next_heist()
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        var user = Data.Player.PlayerID!;
        ledger.ReachedRegion(user, 2);
        Restart();
        Assert.Equal(2, Data.Player.Region);
        Assert.NotEqual(NewArmour, Data.CurrentLoadoutEntry()?.Armor);
        var funded = TakeTheWeeksDiamonds(user, 150);

        // The shop's epic crate, bought for diamonds: its rare cards are drawn from the region's rare guns and its armour.
        Click("Cash", () => UI_PanelControlWithFade.IsPanelActive(MenuScreens.ShopCard.Panel));
        Click("TabCrates");
        Click("Magical", () => PopupController.Instance?.ActivePopup is BuyCratePanel);
        var price = EquipItem.ItemToBuy!.Price;
        Assert.True(funded.Diamonds >= price, $"the epic crate asks {price} diamonds of {funded.Diamonds}");
        var cardsBefore = ledger.Cards(user);
        var shown = Reveal("BuyButton", "the epic crate");
        Assert.Contains(shown, c => c.Kind == CardPopUpButton.RewardType.Card && c.Name == NewArmour);
        var bought = ShowsWhatTheBackendHolds(user, "the epic crate");
        Assert.Equal((funded.Cash + Shown(shown, CardPopUpButton.RewardType.Cash), funded.Diamonds - (long)price), bought);
        var cards = ledger.Cards(user);
        AssertGained(cardsBefore, cards, shown);
        AssertCardsMatch(cards);

        // The safehouse's armour button, the new armour's tile, its equip: the character in the safehouse wears it.
        Click("Back", () => UI_PanelControlWithFade.CurrentPanel == MenuScreens.SafeHouse.Panel);
        Click("ArmorButton", () => UI_PanelControlWithFade.IsPanelActive(MenuScreens.Armor.Panel));
        var tile = GameObject.FindObjectsOfType<ArmorButton>().Single(a => a.ArmorName == NewArmour && a.gameObject.activeInHierarchy);
        Assert.False(tile.NotFound, "the armour screen shows the bought armour as not found");
        Click(tile.name);
        var strength = (int)Number(GameObject.FindObjectOfType<ArmorPanel>()!.Strenght!);
        Click("EquipArmorButton", () => Data.CurrentLoadoutEntry()?.Armor == NewArmour);
        Assert.Equal(NewArmour, Data.CurrentLoadoutEntry()?.Armor);
        Click("Back", () => UI_PanelControlWithFade.CurrentPanel == MenuScreens.SafeHouse.Panel);
        Settle();
        Assert.Equal(NewArmour, StoredLoadout(user, nameof(PlayerDataManager.CurrentLoadout.Armor)));
        Assert.Equal(NewArmour, WornInTheSafehouse());

        Restart();
        Assert.Equal(bought, ShowsWhatTheBackendHolds(user, "the restart after the new armour"));
        Assert.Equal(cards, ledger.Cards(user));
        Assert.Equal(NewArmour, Data.CurrentLoadoutEntry()?.Armor);
        Assert.Equal(NewArmour, WornInTheSafehouse());

        // The next heist: the player's character comes into the bank in the new armour, as strong as its screen said.
        SeedEachHeist(BankSeed);
        OpenTheBankFromTheMenu();
        RunScript(new PlayScript { step = Step, duration = 5f }, () => ResourceManager.PlayerContainer?.InventorySc?.Armor is not null);
        Assert.Equal(NewArmour, ModelName(ResourceManager.PlayerContainer?.InventorySc?.Armor));
        Assert.Equal(strength, HUDHealthControl.ShownArmor(ResourceManager.PlayerContainer!.PlayerControlSc!.Armor));
    }

    string? WornInTheSafehouse()
    {
        RunScript(new PlayScript { step = Step, duration = 5f }, () => ModelName(Stand()?.PlayerInventory?.Armor) == NewArmour);
        return ModelName(Stand()?.PlayerInventory?.Armor);
    }
}
