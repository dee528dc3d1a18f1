using Engine;
using static Enumerations;

using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The rank table from the shipped rank screen: a row for each rating span of the configuration, alternating
/// colours with the player's own span marked, each rank with its own badge as in the header, and rank texts that
/// follow a language change.
/// </summary>
public sealed class RankTablePopupTests : IDisposable
{
    readonly ShippedMenuBed bed = new(() => Data.Player.EloRating = 1200);

    public void Dispose()
    {
        LocalizationController.SetLanguage(LanguageCodes.EN);
        bed.Dispose();
    }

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
        Assert.Equal(spans.Select(s => ("RANK " + s.EloSpanNumber, s.EloSpanStart.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), s.EloSpanEnd.ToString("n0", System.Globalization.CultureInfo.InvariantCulture))),
            rows.Select(r => (r.RankText!.text, r.StartText!.text, r.EndText!.text)));
        var own = Data.GetEloSpanNumber(1200);
        Assert.Equal(3, own);
        Assert.Equal([rows[0].EvenColor, rows[1].OddColor, rows[2].CurrentColor, rows[3].OddColor], rows.Take(4).Select(r => r.BackgroundImage!.color));

        LocalizationController.SetLanguage(LanguageCodes.FR);
        Assert.Equal("RANG 1", Rows()[0].RankText!.text);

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
        Assert.Equal(count, Rows().Length);
    }
}
