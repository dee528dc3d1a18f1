/*
 * Sends game events to the analytics SDK, either under a standard event name or through a generic
 * path. The single-value LogEvent overloads send at once, with the event name doubling as the
 * parameter name. The dictionary overload copies its input and switches on the event name: mapped
 * events are sent and return, the rest fall through to SendGeneric, which filters, caps and
 * converts the entries. Crate contents take a separate path, from the opened-crate event or
 * LogTransaction through OpenedCrate to BuildAndSend. The only state is the list of ignored keys,
 * filled in the constructor.
 */
using System.Globalization;
using Platform.Analytics;
using Platform.DevSettings;

/// <summary>
/// The analytics SDK's service: maps a few game events onto the SDK's standard events, leaves out the keys the SDK
/// never needs, keeps to its parameter limit and turns crate contents into currency events.
/// </summary>
public sealed class IASFirebase : IAnalyticsService
{
    /// <summary>
    /// Matched exactly, case included, against the raw dictionary keys in SendGeneric, before
    /// CleanUpKey alters them; an entry must be spelled as the caller writes the key.
    /// </summary>
    readonly List<string> _filesToIgnore;

    public IASFirebase()
    {
        _filesToIgnore =
        [
            "dp_ArmorWeightDataSet", "dp_CrateCycleDataSet", "dp_DiamondCycleDataSet", "dp_EloSpanDataSet", "dp_EnemyWeightDataSet",
            "dp_MissionCashRewardDataSet", "dp_MissionLoadingRangeDataSet", "dp_ShopDataSet", "dp_UpgradeDataSet", "dp_WeaponWeightDataSet",
            "dp_CrateRewardDataSet", "dp_TutorialDataSet", "dp_UnlockedScenesPerRegionParameters", "userVeryEasyCrateSlotIndex",
            "userEasyCrateSlotIndex", "userNormalCrateSlotIndex", "userHardCrateSlotIndex", "userVeryHardCrateSlotIndex",
            "userVeryEasyCrateSlotIndex", "rightHanded", "doubleShootButtons", "clientVersion", "deviceName", "deviceType",
            "hardwareVersion", "operatingSystem", "operatingSystemVersion", "advertisingIdentifier",
        ];
        Sdk.SetAnalyticsCollectionEnabled(true);
    }

    /// <summary>
    /// Looked up on every use rather than kept in a field, so each call goes to the service
    /// PlatformServices holds at that moment.
    /// </summary>
    static IAnalyticsSdk Sdk => PlatformServices.Analytics;

    public void LogEvent(string eventKey, string value)
    {
        Debug.Log($"Analytics event {eventKey}: {value}");
        // Adds log output only; the event sent below is the same for every key.
        if (eventKey == "startOpeningCrate")
            Debug.Log($"Tutorial Mode: {Data.TutorialMode()}, Paygate Index: {Data.Player.Region}");
        Sdk.LogEvent(eventKey, new Parameter(eventKey, value));
    }

    public void LogEvent(string eventKey, int value)
    {
        Debug.Log("Analytics event " + eventKey);
        Sdk.LogEvent(eventKey, new Parameter(eventKey, value));
    }

    public void LogEvent(string eventKey, float value)
    {
        // The invariant culture keeps a decimal point in the log on every device; the value sent
        // is the float widened to double, so 0.5f goes as 0.5.
        Debug.Log($"Analytics event {eventKey}: {value.ToString(CultureInfo.InvariantCulture)}");
        Sdk.LogEvent(eventKey, new Parameter(eventKey, (double)value));
    }

    public void LogEvent(string eventKey, bool value)
    {
        Debug.Log($"Analytics event {eventKey}: {value}");
        // A bool is sent as the text "True" or "False", not as a number.
        Sdk.LogEvent(eventKey, new Parameter(eventKey, value.ToString()));
    }

    public void LogEvent(string eventKey)
    {
        Debug.Log("Analytics event " + eventKey);
        // An event without a value still carries one parameter, whose name and value are both the
        // event name.
        Sdk.LogEvent(eventKey, new Parameter(eventKey, eventKey));
    }

    public void LogEvent(string eventKey, Dictionary<string, object?> parameters)
    {
        Debug.Log("Analytics event " + eventKey);
        // The caller's dictionary is shared with other services and SendGeneric removes keys, so
        // the work is done on a shallow copy. A null dictionary throws here.
        var copy = new Dictionary<string, object?>(parameters);
        switch (eventKey)
        {
            case "uiInteraction":
                Sdk.LogEvent("select_content", new Parameter("content_type", Text(copy, "UIName")));
                return;
            case "userLeveledUp":
                Sdk.LogEvent("level_up", new Parameter("character", Text(copy, "gameSparkID")), new Parameter("level", Whole(copy, "userLevel")));
                return;
            case "tutorialStarted":
                Sdk.LogEvent("tutorial_begin");
                return;
            case "tutorialCompleted":
                Sdk.SetUserProperty("tutorial_complete", "true");
                Sdk.LogEvent("tutorial_complete");
                return;
            case "logOpenedCrate":
                LogOpenedCrate(copy);
                return;
            case "logLevelUpItem":
                // Without an Item under "item" nothing is sent, and the return below still keeps
                // the event off the generic path.
                if (copy.GetValueOrDefault("item") is PlayerDataManager.Item item)
                    Sdk.LogEvent("logLevelUpItem", new Parameter("item_name", item.Name ?? string.Empty), new Parameter("level", item.Level),
                        new Parameter("cost", Whole(copy, "cost")), new Parameter("userXP", Whole(copy, "userXP")));
                return;
            case "missionStarted":
                // The user properties are refreshed before the event goes out; the break, unlike
                // the returns above, then lets it reach SendGeneric with its own parameters.
                UpdateUserProperties();
                break;
        }
        SendGeneric(eventKey, copy);
    }

