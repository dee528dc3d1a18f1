/*
 * Opens the power-ups popup of the shipped menu and checks its prices, labels and purchases
 * against the shipped catalogue. Open sets how many power-ups the player holds and shows the
 * popup; a tap then queues a request in the bed's backend, and the test answers it by index. The
 * constructor loads the catalogue and clears the requests made during start-up, so index 0 is the
 * first one a test causes. The log capture starts last and is disposed first.
 */
using Engine;
using Game.Tests.Menu;
using Game.Tests.Wallet;
using Newtonsoft.Json.Linq;
using static Enumerations;

namespace Game.Tests.Shop;

/// <summary>The shipped power-ups popup on the shipped catalogue: prices by the number held, a tap's purchase and its save.</summary>
public sealed class PowerupsPopupTests : IDisposable
{
    const string Damage = "VG_POWERUP_DAMAGE";

    readonly ShippedMenuBed bed;
    readonly LogCapture log;

    public PowerupsPopupTests()
    {
        bed = new ShippedMenuBed();
        ShippedShop.Load();
        bed.Backend.Held.Clear();
        log = new LogCapture();
    }

    public void Dispose()
    {
        log.Dispose();
        bed.Dispose();
    }

    /// <summary>
    /// Parsed anew at each read, so it reflects the requests queued up to that moment, answered
    /// ones included.
    /// </summary>
    List<(string Key, JObject Payload)> Sent => [.. bed.Backend.Held.Select(h => (h.Key, JObject.Parse(h.Payload)))];

    PowerupsPanel Open(int held, PlayedMissionType mission = PlayedMissionType.Singleplayer)
    {
        // The price step is the length of this list, so the player holds as many entries as asked
        // for. It has to be set before the popup is shown.
        Data.Player.Powerups = [.. Enumerable.Range(0, held).Select(_ => new Powerup { ShortCode = Damage, Type = PowerupType.DMG_Bonus, Ammount = 1 })];
        EquipItem.PlayedMissionType = mission;
        ViewControl.Control!.ShowPowerupsPopUp();
        ShippedMenuBed.Settle();
        return EngineObject.FindObjectOfType<PowerupsPanel>()!;
    }

    static PowerupButton Button(PowerupsPanel panel, string code) => panel.Powerups.Single(b => b.GetPowerUp()?.ShortCode == code);

    /// <summary>
    /// The steps are 5, 10, 20 diamonds for 0, 1, 2 held. All three buttons move together although
    /// only damage power-ups are held, so the total counts and not the number of one kind.
    /// </summary>
    [Theory]
    // power-ups held, the price each button shows, whether the buttons are offered
    [InlineData(0, "5", true)]
    [InlineData(2, "20", true)]
    [InlineData(3, null, false)]
    public void Every_button_shows_the_step_of_the_power_ups_held_and_one_past_the_list_is_a_logged_configuration_error(int held, string? price, bool offered)
    {
        var panel = Open(held);

        Assert.Equal(3, panel.Powerups.Count);
        foreach (var button in panel.Powerups)
        {
            Assert.Equal(offered, button.gameObject.activeSelf);
            if (offered)
                Assert.Equal(price, button.PriceText!.text);
        }
        // With three held no price exists, and each of the three hidden buttons logs the problem
        // once.
        Assert.Equal(offered ? 0 : 3, log.Lines.Count(l => l.Message.Contains("none for a player holding 3", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(PlayedMissionType.Singleplayer, "START HEIST")]
    [InlineData(PlayedMissionType.MultiplayerSkull, "START MATCH")]
    public void The_start_button_names_the_heist_or_the_match(PlayedMissionType mission, string label)
    {
        var panel = Open(0, mission);

        Assert.Equal(label, panel.ButtonText!.text);
        Assert.Equal("+1% damage", Button(panel, Damage).DescriptionText!.text);
    }

    [Fact]
    public void A_tap_buys_at_the_held_step_and_keeps_the_servers_list_with_no_save_of_its_own_that_could_lose_it()
    {
        var panel = Open(1);
        var button = Button(panel, Damage);

        button.OnClick();
        // REGION_NUMBER carries the step here, which is the one power-up already held, and not the
        // player's region.
        Assert.Equal(("BUY_VIRTUAL_GOOD", Damage, 1), (Sent[0].Key, (string?)Sent[0].Payload["SHORT_CODE"], (int)Sent[0].Payload["REGION_NUMBER"]!));
        // While the answer is pending both the tapped button and the start button are locked,
        // which keeps the player from buying twice or leaving in mid-purchase.
        Assert.Equal((false, 0.3f), (button.CanvasGroup!.interactable, button.CanvasGroup.alpha));
        Assert.False(panel.StartZurodButton!.interactable);

        // The server's answer holds the full list after the purchase, the old power-up plus the
        // new one, and it becomes the player's list.
        var held = new JArray(new JObject { ["ShortCode"] = Damage, ["Type"] = "DMG_Bonus", ["Bonus"] = 1, ["Ammount"] = 1 }, new JObject { ["ShortCode"] = Damage, ["Type"] = "DMG_Bonus", ["Bonus"] = 1, ["Ammount"] = 1 });
        bed.Backend.Answer(0, new JObject { ["data"] = new JObject { ["PurchaseSuccess"] = true, ["ShortCode"] = Damage, ["CurrencyType"] = "Diamonds", ["DiamondsConsumed"] = 10, ["QuantityBought"] = 1, ["Powerups"] = held } }.ToString());
        ShippedMenuBed.Settle();

        Assert.Equal([PowerupType.DMG_Bonus, PowerupType.DMG_Bonus], Data.Player.Powerups!.Select(p => p.Type));
        // A save sent by the client could overwrite the list that the server has just stored, so
        // the purchase must not cause one.
        Assert.DoesNotContain(Sent, s => s.Key == "UPDATE_PLAYER");
        // Two are held now, so the price moves from 10 to the next step.
        Assert.Equal("20", button.PriceText!.text);
        Assert.True(button.CanvasGroup.interactable && panel.StartZurodButton.interactable);
        Assert.False(ResourceManagerUI.Instance!.Loader!.IsActive);
        Assert.Null(EngineObject.FindObjectOfType<AndroidDialogPopup>());
    }

    [Fact]
    public void A_power_up_short_of_diamonds_opens_the_need_diamonds_popup_and_the_popup_opened_again_takes_taps()
    {
        var panel = Open(0);
        var button = Button(panel, Damage);

        button.OnClick();
        // A refusal with code 6 in diamonds is the one that leads to the need-diamonds popup.
        bed.Backend.Answer(0, new JObject { ["data"] = new JObject { ["PurchaseSuccess"] = false, ["CurrencyType"] = "Diamonds", ["ERROR"] = new JObject { ["verificationError"] = 6 } } }.ToString());
        ShippedMenuBed.Settle();

        // The power-ups popup fading out frees the controller's slot; the need-diamonds popup stays on screen.
        Assert.True(GameObject.Find("NeedDiamondsParent")?.GetComponent<NeedDiamondsPanel>()?.IsActive);
        Assert.Empty(Data.Player.Powerups!);
        PopupController.Instance!.HideAll();
        ShippedMenuBed.Settle();
        Open(0);
        // The button is the same object that was locked by the refused purchase, so opening the
        // popup again has to unlock it.
        Assert.True(button.CanvasGroup!.interactable && panel.StartZurodButton!.interactable);
    }
}
