/*
 * Plays the armour screen as a user would, by clicking named objects and reading what the labels
 * and panels show. Open builds the menu with a seeded player and enters the screen, so every test
 * starts there. Requests stay held in the backend until a test answers them, which lets the tests
 * check both what was sent and what the screen does once the reply arrives. Two tests at the end
 * go straight to the panel's formatting of values and bonus lines.
 */
using Engine;
using Engine.UI;
using Game.Tests.Items;
using Newtonsoft.Json.Linq;
using static Enumerations;
using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The shipped armour screen reached from the safehouse's ARMOUR entry: its row of every armour, the statistics and
/// bonuses of the one selected, the level-up paid in cash, and the customise mode's skins, saved or only tried on.
/// </summary>
public sealed class ArmourScreenTests : IDisposable
{
    const string Panel = "Canvas/ArmorScreen/ArmorPanel";
    const string Vest = "Kevlar Vest";

    ShippedMenuBed? bed;

    public void Dispose() => bed?.Dispose();

    /// <summary>
    /// Seeds a player who owns the vest at level 1 with its original skin and wears it. The
    /// defaults leave no spare cards, so a test of the level-up has to ask for some, and further
    /// skins count as owned only when named here.
    /// </summary>
    void Open(int playerLevel = 3, int cards = 0, double cash = 100, params string[] skins)
    {
        // The seeding runs as a callback inside the bed's construction, so that the menu is built
        // over the finished player data.
        bed = new ShippedMenuBed(() =>
        {
            Data.Player.Level = playerLevel;
            Data.Player.AddNewItem(new PlayerDataManager.Item(ItemType.Armor, Vest, 1, cards, [], Vest + "_Original", AttachmentType.None, 0), false, [], []);
            ItemsFixture.Give(ItemType.ArmorSkin, Vest + "_Original");
            foreach (var skin in skins)
                ItemsFixture.Give(ItemType.ArmorSkin, skin);
            Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("", "", Vest, "", "")];
            Data.Player.LoadoutIndex = 0;
        });
        // Cash belongs to the shop manager and not to the player data, so it is set once the bed
        // exists and before the screen is entered.
        IAPManager.Instance.PlayerCash = cash;
        Click("ArmorButton");
    }

    static ArmorPanel Screen => GameObject.Find(Panel)!.GetComponent<ArmorPanel>()!;

    static string Label(string path) => GameObject.Find($"{Panel}/{path}")!.GetComponent<Text>()!.text;

    /// <summary>
    /// Visibility is judged by the group's alpha, because a hidden panel can still be found by its
    /// path. A panel partway through a fade counts as shown.
    /// </summary>
    static bool Shown(string path) => GameObject.Find($"{Panel}/{path}")!.GetComponent<CanvasGroup>()!.alpha > 0f;

    string[] Sent => [.. bed!.Backend.Held.Select(h => h.Key)];

    [Fact]
    public void The_row_holds_every_armour_owned_first_and_the_selected_one_shows_its_statistics_and_bonuses()
    {
        Open();
        var catalogue = Data.UI_UXGetAllArmors();

        Assert.Equal(catalogue.Count, Screen.Armors.Count);
        Assert.Equal(Vest, Screen.Armors[0].ArmorName);
        // The vest is the one armour given to the player, so every tile after the first has to be
        // marked as not found.
        Assert.All(Screen.Armors.Skip(1), t => Assert.True(t.NotFound));
        Assert.Equal(Vest, Label("Title/ArmorName"));
        Assert.Equal("RANK 1 - RARE", Label("Title/ArmorLevel"));
        Assert.True(Shown("Stats/ArmorStatsTabele"));
        var model = DataUI.UI_GetArmor(Vest);
        Assert.Equal(model.Strenght.ToString(System.Globalization.CultureInfo.InvariantCulture), Label("Stats/ArmorStatsTabele/StrengthRow/Total"));
        // Each non-zero bonus takes a line in the list's order; the lines left over are switched off.
        var lines = ArmorPanel.BonusLines(model);
        // The screen keeps a fixed set of line objects, so the active ones are counted and not the
        // whole list.
        var shown = Screen.AdidtionalParametersList.Where(l => l.gameObject.activeSelf).ToList();
        Assert.Equal(lines.Count, shown.Count);
        Assert.Equal(lines[0].Value, shown[0].ParameterValue!.text);
    }

    [Fact]
    public void Another_armour_tapped_in_the_row_takes_the_stand_and_one_not_owned_says_where_it_is_found()
    {
        Open();
        // Tiles are numbered from zero, so this is the second armour in the row, which the player
        // does not own.
        Click("Armor1");

        Assert.Equal("Street Vest", EquipItem.CurrentArmorName);
        Assert.False(Screen.GetHaveItem());
        Assert.Equal("RANK 1 - COMMON", Label("Title/ArmorLevel"));
        Assert.False(Shown("Stats/ArmorStatsTabele"));
        Assert.False(Shown("EquipArmor"));
    }

    [Fact]
    public void A_level_up_the_server_grants_raises_the_armour_on_the_upgrade_screens_own_card()
    {
        Open(cards: 5);
        EngineSandbox.Tick(30, Frame);
        Click("UpgradeButton");

        // Exactly one request may be waiting at this point, which is also why the answer below
        // goes to index 0.
        var (key, payload, _) = Assert.Single(bed!.Backend.Held);
        Assert.Equal(("LEVEL_UP_ITEM", Vest, "LevelUpArmor() - name: Kevlar Vest, old level: 1"), (key, (string?)JObject.Parse(payload)["ITEM_NAME"], (string?)JObject.Parse(payload)["REASON"]));

        // The reply carries the new state whole: level 2, 4 of the 5 cards left and 90 of the 100
        // cash. The level is asserted after it arrives, together with the item save that follows.
        bed.Backend.Answer(0, """{"data":{"PlayerCash":90,"PlayerDiamonds":0,"LevelUpSuccess":true,"Item":{"Name":"Kevlar Vest","Level":2,"NumberOfCards":4},"Level":1,"XP":4,"HP":100,"XpGained":4}}""");
        Settle();
        EngineSandbox.Tick(60, Frame);

        Assert.True(UI_PanelControlWithFade.IsPanelActive("Upgrade"));
        Assert.Equal(2, ItemsFixture.Held(Vest).Level);
        Assert.Equal(Vest, GameObject.Find("Canvas/Upgrade/CardParent/UpgradeCard(Clone)/Name")!.GetComponent<Text>()!.text);
        Assert.Contains("UPDATE_PLAYER_ITEMS", Sent);
    }

    [Fact]
    public void A_skin_owned_is_put_on_and_saved_and_marks_its_tile_worn()
    {
        Open(skins: [Vest + "_Camo"]);
        Click("CostumizeArmorButton");
        Click("MaskSkin_Kevlar Vest_Camo");

        Assert.Equal(Vest + "_Camo", Data.GetCurrentArmorSkin(Vest));
        Assert.Contains("UPDATE_PLAYER_ITEMS", Sent);
        Assert.True(GameObject.Find($"{Panel}/CustomizeScroll/Viewport/Content/MaskSkin_Kevlar Vest_Camo")!.GetComponent<Attachmentbutton>()!.IsEquipped);
        // Wearing one skin has to clear the mark on the one worn before, so both tiles are
        // checked.
        Assert.False(GameObject.Find($"{Panel}/CustomizeScroll/Viewport/Content/MaskSkin_Kevlar Vest_Original")!.GetComponent<Attachmentbutton>()!.IsEquipped);
    }

    [Fact]
    public void A_skin_not_owned_is_only_tried_on_and_leaving_customise_mode_takes_its_panel_away()
    {
        Open();
        Click("CostumizeArmorButton");
        Assert.True(Shown("CustomizeScroll"));
        Assert.False(Shown("ArmorsPanel"));

        Click("MaskSkin_Kevlar Vest_Camo");
        // The same click on an owned skin saves the item; here nothing goes out and the stored
        // skin remains the original.
        Assert.DoesNotContain("UPDATE_PLAYER_ITEMS", Sent);
        Assert.Equal(Vest + "_Original", Data.GetCurrentArmorSkin(Vest));
        // The camouflage is found from region 3, above the player's.
        Assert.True(Shown("Stats/ArmorRankSkin"));
        Assert.False(Shown("Stats/ArmorStatsTabele"));

        // Back leaves customise mode but not the armour screen, so the statistics return in place
        // of the skin's rank notice.
        Click("Back");
        Assert.False(Shown("CustomizeScroll"));
        Assert.False(Shown("Stats/ArmorRankSkin"));
        Assert.True(Shown("Stats/ArmorStatsTabele"));
    }

    /// <summary>
    /// The number is rounded up before its sign is split off: 2.2 reads 3, and -3.5 reads 3 after a
    /// minus. Zero becomes a single space. The plus argument controls the plus sign alone, as the
    /// minus appears without it. With the inverse colour a fall is positive and a rise negative,
    /// even if the ordinary colour is requested too.
    /// </summary>
    [Theory]
    [InlineData(0f, true, false, true, " ", "normal")]
    [InlineData(2.2f, true, false, true, "+ 3", "positive")]
    [InlineData(-3f, true, false, true, "- 3", "negative")]
    [InlineData(-3.5f, true, true, false, "- 3", "positive")]
    [InlineData(4f, false, true, false, "4", "negative")]
    [InlineData(4f, false, false, false, "4", "kept")]
    public void A_value_reads_its_ceiling_signed_and_coloured_the_inverse_colour_winning(float value, bool useColor, bool inverse, bool plus, string text, string tone)
    {
        Open();
        var label = GameObject.Find($"{Panel}/Stats/ArmorStatsTabele/UpgradeStats/Strength")!.GetComponent<Text>()!;
        // An unusual colour is set first, so the case that asks for no colouring can prove the
        // label was left alone.
        var kept = label.color = new Color(0.1f, 0.2f, 0.3f, 1f);

        Screen.SetParameter(label, value, false, useColor, inverse, plus);

        var expected = tone switch { "normal" => Screen.Normal, "positive" => Screen.PositiveParameters, "negative" => Screen.NegativeParameters, _ => kept };
        Assert.Equal((text, expected), (label.text, label.color));
    }

    [Fact]
    public void Bonus_lines_skip_zero_totals_and_keep_the_plus_before_a_negative_total()
    {
        // Totals not set here stay at zero and must yield no line, just like the explicit zero for
        // zoom.
        var lines = ArmorPanel.BonusLines(new ArmorModelUI { DamageTotal = 5f, MagazineTotal = -2.5f, ZoomTotal = 0f });

        // The plus is a fixed prefix, so a total of -2.5 reads "+ -2.5%". Unlike the statistics,
        // bonus values keep their decimals.
        Assert.Equal([("Menu_Weapon_Damage", "+ 5%"), ("Menu_Attachment_Magazine", "+ -2.5%")], lines);
    }
}
