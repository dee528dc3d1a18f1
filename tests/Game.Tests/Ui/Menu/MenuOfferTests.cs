using Engine;
using Engine.InputSystem.Scripting;
using Engine.UI;
using Game.Tests.Profile;
using Game.Tests.Scene;
using Game.Tests.Wallet;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Menu;

/// <summary>
/// The offer popup on the shipped menu: a return from a heist asks for the player's offers and queues the first one
/// not shown in this run, at most once per window of real time; the first arrival after loading and the tutorial ask
/// for none.
/// </summary>
public sealed class MenuOfferTests : IDisposable
{
    const float Frame = 0.02f;
    // The shipped offers as the server sends them to a player who has seen none.
    static readonly string ShippedOffers = new JObject
    {
        ["Offers_V1"] = JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "offers.json")))["Offers_V1"],
        ["OffersHistory"] = new JArray(),
    }.ToString();

    readonly SceneFixture fixture = new();
    readonly HeldBackend backend = new() { Authenticated = true };

    public MenuOfferTests()
    {
        TutorialProfile.Set(false);
        Data.Player.MissionsPlayed = 1;
        Data.ServerTime = new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);
        EndScreenPanelV2.IsMissionPlayed = true;
        BackendService.Backend = backend;
    }

    public void Dispose()
    {
        EndScreenPanelV2.IsMissionPlayed = false;
        Data.ServerTime = null;
        BackendService.Backend = null;
        fixture.Dispose();
    }

    static void Settle() => EngineSandbox.Tick(30, Frame);

    static void OpenMenu()
    {
        SceneFixture.LoadShippedScene(GameScenes.MenuIndex, GameScenes.MenuNew);
        Settle();
    }

    int OfferRequests => backend.Held.Count(h => h.Key == "GET_OFFERS");

    // Answers the latest offers request and gives the offer the popup then shows, if it opened.
    string? AnswerOffers(string? reply = null, bool fails = false)
    {
        backend.Answer(backend.Held.FindLastIndex(h => h.Key == "GET_OFFERS"), fails ? null : reply ?? ShippedOffers);
        Settle();
        return PopupController.Instance!.IsSpecificPopUpActive(ViewControl.OfferPopupName) ? EquipItem.OfferToBuy?.ID : null;
    }

    [Fact]
    public void Returns_ask_again_only_after_the_window_and_each_offer_is_queued_once_per_run()
    {
        OpenMenu();
        Assert.Equal(1, OfferRequests);
        Assert.True(AnswerOffers() == "starter-pack", string.Join("\n", fixture.Errors));
        Assert.Equal("STARTER PACK", GameObject.Find("OfferPopup/Content/Header")!.GetComponent<Text>()!.text);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        ScriptRunner.Run(new PlayScript { step = 0.02f, duration = 0.5f, events = [new PlayScriptEvent { at = 0.1f, click = "OfferCloseButton" }] });
        Settle();
        Assert.False(PopupController.Instance!.IsSpecificPopUpActive(ViewControl.OfferPopupName));

        // Five minutes later: still inside the window.
        EngineSandbox.RestartClockAt(Time.realtimeSinceStartup + 300);
        OpenMenu();
        Assert.Equal(1, OfferRequests);

        // Ten minutes and a second after the popup: the next offer.
        EngineSandbox.RestartClockAt(ViewControl.LastTimeOfferShowed + ViewControl.OfferBlockSeconds + 1);
        OpenMenu();
        Assert.Equal(2, OfferRequests);
        Assert.Equal("weekend-deal", AnswerOffers());

        // Both shown: the next request after the window queues nothing, and sets no block.
        EngineSandbox.RestartClockAt(ViewControl.LastTimeOfferShowed + ViewControl.OfferBlockSeconds + 1);
        OpenMenu();
        Assert.Null(AnswerOffers());
        Assert.Equal(["starter-pack", "weekend-deal"], ViewControl.ListOfShowedOffers);
        OpenMenu();
        Assert.Equal(4, OfferRequests);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_tutorial_and_the_first_arrival_after_loading_ask_for_no_offers(bool tutorial, bool missionPlayed)
    {
        TutorialProfile.Set(tutorial);
        EndScreenPanelV2.IsMissionPlayed = missionPlayed;
        OpenMenu();
        Assert.Equal(0, OfferRequests);
    }

    [Fact]
    public void A_failed_request_is_logged_and_the_next_return_asks_again()
    {
        OpenMenu();
        Assert.Null(AnswerOffers(fails: true));
        Assert.Contains(fixture.Log, line => line.Text.StartsWith("can't get offers -  ", StringComparison.Ordinal));
        OpenMenu();
        Assert.Equal(2, OfferRequests);
    }

    [Fact]
    public void The_cross_promotion_replaces_the_offer_on_the_chosen_return_counts_and_never_counts_a_spender()
    {
        Data.Player.AdSettings = new AdConfigurationDataModel { CrosspromotionShowIndex = [0, 2] };
        var router = new GameObject("Router").AddComponent<ViewControl>();
        Assert.Equal([true, false, true], [router.ShowCrossPromotion(), router.ShowCrossPromotion(), router.ShowCrossPromotion()]);
        Data.Player.IsSpender = true;
        Assert.False(router.ShowCrossPromotion());
        Assert.Equal(2, KeyValueStore.GetInt(ViewControl.NumberOfPopupsKey));
    }
}
