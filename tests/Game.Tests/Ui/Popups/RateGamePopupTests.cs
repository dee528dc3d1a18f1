/*
 * Builds a rating panel by hand from five star images and a check image, then checks each answer
 * by its effect on the saved request, the logged analytics event and the addresses opened. The
 * same recording of opened addresses serves the tests of the web page filter and the ban notice.
 * The constructor installs the analytics service before Firebase is initialised and fills the
 * panel before activating it. Dispose undoes the static state, which would otherwise reach later
 * tests.
 */
using Engine;
using Engine.UI;
using Platform.Analytics;
using Platform.DevSettings;

namespace Game.Tests.MissionSelect;

/// <summary>The rate-the-game popup's answers and the ban notice.</summary>
public sealed class RateGamePopupTests : IDisposable
{
    readonly TestSupport.TempDataFolder folder = new();
    readonly AnalyticsSdk analytics = new();
    readonly List<string> opened = [];
    readonly RateGamePanel panel;
    readonly List<Image> stars = [];

    public RateGamePopupTests()
    {
        Application.contentPath = TestSupport.RepositoryPaths.Content;
        PlatformServices.Analytics = analytics;
        FirebaseHelper.InitializeFirebase();
        Application.urlOpenRequested += opened.Add;
        Data.Player = new PlayerDataManager.PlayerData { PlayerID = "p1" };
        Data.Player.Settings.RateUsPopup = true;
        var root = new GameObject("RateGamePopup");
        // Kept inactive until the stars and the check image are assigned, so the panel is complete
        // when it is activated.
        root.SetActive(false);
        panel = root.AddComponent<RateGamePanel>();
        for (var i = 0; i < 5; i++)
            stars.Add(new GameObject("Star" + i).AddComponent<Image>());
        panel.StarImage = stars;
        panel.CheckImage = new GameObject("Check").AddComponent<Image>();
        panel.CheckImage.enabled = false;
        root.SetActive(true);
    }

    public void Dispose()
    {
        // The event is static: a handler left on it would keep recording into this finished test's
        // list.
        Application.urlOpenRequested -= opened.Add;
        PlatformServices.Analytics = null!;
        Data.Player = new PlayerDataManager.PlayerData();
        folder.Dispose();
    }

    /// <summary>
    /// Takes the newest ratedGame event and joins its first two parameters, giving text such as
    /// "gameRating=5 action=OK". The parameters after them describe configuration and are left out.
    /// </summary>
    string LastRating() => string.Join(" ", analytics.Events.Last(x => x.Name == "ratedGame").Parameters.Take(2));

    /// <summary>
    /// The boundary lies between 3 and 4: four stars open the store and three do not, though each
    /// rating is logged and clears the request.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(4, true)]
    [InlineData(3, false)]
    [InlineData(1, false)]
    public void Yes_clears_the_request_logs_ok_and_opens_the_store_only_for_a_good_rating(int rating, bool store)
    {
        panel.SetRating(rating);
        panel.OnYes();

        Assert.False(Data.Player.Settings.RateUsPopup);
        Assert.Equal("gameRating=" + rating + " action=OK", LastRating());
        // The answer carries the configuration sets in use (the unnamed ones are not sent), ending with the interface's.
        var keys = analytics.Events.Last(x => x.Name == "ratedGame").Parameters.Select(p => p.Name).ToArray();
        // The first two keys are the rating and the action, so the prefix check starts at the
        // third.
        Assert.All(keys[2..], key => Assert.StartsWith("dp_", key, StringComparison.Ordinal));
        Assert.Equal("dp_UIDataSet", keys[^1]);
        Assert.Equal(store ? ["https://heist-game.example/store"] : [], opened);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Later_clears_the_request_only_when_ticked(bool ticked, bool stillAsked)
    {
        // The check image starts disabled, so one toggle ticks it.
        if (ticked)
            panel.OnToggle();
        panel.OnNo();

        Assert.Equal(stillAsked, Data.Player.Settings.RateUsPopup);
        Assert.Equal(ticked, panel.CheckImage!.enabled);
        Assert.Equal("gameRating=0 action=Later", LastRating());
        Assert.Empty(opened);
    }

    [Fact]
    public void Close_changes_no_setting_and_logs_rating_zero_and_no_stars_dims_every_star()
    {
        // Ticked first to set Close apart from Later: the same tick makes Later clear the request,
        // while Close leaves it standing.
        panel.OnToggle();
        panel.OnClose();
        panel.SetRating(0);

        Assert.True(Data.Player.Settings.RateUsPopup);
        Assert.Equal("gameRating=0 action=Close", LastRating());
        Assert.All(stars, s => Assert.Equal(new Color(0, 0, 0, 0.5f), s.color));
        panel.SetRating(2);
        // A rating of two lights the first two stars and leaves the other three dimmed.
        Assert.Equal([true, true, false, false, false], stars.Select(s => s.color == Color.white));
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void Only_configured_http_addresses_are_opened(string url)
    {
        using var log = new TestSupport.LogCapture();
        // A refusal shows in three ways: the result is false, no address is requested, and an
        // error is logged.
        Assert.False(MenuWebPages.Open(url));
        Assert.Empty(opened);
        Assert.Contains(log.Errors, e => e.Contains("not an http or https address", StringComparison.Ordinal));
    }

    [Fact]
    public void The_ban_notice_shows_the_terms_code_and_opens_the_terms_page()
    {
        var notice = new GameObject("TosViolationPopup").AddComponent<TosViolationPopup>();
        notice.Message = new GameObject("Reason").AddComponent<Text>();

        notice.Init(new Assets.DataModels.BanEntry { TosCode = "4.2" }, Assets.DataModels.BanReason.HIGHSCORE);
        notice.GoToTos();

        // Only the end of the text is checked, as the wording before the code does not matter
        // here.
        Assert.EndsWith(": 4.2", notice.Message.text, StringComparison.Ordinal);
        Assert.Equal(["https://heist-game.example/terms"], opened);
    }
}
