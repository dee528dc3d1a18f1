/*
 * Checks the components that turn what happens on screen into analytics events: PanelCheck for
 * shop impressions, ButtonAnyalitics for taps and PopupAnalytics for popups. Each test builds game
 * objects, steps the engine by frames so the components can run, and reads the events from the
 * bed's recorder. The panel tests depend on the screen size set in the constructor, because their
 * positions are pixel values for it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Menu;

namespace Game.Tests.Analytics;

/// <summary>The shop impression watch on a 1280 x 720 screen, and the taps and popups the menu reports.</summary>
public sealed class AnalyticsComponentTests : IDisposable
{
    const int Width = 1280, Height = 720;

    readonly AnalyticsBed bed = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the size is set on the engine state
    /// the bed has already prepared.
    /// </summary>
    public AnalyticsComponentTests() => EngineSandbox.SetScreenSize(Width, Height);

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The canvas group sits on the parent, not on the panel, so the watch has to look above its
    /// own object for the alpha. The position is the panel's centre: 640 with width 200 spans x
    /// from 540 to 740. Without a group the second value is null and must not be used.
    /// </summary>
    static (PanelCheck Panel, CanvasGroup Group) Panel(Vector2 centre, Vector2 size, bool withGroup = true)
    {
        var root = new GameObject("Shop", typeof(RectTransform));
        var group = withGroup ? root.AddComponent<CanvasGroup>() : null!;
        var panel = new GameObject("DiamondsPanel", typeof(RectTransform));
        panel.transform.SetParent(root.transform, false);
        var rect = panel.GetComponent<RectTransform>()!;
        rect.sizeDelta = size;
        rect.position = new Vector3(centre, 0f);
        var check = panel.AddComponent<PanelCheck>();
        check.LogString = "Diamonds";
        return (check, group);
    }

    static void Frames() => EngineSandbox.Tick(3, 0.02f);

    static void Move(PanelCheck panel, float x) => panel.GetComponent<RectTransform>()!.position = new Vector3(x, Height / 2f, 0f);

    /// <summary>
    /// The last row spans y from 360 - 500 = -140 to 860. It covers the screen's full height, yet
    /// no corner lies inside, so it does not count as visible.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 200, 100, 1f, 1)]
    [InlineData(0, 360, 200, 100, 1f, 1)] // the lower-left corner at x = -100
    [InlineData(Width + 200, 360, 200, 100, 1f, 0)] // both corners at W + 100 or beyond
    [InlineData(640, 360, 200, 100, 0f, 0)]
    [InlineData(640, 360, 200, 1000, 1f, 0)] // taller than the screen, corners above and below it
    public void A_shop_panel_reports_one_impression_in_its_first_visible_frame(float x, float y, float width, float height, float alpha, int impressions)
    {
        var (_, group) = Panel(new Vector2(x, y), new Vector2(width, height));
        group.alpha = alpha;

        Frames();
        // A second round of frames with the panel still in view shows that the impression is not
        // repeated.
        Frames();

        Assert.Equal(impressions, bed.Events("shopImpression").Count());
        if (impressions > 0)
            Assert.Equal(["gameSparkID", "advertisingIdentifier", "shopType", "dailyDealSetIndex"], bed.Events("shopImpression").Single().Keys);
    }

    [Fact]
    public void A_panel_scrolled_away_and_back_reports_again_only_after_the_shop_is_visited_again()
    {
        var (panel, _) = Panel(new Vector2(640, 360), new Vector2(200, 100));
        Frames();
        // At x = 3000 the panel spans 2900 to 3100, well past the right edge at 1280.
        Move(panel, 3000);
        Frames();
        Move(panel, 640);
        Frames();
        Assert.Single(bed.Events("shopImpression"));

        // The reset stands for a new visit to the shop. The panel is already back in view, so it
        // reports again without moving.
        panel.ResetPanelCheck();
        Frames();

        Assert.Equal(2, bed.Events("shopImpression").Count());
        Assert.Equal("Diamonds", bed.Events("shopImpression").Last()["shopType"]);
    }

    [Fact]
    public void A_panel_without_a_canvas_group_never_reports()
    {
        Panel(new Vector2(640, 360), new Vector2(200, 100), withGroup: false);
        Frames();
        Assert.Empty(bed.Events("shopImpression"));
    }

    [Fact]
    public void A_tap_in_a_mission_is_reported_from_the_mission_canvas_under_the_objects_name()
    {
        AnalyticsBed.LoadPlayer();
        var button = new GameObject("ReloadButton", typeof(RectTransform)).AddComponent<Button>();
        button.gameObject.AddComponent<ButtonAnyalitics>().CurrentButton = button;
        // Frames run before the click so that the component can attach itself to the button it was
        // given.
        Frames();

        button.onClick.Invoke();

        var tap = bed.Events("uiInteraction").Single();
        Assert.Equal(("Pressed", "CanvasNewImported", "ReloadButton", "Button"), (tap["UIAction"], tap["UILocation"], tap["UIName"], tap["UIType"]));
    }

    [Fact]
    public void Menu_popups_report_their_opening_and_closing_from_the_current_screen_and_taps_wait_for_a_screen_name()
    {
        using var menu = new MenuScene();
        // Building the menu resets the engine and with it the recorder's registration, so the bed
        // has to be started again after it and before anything is logged.
        bed.Start();
        AnalyticsBed.LoadPlayer();
        new GameObject("PopupAnalytics").AddComponent<PopupAnalytics>();
        var button = new GameObject("CrimeMapButton", typeof(RectTransform)).AddComponent<Button>();
        button.gameObject.AddComponent<ButtonAnyalitics>().CurrentButton = button;
        MenuScene.Run(2);
        menu.Router.CurrentScreenName = "SAFEHOUSE";

        PopupController.Instance!.ShopPopupInstant("MessagePopup");
        MenuScene.Settle();
        PopupController.Instance.HideAll();
        MenuScene.Settle();
        // With no screen name the tap has no location to report. The exact two-entry list below
        // would fail if it were sent.
        menu.Router.CurrentScreenName = string.Empty;
        button.onClick.Invoke();

        Assert.Equal([("PopupOpened_MessagePopup", "SAFEHOUSE"), ("PopupClosed_MessagePopup", "SAFEHOUSE")],
            bed.Events("uiInteraction").Where(e => e["UIAction"] as string == "Pressed").Select(e => (e["UIName"], e["UILocation"])));
    }
}
