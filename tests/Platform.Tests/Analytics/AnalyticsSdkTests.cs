/*
 * Checks the simulated analytics service: its delayed dependency check, the naming and size rules
 * for events and user properties, and the file it writes. Input that breaks a rule does not throw;
 * it is left out and logged, so the tests compare what was stored with the errors that the test
 * bed captured. The dependency check answers in later frames and has to be pumped, while logging
 * an event or setting a property can be checked straight after the call.
 */
using Engine;
using Newtonsoft.Json.Linq;
using Platform.Analytics;
using Platform.DevSettings;
using Platform.Tests.DevSettings;
using Platform.Tests.Rooms;

namespace Platform.Tests.Analytics;

[Collection(RoomsCollection.Name)]
public sealed class AnalyticsSdkTests : PlatformTestBed
{
    /// <summary>
    /// A field initialiser of a derived class runs before the base constructor, so this object
    /// exists before the test bed has switched to its own data folder.
    /// </summary>
    readonly AnalyticsSdk sdk = new(new AnalyticsDevSettings { DelaySeconds = 0.1f });

    [Fact]
    public void TheDependencyCheckFailsAsOftenAsToldThenSucceedsOnTheMainThread()
    {
        sdk.Settings.FailDependencyChecks = 2;
        sdk.Settings.FailStatus = DependencyStatus.UnavailableUpdaterequired;
        var answers = new List<(DependencyStatus status, bool main)>();

        for (var attempt = 0; attempt < 3; attempt++)
        {
            sdk.CheckAndFixDependenciesAsync().ContinueWithOnMainThread(task => answers.Add((task.Result, MainThread.IsMainThread)));
            // Each answer is awaited before the next check starts, so the list keeps the order of
            // the attempts: two failures, then Available.
            Pump(() => answers.Count == attempt + 1);
        }

        Assert.Equal([(DependencyStatus.UnavailableUpdaterequired, true), (DependencyStatus.UnavailableUpdaterequired, true), (DependencyStatus.Available, true)], answers);
    }

    /// <summary>
    /// The refused names each break one rule: a leading digit, a space, a hyphen, the reserved
    /// firebase_ prefix, no characters, and a length of 43.
    /// </summary>
    [Theory]
    [InlineData("level_up", true)]
    [InlineData("select_content", true)]
    [InlineData("1st_event", false)]
    [InlineData("has space", false)]
    [InlineData("has-hyphen", false)]
    [InlineData("firebase_event", false)]
    [InlineData("", false)]
    [InlineData("a_name_that_is_much_longer_than_forty_chars", false)]
    public void EventNamesFollowTheServicesRules(string name, bool accepted)
    {
        sdk.LogEvent(name);

        Assert.Equal(accepted, sdk.Events.Count == 1);
        Assert.Equal(accepted, Errors.Count == 0);
    }

    [Fact]
    public void ParametersBeyondTheLimitOrWithBadNamesAreLeftOutAndLogged()
    {
        // Makes 32 parameters: one with a bad name, p0 to p29, and one with a value of 101
        // characters. The bad one comes first, so finding p0 at index 0 shows that it takes no
        // place. Seven errors fit one for each parameter left out when 25 are kept.
        var parameters = Enumerable.Range(0, 30).Select(i => new Parameter("p" + i, i)).Prepend(new Parameter("bad name", "x")).Append(new Parameter("long", new string('x', 101)));

        sdk.LogEvent("missionStarted", [.. parameters]);

        var logged = Assert.Single(sdk.Events);
        Assert.Equal(AnalyticsLimits.MaxParameters, logged.Parameters.Count);
        Assert.Equal("p0", logged.Parameters[0].Name);
        Assert.Equal(7, Errors.Count);
    }

    [Fact]
    public void EventsGoToTheJsonLinesFileWithTheUserIdUnlessCollectionIsOff()
    {
        sdk.SetUserId("install-1");
        sdk.LogEvent("level_up", new Parameter("character", "p1"), new Parameter("level", 3L), new Parameter("ratio", 0.5));
        sdk.SetAnalyticsCollectionEnabled(false);
        sdk.LogEvent("ignored");

        var line = Assert.Single(File.ReadAllLines(AnalyticsSdk.FilePath));
        var json = JObject.Parse(line);
        Assert.Equal("level_up", (string?)json["name"]);
        Assert.Equal("install-1", (string?)json["userId"]);
        // Parameters are stored as an array in the order they were passed, so index 1 is "level".
        Assert.Equal(3L, (long?)json["parameters"]![1]!["value"]);
        Assert.Single(sdk.Events);
    }

    /// <summary>
    /// The refused name has 25 characters and the refused value 43; either one keeps the property
    /// out and logs an error.
    /// </summary>
    [Theory]
    [InlineData("tutorial_complete", "true", true)]
    [InlineData("a_property_name_over_24ch", "x", false)]
    [InlineData("region", "a value that is far too long for a property", false)]
    public void UserPropertiesFollowTheServicesLimits(string name, string value, bool accepted)
    {
        sdk.SetUserProperty(name, value);

        Assert.Equal(accepted, sdk.UserProperties.ContainsKey(name));
        Assert.Equal(accepted, Errors.Count == 0);
    }
}
