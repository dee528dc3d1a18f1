/*
 * Checks what the analytics service set up by FirebaseHelper passes to the SDK: event and key
 * names, limits, value kinds, transactions and user properties. The constructor installs a
 * recording SDK and then initialises the service; the tests log through AnalyticsManager or
 * AnalyticsHelper and read sdk.Events and sdk.UserProperties. ItemsFixture supplies the meta data
 * and is disposed after each test.
 */
using Assets.DataModels;
using Game.Tests.Items;
using Platform.Analytics;
using Platform.DevSettings;

namespace Game.Tests.Analytics;

/// <summary>The analytics SDK's service behind the fan-out, with the recording SDK stand-in and the shipped meta data.</summary>
public sealed class AnalyticsSinkTests : IDisposable
{
    readonly ItemsFixture items = new();
    readonly AnalyticsSdk sdk = new(new AnalyticsDevSettings { DelaySeconds = 0 });

    public AnalyticsSinkTests()
    {
        // The SDK is assigned before the initialisation so that the service is set up with this
        // instance, whose events the tests read.
        PlatformServices.Analytics = sdk;
        FirebaseHelper.InitializeFirebase();
    }

    public void Dispose() => items.Dispose();

    /// <summary>
    /// Fails on a second event of the same name as well as on a missing one.
    /// </summary>
    AnalyticsEvent Only(string name) => Assert.Single(sdk.Events, e => e.Name == name);

    static string[] Names(AnalyticsEvent logged) => [.. logged.Parameters.Select(p => p.Name)];

    [Fact]
    public void A_popup_shown_arrives_as_the_standard_select_content_event_named_after_the_popup()
    {
        Data.Player.PlayerID = "p1";
        AnalyticsHelper.LogPopupOpen("ShopPopup", "Menu");

        var logged = Only("select_content");
        // The popup's name is the only parameter; the location "Menu" is not passed on.
        Assert.Equal(["content_type=ShopPopup"], logged.Parameters.Select(p => p.ToString()));
        Assert.DoesNotContain(sdk.Events, e => e.Name == "uiInteraction");
    }

    [Fact]
    public void A_large_event_is_cut_to_the_limit_after_the_ignored_keys_go_and_keys_and_name_are_cleaned()
    {
        // Three of these four keys are ignored; dp_SeasonPassDataSet is kept, so the dp_ prefix
        // alone does not decide.
        var parameters = new Dictionary<string, object?>
        {
            ["dp_ShopDataSet"] = "shop-a", ["rightHanded"] = "True", ["advertisingIdentifier"] = "ad", ["dp_SeasonPassDataSet"] = "season-b",
        };
        for (var i = 0; i < 30; i++)
            parameters["key " + i] = i;
        parameters["absent"] = null;

        AnalyticsManager.Instance.LogEvent("mission-end.v2", parameters);

        var logged = Only("mission_endv2");
        Assert.Equal(AnalyticsLimits.MaxParameters, logged.Parameters.Count);
        // The kept season key and the first 24 numbered keys fill the limit of 25. Had the cut
        // come before the ignored keys were removed, the first 25 entries would have left only 22.
        Assert.Equal(["dp_SeasonPassDataSet", .. Enumerable.Range(0, 24).Select(i => "key_" + i)], Names(logged));
        // The last key to fit is number 23, and its int value arrives as a long.
        Assert.Equal(23L, logged.Parameters[^1].Value);
        Assert.Equal(35, parameters.Count); // the caller's dictionary is left whole for the services after this one
    }

    /// <summary>
    /// In the first row the blank and the hyphen each become an underscore, while the dot is
    /// dropped without a replacement.
    /// </summary>
    [Theory]
    [InlineData("a b-c.d", "a_b_cd")]
    [InlineData("x$[y]#/z", "xyz")]
    [InlineData("plain_Key1", "plain_Key1")]
    public void Keys_become_names_with_underscores_for_blanks_and_hyphens_and_without_refused_characters(string key, string cleaned) =>
        Assert.Equal(cleaned, IASFirebase.CleanUpKey(key));

