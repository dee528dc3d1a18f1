/*
 * Loads the settings panel from the game's resources and checks how its tabs and pages switch.
 * TabControl moves the chosen tab under the active row and the others under the inactive one,
 * swapping their sprites, while SubPanelControl shows and hides the matching canvas groups. The
 * first test goes through real pointer events and sees both work together; the others call each
 * control directly. The constructor gives every test a fresh panel, so renaming tabs or pages in
 * one does not affect another.
 */
using Engine;
using Engine.UI;
using Game.Tests.Scene;

namespace Game.Tests.Tutorial;

/// <summary>The shipped settings panel's tabs and sub-panels: a tab moves under the active row when the finger lifts.</summary>
public sealed class TabsAndSubPanelsTests : IDisposable
{
    readonly SceneFixture fixture = new();
    readonly GameObject panel;
    readonly TabControl tabs;
    readonly SubPanelControl subPanels;

    public TabsAndSubPanelsTests()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        panel = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/SettingsPanel")!, canvas.transform, false);
        // The panel gets two frames to start up before its controls are looked up and used.
        EngineSandbox.Tick(2, 0.02f);
        tabs = panel.GetComponentInChildren<TabControl>()!;
        subPanels = panel.GetComponentInChildren<SubPanelControl>()!;
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Searches inactive tabs too and looks the name up afresh on each call, so a tab renamed by a
    /// test is found under its new name.
    /// </summary>
    Transform Tab(string name) => panel.GetComponentsInChildren<TabButton>(true).First(t => t.name == name).transform;

    string Row(string name) => Tab(name).parent!.name;

    [Fact]
    public void A_tab_becomes_the_active_one_when_the_finger_lifts_and_its_page_shows()
    {
        var video = Tab("Video").gameObject;
        var pointer = new PointerEventData(new GameObject("EventSystem").AddComponent<EventSystem>());
        ExecuteEvents.Execute(video, pointer, ExecuteEvents.pointerDownHandler);
        // The press alone moves nothing: the tab is still in the row it started in, and only the
        // release below switches it.
        Assert.Equal("Tabs", Row("Video"));

        ExecuteEvents.Execute(video, pointer, ExecuteEvents.pointerUpHandler);

        Assert.Equal("ActiveTabs", Row("Video"));
        Assert.Equal(tabs.ActiveImage, video.GetComponent<Image>()!.sprite);
        Assert.All(new[] { "Profile", "AudioOptions", "NotificationOptions", "Controls" }, name =>
        {
            Assert.Equal("UnactiveTabs", Row(name));
            Assert.Equal(tabs.UnactiveImage, Tab(name).GetComponent<Image>()!.sprite);
        });
        Assert.Equal("VideoSettingsMessage", subPanels.CurrentSubPanel);
        Assert.Equal("VideoSettingsMessage", subPanels.GetEnabledSubpanel());
        // Counts the pages that are both opaque and taking input, so a previous page left visible
        // would make it 2.
        Assert.Equal(1, subPanels.SubPanels.Count(p => p.alpha == 1f && p.blocksRaycasts));
        Assert.True(!fixture.Errors.Any(), string.Join("\n", fixture.Errors));
    }

    [Fact]
    public void A_name_no_tab_has_leaves_every_tab_inactive_and_of_two_alike_only_the_first_becomes_active()
    {
        // A real tab is made active first, so the unknown name has something to clear.
        tabs.OnClickTabControl("Video");
        tabs.OnClickTabControl("Nothing");
        Assert.DoesNotContain(panel.GetComponentsInChildren<TabButton>(true), t => t.transform.parent!.name == "ActiveTabs");

        // Two tabs now answer to Profile; only one may end up in the active row, and it has to be
        // the one Tab finds first.
        Tab("Controls").name = "Profile";
        tabs.OnClickTabControl("Profile");
        var active = panel.GetComponentsInChildren<TabButton>(true).Where(t => t.transform.parent!.name == "ActiveTabs").ToList();
        Assert.Equal(Tab("Profile"), Assert.Single(active).transform);
    }

    [Fact]
    public void Sub_panels_switch_by_name_a_shared_name_shows_both_and_an_unknown_one_hides_all()
    {
        // Pages 1 and 3 now share a name, so asking for it must switch on both and leave the rest
        // off; the whole sequence is compared by index.
        subPanels.SubPanels[3].name = subPanels.SubPanels[1].name;
        subPanels.TurnOnSubpanelAndHideOther(subPanels.SubPanels[1].name);
        Assert.Equal(subPanels.SubPanels.Select((_, i) => i is 1 or 3), subPanels.SubPanels.Select(p => p.interactable));

        var current = subPanels.CurrentSubPanel;
        subPanels.TurnOnSubpanelAndHideOther("Nothing");
        Assert.All(subPanels.SubPanels, p => Assert.Equal((0f, false), (p.alpha, p.blocksRaycasts)));
        // An unknown name hides all pages but leaves CurrentSubPanel at the last name that
        // matched, so it can differ from GetEnabledSubpanel, which reports what is visible and
        // returns an empty string here.
        Assert.Equal(current, subPanels.CurrentSubPanel);
        Assert.Equal(string.Empty, subPanels.GetEnabledSubpanel());

        // Pages 0 and 4 are switched on one by one and 0 is switched off again, so 4 is the page
        // reported as enabled.
        subPanels.TurnOnSubpanel(subPanels.SubPanels[0].name);
        subPanels.TurnOnSubpanel(subPanels.SubPanels[4].name);
        subPanels.TurnOffSubpanel(subPanels.SubPanels[0].name);
        Assert.Equal(subPanels.SubPanels[4].name, subPanels.GetEnabledSubpanel());
    }
}
