/*
 * Opens the weapon screen on a profile with a set level, cards and cash, and plays the server by
 * hand. The backend holds each request until a test answers it, so the state between the click and
 * the reply can be checked. A granted level-up flows from the UpgradeButton click through
 * LEVEL_UP_ITEM and the answer to the Upgrade screen, which updates the item, the balance and the
 * player's progress. The last two tests need no menu and check only how StatText turns numbers
 * into text.
 */
using Engine;
using Engine.UI;
using Game.Tests.Items;
using Newtonsoft.Json.Linq;
using static Enumerations;
using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The shipped weapon screen reached from the safehouse's WEAPONS entry: its strip of every primary weapon, the
/// level-up the server grants for its cash and cards, and the card upgrade screen that applies the grant; and the texts
/// its statistics read as.
/// </summary>
public sealed class WeaponScreenTests : IDisposable
{
    const string Panel = "Canvas/WeaponScreen/WeaponPanel";
    const string Rifle = "Kestrel";

    ShippedMenuBed? bed;

    public void Dispose() => bed?.Dispose();

    /// <summary>
    /// The rifle is added at level 1 with the given cards, and the Falcon only when the profile
    /// lacks it. Cash is set after the bed is built and before the first click, so the screen opens
    /// with that balance.
    /// </summary>
    void Open(int playerLevel, int cards, double cash)
    {
        bed = new ShippedMenuBed(() =>
        {
            Data.Player.Level = playerLevel;
            if (!Data.Item_Upgradable.ContainsKey("Falcon"))
                ItemsFixture.Give(ItemType.Primary, "Falcon");
            Data.Player.AddNewItem(new PlayerDataManager.Item(ItemType.Primary, Rifle, 1, cards, [], "", AttachmentType.None, 0), false, [], []);
            Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("Falcon", "", "", "", "")];
            Data.Player.LoadoutIndex = 0;
        });
        IAPManager.Instance.PlayerCash = cash;
        // A static value that would otherwise carry over from an earlier test and spoil the check
        // for the missing-cash tip.
        EquipItem.NeededCash = 0;
        Click("WeaponsButton");
        // Selects the first tile of the strip, which is the rifle because of the sorting that the
        // first test checks. UpgradeButton then acts on it.
        Click("Primary0");
    }

    static WeaponPanel Screen => GameObject.Find(Panel)!.GetComponent<WeaponPanel>()!;

    static string Label(string path) => GameObject.Find($"{Panel}/{path}")!.GetComponent<Text>()!.text;

    /// <summary>
    /// Keys of the requests the backend is holding, in a new array at each read, so it reflects the
    /// moment it is asked.
    /// </summary>
    string[] Sent => [.. bed!.Backend.Held.Select(h => h.Key)];

    [Fact]
    public void The_strip_holds_every_primary_weapon_owned_and_best_first_and_grows_with_the_catalogue()
    {
        Open(playerLevel: 3, cards: 3, cash: 100);
        var catalogue = Data.UI_UXGetAllWeapons(true);

        Assert.Equal(catalogue.Count, Screen.Weapons.Count);
        // The strip's width is 12 plus 266 per weapon, so a catalogue of 10 would give 2672. A
        // fixed width would cut off weapons added later.
        Assert.Equal(12f + 266f * catalogue.Count, GameObject.Find($"{Panel}/WeaponsPanel/Viewport/Content")!.GetComponent<RectTransform>()!.sizeDelta.X);
        // The rare rifle outranks the common starter; the weapons still to find follow the owned ones.
        Assert.Equal([Rifle, "Falcon"], Screen.Weapons.Take(2).Select(t => t.WeaponName));
        Assert.All(Screen.Weapons.Skip(2), t => Assert.True(t.NotFound));
        Assert.Equal(Rifle, Label("Title/WeaponName"));
        Assert.Equal("RANK 1 - RARE - assault rifle", Label("Title/Level"));
        // Cards held against cards needed: 3 in hand, 1 required.
        Assert.Equal("3/1", Label("WeaponsPanel/Viewport/Content/Primary0/UpgradeMark/Count"));
    }

    /// <summary>
    /// Covers the time before the answer as well as after it: the click sends one request and
    /// changes nothing until the server has replied.
    /// </summary>
    [Fact]
    public void A_level_up_asks_the_server_then_the_upgrade_screen_applies_its_grant_and_counts_the_cards()
    {
        Open(playerLevel: 3, cards: 3, cash: 100);
        Click("UpgradeButton");

        var (key, payload, _) = Assert.Single(bed!.Backend.Held);
        var body = JObject.Parse(payload);
        Assert.Equal(("LEVEL_UP_ITEM", Rifle, "LevelUpWeapon() - name:  Kestrel, old level: 1"), (key, (string?)body["ITEM_NAME"], (string?)body["REASON"]));
        // The request is still unanswered, so the level must not have been raised in advance.
        Assert.Equal(1, ItemsFixture.Held(Rifle).Level);

        // The answer carries final values, not differences: the balance falls from 100 to 93 and
        // the cards from 3 to 2, and these are the figures checked below.
        bed.Backend.Answer(0, """{"data":{"PlayerCash":93,"PlayerDiamonds":0,"LevelUpSuccess":true,"Item":{"Name":"Kestrel","Level":2,"NumberOfCards":2},"Level":3,"XP":6,"HP":106,"XpGained":6}}""");
        Settle();
        EngineSandbox.Tick(60, Frame);

        Assert.True(UI_PanelControlWithFade.IsPanelActive("Upgrade"));
        Assert.Equal((2, 2), (ItemsFixture.Held(Rifle).Level, ItemsFixture.Held(Rifle).NumberOfCards));
        Assert.Equal((93.0, 6, 106), (IAPManager.Instance.GetPlayerCash(), Data.Player.XP, Data.Player.HP));
        Assert.Equal(Rifle, GameObject.Find("Canvas/Upgrade/CardParent/UpgradeCard(Clone)/Name")!.GetComponent<Text>()!.text);
        Assert.Contains("UPDATE_PLAYER_ITEMS", Sent);
        // The balance in the answer already includes the price, so a debit request on top would
        // charge the player twice.
        Assert.DoesNotContain("DEBIT_PLAYER_CASH", Sent);
    }

    /// <summary>
    /// A refusal still carries a balance. Answering 80 where the player had 100 shows that the
    /// server's figure replaces the local one, while the level and cards stay as they were.
    /// </summary>
    [Fact]
    public void A_level_up_the_server_refuses_keeps_the_level_and_the_balance_it_answers()
    {
        Open(playerLevel: 3, cards: 3, cash: 100);
        Click("UpgradeButton");

        bed!.Backend.Answer(0, """{"data":{"PlayerCash":80,"PlayerDiamonds":0,"LevelUpSuccess":false,"Reason":"NO_CARDS"}}""");
        Settle();
        EngineSandbox.Tick(60, Frame);

        Assert.False(UI_PanelControlWithFade.IsPanelActive("Upgrade"));
        Assert.Equal((1, 3, 80.0), (ItemsFixture.Held(Rifle).Level, ItemsFixture.Held(Rifle).NumberOfCards, IAPManager.Instance.GetPlayerCash()));
        Assert.DoesNotContain("UPDATE_PLAYER_ITEMS", Sent);
    }

    [Fact]
    public void A_tiles_icon_refresh_reloads_its_weapons_current_skin_or_its_plain_icon()
    {
        Open(playerLevel: 3, cards: 3, cash: 100);
        var rifle = ItemsFixture.Held(Rifle);
        // Changes the skin in the profile behind the tile's back, through a copy of the item, so
        // the new icon can only come from RefreshIcon. The Falcon falls back to its "_Original"
        // icon.
        Data.Player.ReplaceItem(new PlayerDataManager.Item(rifle) { CurrentSkin = Rifle + "_Camo" }, rifle, [], []);

        foreach (var tile in Screen.Weapons.Take(2))
            tile.RefreshIcon();

        var icons = Screen.Weapons.Take(2).ToDictionary(t => t.WeaponName, t => t.ImageLoader!.ImageNameNew);
        Assert.Equal(Rifle + "_Camo", icons[Rifle]);
        Assert.Equal("Falcon_Original", icons["Falcon"]);
    }

    /// <summary>
    /// Each row lacks one thing: the first has the cash but too low a player level, the second the
    /// level but too little cash. Neither may reach the server.
    /// </summary>
    [Theory]
    [InlineData(1, 100, "UpgradeInfo")]
    [InlineData(3, 3, "NeedCash")]
    public void A_level_up_the_player_cannot_take_yet_opens_its_tip_and_debits_nothing(int playerLevel, double cash, string tip)
    {
        Open(playerLevel, cards: 3, cash);
        Click("UpgradeButton");

        Assert.DoesNotContain("LEVEL_UP_ITEM", Sent);
        Assert.Equal(tip == "UpgradeInfo", UI_TipsControlWithFade.IsPopUpActive("UpgradeInfo"));
        // Short of cash, the shortfall is priced in diamonds for the missing-cash tip.
        Assert.Equal(tip == "NeedCash", EquipItem.NeededCash > 0);
        Assert.Equal(1, ItemsFixture.Held(Rifle).Level);
    }

    /// <summary>
    /// Zero reads as a single space, not as an empty string. With dontShowNegative, -5 reads "0"
    /// but keeps the negative tone. A minus sign is set apart from its number, and the plus sign
    /// appears only when asked for.
    /// </summary>
    [Theory]
    [InlineData(0, false, "", false, " ", StatText.Tone.Normal)]
    [InlineData(-5, false, "", true, "0", StatText.Tone.Negative)]
    [InlineData(-5, true, "", false, "- 5", StatText.Tone.Negative)]
    [InlineData(3, true, "", false, "+ 3", StatText.Tone.Positive)]
    [InlineData(3, false, " x", false, "3 x", StatText.Tone.Positive)]
    public void A_whole_statistic_reads_blank_signed_or_floored_at_zero(int value, bool plus, string suffix, bool dontShowNegative, string text, StatText.Tone tone) =>
        Assert.Equal((text, tone), StatText.Of(value, plus, suffix, dontShowNegative));

    /// <summary>
    /// Rounding to whole numbers sends halves to the even neighbour, so 2.5 becomes 2 and 3.5
    /// becomes 4. Without it one decimal is kept, and a value as small as 0.0004 counts as zero and
    /// reads blank. The tone is not compared here.
    /// </summary>
    [Theory]
    [InlineData(1.5f, false, false, " x", "1.5 x")]
    [InlineData(2.5f, true, true, "", "+ 2")]
    [InlineData(3.5f, true, true, "", "+ 4")]
    [InlineData(0.0004f, true, false, "", " ")]
    [InlineData(-0.5f, true, false, "", "- 0.5")]
    public void A_fractional_statistic_keeps_one_decimal_and_rounds_halves_to_even(float value, bool plus, bool round, string suffix, string text) =>
        Assert.Equal(text, StatText.Of(value, plus, round, suffix).Text);
}
