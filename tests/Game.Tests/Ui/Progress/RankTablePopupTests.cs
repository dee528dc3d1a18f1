/*
 * Opens the rank table over the shipped menu, either from the rank screen's button or straight
 * through the router, and compares its rows with the configured rating spans. ShippedMenuBed
 * builds the menu and sets the rating, and Settle follows each opening so that the rows can be
 * read. Rows() supplies them in rank order, and Data.GetEloSpanNumber tells which one is the
 * player's. Ranks count from 1 and rows from 0, so rank n is row n - 1.
 */
using Engine;
using static Enumerations;

using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The rank table from the shipped rank screen: a row for each rating span of the configuration, alternating
/// colours with the player's own span marked, each rank with its own badge as in the header, and rank texts that
/// follow a language change; each row is the rank's button, in the look of a rank passed, held or still ahead, and a
/// tap shows that rank's screen.
/// </summary>
public sealed class RankTablePopupTests : IDisposable
{
    /// <summary>
    /// A rating of 1200 falls in span 3, which leaves ranks both passed and still ahead for the
    /// tests to compare.
    /// </summary>
    readonly ShippedMenuBed bed = new(() => Data.Player.EloRating = 1200);

    public void Dispose()
    {
        // The language is a static setting that one test switches to French, so it goes back to
        // English for the tests that follow.
        LocalizationController.SetLanguage(LanguageCodes.EN);
        bed.Dispose();
    }

    /// <summary>
    /// Looks the rows up anew on each call, so a test that reopens the table must call it again.
    /// Rows switched off are left out of the count.
    /// </summary>
    static RankUpInfoSet[] Rows() => GameObject.Find("RankTable/Content/Rows")!.GetComponentsInChildren<RankUpInfoSet>()
        .Where(row => row.gameObject.activeSelf).ToArray();

    [Fact]
    public void The_rank_screen_opens_a_row_for_each_rating_span_with_the_players_own_marked()
    {
        ViewControl.Control!.ShowRankView();
        Settle();
        Click("RanksButton");

        var rows = Rows();
        var spans = Assets.DataModels.MetaData.EloSpan!.EloSpan!;
        Assert.Equal(spans.Count, rows.Length);
        // Bounds are compared as grouped whole numbers, 1200 reading "1,200". TierName shows the
        // span's start here, not a name.
        Assert.Equal(spans.Select(s => ("RANK " + s.EloSpanNumber, s.EloSpanStart.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), s.EloSpanEnd.ToString("n0", System.Globalization.CultureInfo.InvariantCulture))),
            rows.Select(r => (r.RankButton!.TierText!.text, r.RankButton.TierName!.text, r.EndText!.text)));
        var own = Data.GetEloSpanNumber(1200);
        Assert.Equal(3, own);
        // Row 0 takes the even colour and rows 1 and 3 the odd one. Row 2 would be even, but as
        // the player's own it takes the current colour instead.
        Assert.Equal([rows[0].EvenColor, rows[1].OddColor, rows[2].CurrentColor, rows[3].OddColor], rows.Take(4).Select(r => r.BackgroundImage!.color));

        // The table stays open during the switch, so the texts must change in place, without the
        // rows being laid out again by a reopening.
        LocalizationController.SetLanguage(LanguageCodes.FR);
        Assert.Equal("RANG 1", Rows()[0].RankButton!.TierText!.text);

        Click("RankTable/Content/CloseButton");
        Assert.False(PopupController.Instance!.IsSpecificPopUpActive("RankTable"));
    }

    [Fact]
    public void Each_rank_wears_a_badge_of_its_own_in_the_table_and_the_players_in_the_header()
    {
        ViewControl.Control!.ShowRankTablePopUp();
        Settle();

        var badges = Rows().Select(r => r.RankImage!).ToList();
        Assert.All(badges, badge => Assert.NotNull(badge.sprite));
        // As many distinct sprite names as badges means that no two ranks share a picture.
        Assert.Equal(badges.Count, badges.Select(b => b.sprite!.name).Distinct().Count());
        var header = GameObject.Find("MenuHeader/RankBadge")!.GetComponent<RankBadge>()!.Picture!;
        Assert.Equal(badges[Data.GetEloSpanNumber(1200) - 1].sprite, header.sprite);
    }

    [Fact]
    public void Opening_the_table_again_lays_its_rows_out_afresh()
    {
        ViewControl.Control!.ShowRankTablePopUp();
        Settle();
        var count = Rows().Length;
        Click("RankTable/Content/CloseButton");
        ViewControl.Control!.ShowRankTablePopUp();
        Settle();
        // Rows kept from the first opening and still active would raise this count.
        Assert.Equal(count, Rows().Length);
    }

    [Fact]
    public void Each_row_looks_passed_held_or_ahead_against_the_players_rank_and_only_the_held_one_hides_its_start()
    {
        ViewControl.Control!.ShowRankTablePopUp();
        Settle();

        var rows = Rows();
        var own = Data.GetEloSpanNumber(1200);
        // With the player at rank 3, rows 0 and 1 are Completed, row 2 is Current and the rest are
        // Locked.
        var looks = rows.Select((row, i) => i + 1 < own ? RegionButton.RegionState.Completed : i + 1 == own ? RegionButton.RegionState.Current : RegionButton.RegionState.Locked);
        // Each tuple holds the background material, the outline colour, whether the "YOUR RANK"
        // label is visible and whether the span's start is shown. The last two are opposites: the
        // held row swaps its start for the label.
        Assert.Equal(looks.Select(state => state switch
            {
                RegionButton.RegionState.Completed => ("RankCompleted", rows[0].RankButton!.CompletedColor, false, true),
                RegionButton.RegionState.Current => ("RankCurrent", rows[0].RankButton!.CurrentColor, true, false),
                _ => ("RankLocked", rows[0].RankButton!.LockedColor, false, true),
            }),
            rows.Select(r => r.RankButton!).Select(b => (b.Background!.material!.name, b.Outline!.color, b.Activate!.gameObject.activeInHierarchy, b.TierName!.gameObject.activeSelf)));
        Assert.Equal("YOUR RANK", rows[own - 1].RankButton!.Activate!.text);
        // Three distinct colours over rows in three states show that the materials differ in
        // colour and not only in name.
        Assert.Equal(3, rows.Select(r => r.RankButton!.Background!.material!.color).Distinct().Count());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void A_tap_on_a_row_closes_the_table_and_shows_that_ranks_screen(int rank)
    {
        // Selection starts at the player's own rank, 3, which is none of the cases, so each tap
        // has to change it.
        EquipItem.SelectedRank = Data.GetEloSpanNumber(1200);
        ViewControl.Control!.ShowRankView();
        Settle();
        Click("RanksButton");

        Rows()[rank - 1].GetComponent<Engine.UI.Button>()!.onClick.Invoke();
        Settle();

        Assert.False(PopupController.Instance!.IsSpecificPopUpActive("RankTable"));
        Assert.Equal(rank, EquipItem.SelectedRank);
        Assert.Equal(MenuScreens.Rank.ScreenName, ViewControl.Control.CurrentScreenName);
        var heading = GameObject.Find("RankScreen")!.GetComponent<TierPanel>()!.DisplayTier!.text;
        // The heading never shows a level below 1, whatever level the rank's region asks for.
        Assert.Equal(LocalizationController.GetSingleText("Player_Level") + " " + Math.Max(1, Data.PlayerLevelForRegion(rank)), heading);
    }
}
