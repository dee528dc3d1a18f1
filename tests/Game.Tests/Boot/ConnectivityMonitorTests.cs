/*
 * Sends availability notifications to GameSparksAvailableMonitor and checks the connection-lost
 * panel and the error popup as simulated time passes. The constructor builds the hub whose
 * ResourceManagerUI holds the panel; a test then calls GSAvailableHandle and moves time on with
 * Ticks.
 */
using Engine;
using Game.Tests.Core;
using Game.Tests.Settings;

namespace Game.Tests.Boot;

public class ConnectivityMonitorTests : CoreTest
{
    readonly GameSparksAvailableMonitor monitor = new(new RecordingBackend());
    readonly ShowHidePaneleFade panel;

    public ConnectivityMonitorTests()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        new GameObject("Screens").AddComponent<InstantiateLoadingScreen>();
        var hub = new GameObject("Hub");
        var lost = new GameObject("ConnectivityLost");
        lost.AddComponent<Engine.UI.CanvasGroup>();
        panel = lost.AddComponent<ShowHidePaneleFade>();
        hub.AddComponent<ResourceManagerUI>().ConnectivityLost = panel;
        Ticks(1);
        // Starts from an alpha of 0, so the 1 seen later can only come from the notification.
        panel.HideInstantly();
    }

    static bool PopupOpen() => ErrorPopup.Instance!.PopupState != PopupState.Closed;

    [Fact]
    public void A_lost_connection_in_the_menu_shows_the_panel_at_once_and_the_popup_fifteen_seconds_later()
    {
        monitor.GSAvailableHandle(false);
        Assert.Equal(1f, panel.Alpha);

        // Brackets the delay: at a tenth of a second per tick, 14 seconds are too early and 16 are
        // enough.
        Ticks(140);
        Assert.False(PopupOpen());
        Ticks(20);
        Assert.True(PopupOpen());
        Assert.Equal("Server unavailable", ErrorPopup.Instance!.PopUpHeader!.text);
    }

    [Fact]
    public void A_connection_back_in_time_hides_the_panel_and_no_popup_follows()
    {
        monitor.GSAvailableHandle(false);
        Ticks(50);
        monitor.GSAvailableHandle(true);
        Ticks(200);

        Assert.Equal(0f, panel.Alpha);
        Assert.False(PopupOpen());
    }

    [Fact]
    public void Outside_the_menu_the_notifications_are_ignored()
    {
        // The panel is not a child of the hub, so its alpha can still be read afterwards.
        EngineObject.DestroyImmediate(GameObject.Find("Hub")!);
        monitor.GSAvailableHandle(false);
        Ticks(200);

        Assert.Equal(0f, panel.Alpha);
        Assert.False(PopupOpen());
    }
}