    public void UploadEvents()
    {
    }

    public void NewSession()
    {
    }

    public void LogTransaction(string transactionType, Dictionary<string, object?> transactionData)
    {
        // Any other transaction type is dropped without a log line.
        if (transactionType != "logCrateTransaction")
            return;
        Debug.Log("EventEarnVirtualCurrency");
        if (transactionData.GetValueOrDefault("insideCrate") is InsideCrateModel crate)
            BuildAndSend("earn_virtual_currency", OpenedCrate(crate));
    }

    public void UpdateUserProperties() => FirebaseHelper.UpdateUserProperties();

    /// <summary>Item name to count: cards with at least one card (repeated names summed), then the safe-house cash.</summary>
    public static Dictionary<string, int> OpenedCrate(InsideCrateModel insideCrate)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        // A null card list counts as empty. Two cards named "Axe" with 3 and 2 cards give one
        // entry, Axe = 5; a card with zero or fewer is skipped.
        foreach (var card in insideCrate.CardsInCrate ?? [])
            if (card.NumberOfCards > 0)
                counts[card.Name ?? string.Empty] = counts.GetValueOrDefault(card.Name ?? string.Empty) + card.NumberOfCards;
        // Added to any card entry already called "Cash", not written over it; without cash no
        // entry is made.
        if (insideCrate.SafeHouseCash > 0)
            counts["Cash"] = counts.GetValueOrDefault("Cash") + insideCrate.SafeHouseCash;
        return counts;
    }

    /// <summary>One integer parameter per entry, with no cap; the event name goes as it is.</summary>
    public static void BuildAndSend(string eventName, Dictionary<string, int> dictionaryToSend)
    {
        // A failure while building or sending loses this one event with a warning and does not
        // reach the caller.
        try
        {
            var parameters = new List<Parameter>(dictionaryToSend.Count);
            foreach (var (key, count) in dictionaryToSend)
            {
                Debug.Log("Dictionary item: " + CleanUpKey(key));
                parameters.Add(new Parameter(CleanUpKey(key), count));
            }
            Sdk.LogEvent(eventName, [.. parameters]);
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Analytics: \"{eventName}\" was not sent ({e.Message}).");
        }
    }

    /// <summary>Blanks and hyphens become underscores; characters the SDK refuses in names go.</summary>
    public static string CleanUpKey(string key)
    {
        // "Heavy Gun-2.0" becomes "Heavy_Gun_20": the blank and the hyphen are replaced, the dot
        // is dropped.
        var cleaned = new System.Text.StringBuilder(key.Length);
        foreach (var c in key)
        {
            if (c is ' ' or '-')
                cleaned.Append('_');
            else if (c is not ('.' or '$' or '[' or ']' or '#' or '/'))
                cleaned.Append(c);
        }
        return cleaned.ToString();
    }

    void SendGeneric(string eventKey, Dictionary<string, object?> copy)
    {
        // Removal comes before the cap below, so ignored keys take none of the limited parameter
        // places.
        foreach (var ignored in _filesToIgnore)
            copy.Remove(ignored);
        var parameters = new List<Parameter>(Math.Min(copy.Count, AnalyticsLimits.MaxParameters));
        foreach (var (key, value) in copy.Take(AnalyticsLimits.MaxParameters))
            if (ToParameter(CleanUpKey(key), value) is { } parameter)
                parameters.Add(parameter);
        // The event name is cleaned as well, unlike in BuildAndSend.
        Sdk.LogEvent(CleanUpKey(eventKey), [.. parameters]);
    }

    /// <summary>
    /// Int and double stay numeric; any other type becomes culture-independent text, so a float 1.5
    /// is sent as "1.5" and true as "True". Null yields no parameter.
    /// </summary>
    static Parameter? ToParameter(string name, object? value)
    {
        // Caught per parameter, so one refused value leaves the others and the event intact.
        try
        {
            return value switch
            {
                null => null,
                int whole => new Parameter(name, whole),
                double number => new Parameter(name, number),
                _ => Convert.ToString(value, CultureInfo.InvariantCulture) is { } text ? new Parameter(name, text) : null,
            };
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Analytics: the parameter \"{name}\" is left out ({e.Message}).");
            return null;
        }
    }

    void LogOpenedCrate(Dictionary<string, object?> copy)
    {
        if (copy.GetValueOrDefault("insideCrate") is not InsideCrateModel crate)
            return;
        var counts = OpenedCrate(crate);
        // Set after counting, so it is present even when no diamonds were used: 10 gives 10, while
        // a missing, non-int or negative value gives 0. Three "Axe" cards, 50 cash and 10 diamonds
        // send Axe = 3, Cash = 50, diamondsSpent = 10.
        counts["diamondsSpent"] = copy.GetValueOrDefault("nrUsedDiamonds") is int used && used >= 1 ? used : 0;
        BuildAndSend("logOpenedCrate", counts);
    }

    /// <summary>
    /// A missing key or a null value gives an empty string, so the mapped events keep their
    /// parameter.
    /// </summary>
    static string Text(Dictionary<string, object?> values, string key) =>
        Convert.ToString(values.GetValueOrDefault(key), CultureInfo.InvariantCulture) ?? string.Empty;

    /// <summary>
    /// Accepts a boxed int only; a missing key, null or any other type gives 0 instead of throwing.
    /// </summary>
    static long Whole(Dictionary<string, object?> values, string key) => values.GetValueOrDefault(key) is int whole ? whole : 0;
}