    [Fact]
    public void An_event_of_only_ignored_keys_goes_without_parameters_and_values_keep_their_kinds()
    {
        AnalyticsManager.Instance.LogEvent("onlyIgnored", new Dictionary<string, object?> { ["dp_ShopDataSet"] = "x", ["deviceType"] = "y" });
        AnalyticsManager.Instance.LogEvent("kinds", new Dictionary<string, object?>
        {
            ["whole"] = 7, ["number"] = 2.5, ["flag"] = true, ["single"] = 1.5f, ["mode"] = Enumerations.PlayedMissionType.Tutorial,
        });

        Assert.Empty(Only("onlyIgnored").Parameters);
        // Whole numbers become long and doubles stay numeric, but a bool, a float and an enum
        // arrive as text.
        Assert.Equal(new object[] { 7L, 2.5, "True", "1.5", "Tutorial" }, Only("kinds").Parameters.Select(p => p.Value));
    }

    [Fact]
    public void A_crate_transaction_earns_virtual_currency_with_the_counts_of_each_item_summed()
    {
        // The two AK-47 entries add up to 3 + 2 = 5, the Vest with a count of 0 is left out, and
        // cash follows the cards. The diamonds are not reported.
        var crate = new InsideCrateModel
        {
            SafeHouseCash = 150,
            SafeHouseDiamonds = 9,
            CardsInCrate =
            [
                new CardInCrate { Name = "AK-47", NumberOfCards = 3 },
                new CardInCrate { Name = "Vest", NumberOfCards = 0 },
                new CardInCrate { Name = "AK-47", NumberOfCards = 2 },
            ],
        };

        AnalyticsManager.Instance.LogTransaction("logCrateTransaction", new Dictionary<string, object?> { ["insideCrate"] = crate });
        // A transaction type the service does not know sends nothing, so the single event below
        // belongs to the first call.
        AnalyticsManager.Instance.LogTransaction("somethingElse", new Dictionary<string, object?> { ["insideCrate"] = crate });

        var logged = Assert.Single(sdk.Events);
        Assert.Equal("earn_virtual_currency", logged.Name);
        Assert.Equal(["AK_47=5", "Cash=150"], logged.Parameters.Select(p => p.ToString()));
    }

    [Fact]
    public void A_completed_tutorial_sets_its_user_property_before_the_standard_event()
    {
        AnalyticsManager.Instance.LogEvent("tutorialCompleted", new Dictionary<string, object?> { ["gameSparkID"] = "p1" });

        // The player's identifier is dropped, because the standard event goes out without
        // parameters.
        Assert.Empty(Only("tutorial_complete").Parameters);
        Assert.Equal("true", sdk.UserProperties["tutorial_complete"]);
    }

    [Fact]
    public void User_properties_carry_the_elo_span_the_rating_reaches_and_an_unowned_armour_as_NULL()
    {
        PlatformServices.Attribution = new Platform.Attribution.AttributionSdk();
        Data.Player.PlayerID = "p1";
        (Data.Player.EloRating, Data.Player.Region, Data.Player.TutorialIndex) = (1200, 7, -1);
        // The name is taken from the shipped cards, so the test does not depend on one particular
        // rifle; without any primary card First would throw.
        var rifle = MetaData.AllCards!.Cards!.First(c => c.Type == "Primary").Name!;
        ItemsFixture.Give(Enumerations.ItemType.Primary, rifle, level: 4);
        Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout(rifle, "", "NoSuchVest", "Clown", "")];

        // The event itself carries only the mission number. The properties below are read from the
        // player's data when it is logged.
        AnalyticsManager.Instance.LogEvent("missionStarted", new Dictionary<string, object?> { ["missionID"] = "3" });

        var properties = sdk.UserProperties;
        // A rating of 1200 falls in span 3 of the shipped data, and the region value fills both
        // region and pay_gate_index.
        Assert.Equal(("3", "7", "7"), (properties["elo_span"], properties["region"], properties["pay_gate_index"]));
        Assert.Equal((rifle, "4"), (properties["primary_weapon"], properties["primary_weapon_level"]));
        // NoSuchVest is in the loadout but was never given to the player. The rarity fallback is
        // "None" here, in mixed case.
        Assert.Equal(("NULL", "0", "None"), (properties["armor"], properties["armor_level"], properties["armor_rarity"]));
        Assert.Equal(("Clown", "true"), (properties["mask"], properties["tutorial_complete"]));
        Assert.Equal(["missionID=3"], Only("missionStarted").Parameters.Select(p => p.ToString()));
    }
}
