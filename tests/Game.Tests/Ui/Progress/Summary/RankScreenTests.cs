/*
 * Opens the shipped menu's rank screen for a region and compares what it lays out with the
 * region's data. Open sets the player's progression and the selected region, asks ViewControl for
 * the screen and lets it settle; Panel and Shown then read the result from the scene. The
 * completed flag decides between the region title with its scene tiles and the player level line
 * without them. Other tests fill a single card or a short list of crate cards directly, without
 * opening the screen. LogCapture records errors, both to prove there are none and to find an
 * expected one.
 */
using System.Globalization;
using Engine;
using static Enumerations;

using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The shipped menu's rank screen and the cards it lays out: a region's item cards by rarity then name (one
/// "coming soon" card for a region without any), its scene tiles once the linear progression is done, the level it
/// asks for before, its crate tier; the card and crate card filled from the shipped templates.
/// </summary>
public sealed class RankScreenTests : IDisposable
{
    const string Screen = "Canvas/RankScreen";
    const string Content = Screen + "/Stats/Scroll/Viewport/Content";

    readonly ShippedMenuBed bed = new();
    /// <summary>
    /// Created after the bed and disposed before it, so errors logged while the bed is set up are
    /// not captured.
    /// </summary>
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        bed.Dispose();
    }

    static TierPanel Panel => GameObject.Find(Screen)!.GetComponent<TierPanel>()!;

    /// <summary>
    /// Maps the T components under one layout to text in hierarchy order, which lets a test check
    /// the order of the cards as well as their content. Inactive ones count too.
    /// </summary>
    static string[] Shown<T>(string layout, Func<T, string> text) where T : Component =>
        [.. GameObject.Find($"{Content}/{layout}")!.GetComponentsInChildren<T>(true).Select(text)];

    /// <summary>
    /// The progression and region must be set before ShowRankView, which fills the screen from
    /// them; Settle lets the change of screen finish before anything is read.
    /// </summary>
    static void Open(int region, bool progressionCompleted)
    {
        Data.Player.MissionProgression = new MissionProgression { Completed = progressionCompleted };
        EquipItem.SelectedRank = region;
        ViewControl.Control!.ShowRankView();
        Settle();
    }

    [Fact]
    public void A_region_shows_its_cards_by_rarity_then_name_and_every_crate_of_its_tier()
    {
        Open(2, true);
        var expected = Data.RegionUnlock(2).Item.OrderByDescending(i => i.Rarity).ThenBy(i => i.Name, StringComparer.Ordinal)
            .Select(i => i.Name!.Replace('_', ' ')).ToArray();
        // With a single card the check of the order would prove nothing.
        Assert.True(expected.Length > 1);
        Assert.Equal(expected, Shown<SummaryButton>("CardLayout", c => c.CardName!.text));
        Assert.Equal("REGION 2", Panel.DisplayTier!.text);
        // The second bank variant gives no tile of its own; the multiplayer bank does, with its label.
        Assert.Equal(["Scene_Warehouse_01", "Scene_Bank_Standard_02_MP"], Shown<LevelButton>("LevelLayout", t => t.LevelPreviewLoader!.ImageNameNew));
        // Shown returns strings, so the flag goes through text and is parsed back.
        Assert.Equal([false, true], Shown<LevelButton>("LevelLayout", t => t.MPLabel!.activeSelf.ToString()).Select(bool.Parse));
        var crates = Data.RegionUnlock(2).Crate;
        // The scene may hold more crate cards than the tier has crates, so only the first ones are
        // compared.
        Assert.Equal(crates.Select(c => Data.GetLocalizedCrateNameToUpper(c.Type)), Panel.CrateButtons.Take(crates.Count).Select(c => c.CrateName!.text));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Before_the_linear_progression_ends_the_screen_names_the_level_and_hides_the_scenes_and_a_region_without_cards_shows_one_to_come()
    {
        // Region 8 has no item cards, so this one call covers both the level title and the
        // placeholder card.
        Open(8, false);
        Assert.Equal("Player level " + Data.PlayerLevelForRegion(8).ToString(CultureInfo.InvariantCulture), Panel.DisplayTier!.text);
        Assert.False(Panel.LevelLayout!.gameObject.activeSelf);
        Assert.False(Panel.LevelLabeleGO!.activeSelf);
        Assert.Equal(["COMING SOON"], Shown<SummaryButton>("CardLayout", c => c.CardName!.text));

        // Opened again, the screen is filled anew rather than added to.
        Open(8, false);
        Assert.Single(Shown<SummaryButton>("CardLayout", c => c.CardName!.text));
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(-1, false, false)]
    [InlineData(0, true, false)]
    public void Before_the_linear_progression_ends_a_line_ticks_or_crosses_the_players_level_against_the_one_the_region_asks_for(int levelsAbove, bool progressionCompleted, bool met)
    {
        // At least 1. Meeting the level exactly is enough: if the region asks for 5, level 5 gives
        // the tick and level 4 the cross.
        var needed = Math.Max(1, Data.PlayerLevelForRegion(4));
        Data.Player.Level = needed + levelsAbove;
        Open(4, progressionCompleted);

        var line = Panel.LevelRequirement!;
        Assert.Equal(!progressionCompleted, line.gameObject.activeSelf);
        // Once the progression is done the line is hidden, so its text and colours are not
        // checked.
        if (progressionCompleted)
            return;
        Assert.Equal("YOUR LEVEL\n" + Data.Player.Level.ToString(CultureInfo.InvariantCulture), line.RequirementText!.text);
        Assert.Equal(met ? "Done" : "Locked", line.CheckIcon!.sprite!.name);
        Assert.Equal(met ? line.RequirementTrueColor : line.RequirementFalseColor, line.CheckOutline!.color);
    }

    /// <summary>
    /// A count of 0 shows no number, diamonds read as "+ 1,500" and other items as "x 3". A weapon
    /// skin is named by the part after the underscore, so Falcon_Gold shows as Gold.
    /// </summary>
    [Theory]
    [InlineData("CASH", 0, ItemType.Cash, "", false, "money_01", "CASH")]
    [InlineData("DIAMONDS", 1500, ItemType.Diamonds, "+ 1,500", true, "Diamonds_04", "DIAMONDS")]
    [InlineData("Falcon_Gold", 3, ItemType.WeaponSkin, "x 3", true, "Falcon_Gold", "Gold")]
    [InlineData("Street_Vest", 0, ItemType.Armor, "", false, "Street_Vest_Original", "Street Vest")]
    [InlineData("CRATE_gold", 1, ItemType.Primary, "x 1", true, "gold", "GOLD")]
    [InlineData("SOON_Item", 0, ItemType.Primary, "", false, "CrateIcons/SOON", "SOON Item")]
    public void A_card_names_counts_and_pictures_each_kind_of_item(string item, int count, ItemType type, string countText, bool countShown, string icon, string name)
    {
        var card = GameObject.Instantiate(Resources.Load<GameObject>("UiElements/SummaryButton")!).GetComponent<SummaryButton>()!;
        card.SetSummaryButton(item, count, CardRarity.Epic, type, false);
        // A crate's name comes from the localised texts, so the row's own name is not used for it.
        var shownName = item.StartsWith("CRATE", StringComparison.Ordinal) ? Data.GetLocalizedCrateNameToUpper(CrateType.Gold) : name;
        Assert.Equal((shownName, countText, countShown), (card.CardName!.text, countShown ? card.NumberOfCards!.text : "", card.NumberOfCards!.gameObject.activeSelf));
        Assert.Equal(icon, card.GetComponentInChildren<ImageLoader>(true)!.ImageNameNew);
        Assert.Equal(type == ItemType.WeaponSkin, card.WeaponSkin!.gameObject.activeSelf);
        if (type == ItemType.WeaponSkin)
        {
            // Without its skin the card goes back to the name of the weapon alone, Falcon for
            // Falcon_Gold.
            card.TurnOffSkin();
            Assert.Equal(("Falcon", false), (card.CardName.text, card.WeaponSkin.gameObject.activeSelf));
        }
    }

    [Fact]
    public void A_card_filled_again_keeps_its_first_light_and_a_crate_card_counts_without_a_blank()
    {
        var card = GameObject.Instantiate(Resources.Load<GameObject>("UiElements/SummaryButton")!).GetComponent<SummaryButton>()!;
        card.SetSummaryButton("Falcon", 0, CardRarity.Legendary, ItemType.Primary, false);
        // ToArray takes the colours now; a lazy query would read them after the second fill and
        // compare them with themselves.
        var first = card.ImagesToChangeColorLight.Select(i => i.color).ToArray();
        card.SetSummaryButton("Falcon", 0, CardRarity.Legendary, ItemType.Primary, false);
        Assert.Equal(first, card.ImagesToChangeColorLight.Select(i => i.color));
        Assert.Equal(ResourceManagerUI.Instance!.RarityColors[CardRarity.Legendary].r, first[1].r);

        var crate = GameObject.Instantiate(Resources.Load<GameObject>("UiElements/SummaryCrateButton")!).GetComponent<SummaryCrateButton>()!;
        // After the type come money, cards, rare, epic and legendary. The 0 rare cards show as a
        // dash, and counts are written "x8", not "x 8" as on an item card.
        crate.SetSummaryCrateButton(CrateType.Gold, 1250, 8, 0, 1, 3);
        Assert.Equal((Data.GetLocalizedCrateNameToUpper(CrateType.Gold), "1,250", "x8", "-", "x1", "x3"),
            (crate.CrateName!.text, crate.Money!.text, crate.Cards!.text, crate.Rare!.text, crate.Epic!.text, crate.Legendary!.text));
        Assert.Equal("Gold", crate.CrateLoader!.ImageNameNew);
    }

    [Fact]
    public void More_crates_than_the_scene_has_cards_for_are_logged_and_the_cards_there_are_still_filled()
    {
        var crates = Data.RegionUnlock(1).Crate;
        // Two cards for a region with more crates: the surplus is logged as an error and the last
        // card there, two[1], still gets its crate.
        var two = Panel.CrateButtons.Take(2).ToList();
        RegionSummary.FillCrateCards(crates, two);
        Assert.Contains(log.Errors, e => e.Contains($"{crates.Count} crates to show but the scene has 2 crate cards", StringComparison.Ordinal));
        Assert.Equal(Data.GetLocalizedCrateNameToUpper(crates[1].Type), two[1].CrateName!.text);
    }
}
