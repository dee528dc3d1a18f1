using Engine;
using Engine.InputSystem.Scripting;
using Engine.UI;
using Game.Tests.Boot;

namespace Game.Tests.PlayThrough;

/// <summary>
/// The backend lost while the safehouse is shown brings up the "Server unavailable" popup over it, and once the
/// backend is back the popup's retry reloads the game into the menu on the same account.
/// </summary>
[Trait("Lane", "PlayThrough")]
public sealed class BackendLossTests(ShippedContentServer server) : ReturningPlayerBed(server), IClassFixture<ShippedContentServer>
{
    const string Lost = "Error popup \"Server unavailable\" / \"Unable to connect to server. Please retry\"";

    [Fact]
    public async Task Losing_the_backend_in_the_menu_shows_the_popup_whose_retry_reloads_the_game_once_it_is_back()
    {
        StartTheGame();
        TutorialSkip.ToTheMenu(() => UI_PanelControlWithFade.IsPanelActive(MenuScreens.SafeHouse.Panel));
        var user = Data.Player.PlayerID!;

        await Server.LoseAsync();
        RunScript(new PlayScript { step = Step, duration = 120f }, PopupShown);
        Assert.True(PopupShown(), "no popup told of the lost backend; the last lines:\n" + string.Join("\n", Log.Messages.TakeLast(20)));
        Assert.Contains(Log.Messages, l => l.Contains(Lost, StringComparison.Ordinal));
        // The popup stands over the safehouse: its retry is what a tap on the middle of the screen reaches.
        Assert.True(Reaches("ActionButton"), "the popup's retry is not what the pointer reaches");
        Assert.False(Reaches("CrimeMapButton"), "the crime-map button takes the pointer through the popup");

        await Server.ComeBackAsync();
        var popup = Log.Messages.ToList().FindIndex(l => l.Contains(Lost, StringComparison.Ordinal));
        Click("ActionButton", () => !PopupShown());
        RunScript(new PlayScript { step = Step, duration = 120f }, () => Log.Messages.Skip(popup).Any(l => l == "NOVI PANEL: SafeHouse") && Reaches("CrimeMapButton"));

        // The retry ran the loading flow again, on the same account, back to the safehouse.
        var reloaded = Log.Messages.Skip(popup).ToList();
        Assert.True(reloaded.Contains("NOVI PANEL: SafeHouse"), "the retry did not reload into the menu:\n" + string.Join("\n", reloaded.TakeLast(20)));
        Assert.Contains(reloaded, l => l.Contains("Player data loaded for " + user, StringComparison.Ordinal));
        Assert.False(PopupShown(), "the popup is still shown after the retry");
        Assert.True(Reaches("CrimeMapButton"), "the crime-map button is not offered after the retry");
        ShowsWhatTheBackendHolds(user, "the retry");
    }

    static bool PopupShown() => GameObject.FindObjectsOfType<ErrorPopup>().Any(p => p.IsActive);

    // Whether a pointer at the middle of the named object lands on it and on nothing drawn above it.
    static bool Reaches(string name)
    {
        if (GameObject.Find(name)?.GetComponent<RectTransform>() is not { } rect || EventSystem.current is not { } events)
            return false;
        var hits = new List<RaycastResult>();
        events.RaycastAll(new PointerEventData(events) { position = ScriptPlayer.Middle(rect) }, hits);
        return hits.Count > 0 && hits[0].gameObject is { } top && top.transform.IsChildOf(rect.transform);
    }
}
