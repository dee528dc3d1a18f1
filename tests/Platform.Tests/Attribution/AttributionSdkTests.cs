/*
 * Checks the simulated attribution service, which reports where an install came from. The test
 * class is itself the listener: Started hands it to the service, and the four callbacks at the
 * bottom store kind, text and thread in one list. Answers come only while frames run, so each test
 * starts a service, advances time and then reads the list. Several tests start a second service in
 * the same data folder to see what is remembered between launches.
 */
using Engine;
using Newtonsoft.Json.Linq;
using Platform.Attribution;
using Platform.Tests.DevSettings;
using Platform.Tests.Rooms;

namespace Platform.Tests.Attribution;

[Collection(RoomsCollection.Name)]
public sealed class AttributionSdkTests : PlatformTestBed, IConversionDataListener
{
    readonly List<(string kind, string text, bool main)> answers = [];

    [Theory]
    [InlineData(ConversionOutcome.Organic, "Organic", null)]
    [InlineData(ConversionOutcome.NonOrganic, "Non-organic", "promo_network")]
    public void ConversionDataArrivesLaterOnTheMainThread(ConversionOutcome outcome, string status, string? mediaSource)
    {
        var sdk = Started(new AttributionDevSettings { Conversion = outcome, MediaSource = "promo_network", DelaySeconds = 0.5f });
        // 21 frames make 0.42 s, short of the 0.5 s delay; the next wait adds 0.22 s and passes
        // it.
        Wait(0.4f);
        Assert.Empty(answers);

        Wait(0.2f);

        var (kind, text, main) = Assert.Single(answers);
        Assert.Equal("success", kind);
        Assert.True(main);
        var data = JObject.Parse(text);
        Assert.Equal(status, (string?)data["af_status"]);
        // The media source is configured in both cases but must reach the listener only for a
        // non-organic install; for an organic one the value reads as null.
        Assert.Equal(mediaSource, (string?)data["media_source"]);
        Assert.NotEmpty(sdk.GetAppsFlyerId());
    }

    [Fact]
    public void ALaterLaunchIsAnsweredAtOnceAsNoFirstLaunchOfTheSameInstall()
    {
        Started(new AttributionDevSettings { DelaySeconds = 0.5f });
        Wait(0.6f);
        var first = JObject.Parse(Assert.Single(answers).text);

        // With a delay of 60 s and only two frames run, an answer can arrive only if a later
        // launch skips the delay. The equal install times show that both launches belong to one
        // install.
        Started(new AttributionDevSettings { DelaySeconds = 60f });
        Tick(2);

        Assert.Equal(2, answers.Count);
        var later = JObject.Parse(answers[1].text);
        Assert.True((bool)first["is_first_launch"]!);
        Assert.False((bool)later["is_first_launch"]!);
        Assert.Equal((string?)first["install_time"], (string?)later["install_time"]);
    }

    [Fact]
    public void AFailureAndAnAppOpenAreAnsweredToo()
    {
        Started(new AttributionDevSettings { Conversion = ConversionOutcome.Fail, AppOpenLink = "https://example.test/invite", DelaySeconds = 0f });

        Tick(2);

        // One start gives two answers here, the conversion failure first and then the opened link.
        Assert.Equal(["fail", "open"], answers.Select(answer => answer.kind));
        Assert.Contains("example.test/invite", answers[1].text);
    }

    [Fact]
    public void StartingWithoutAKeyIsRefused()
    {
        var sdk = new AttributionSdk(new AttributionDevSettings { DelaySeconds = 0f });
        // An empty key makes StartSdk refuse: Started stays false, the listener hears nothing and
        // one error is logged.
        sdk.InitSdk("", null, this);
        sdk.StartSdk();
        Tick(2);

        Assert.False(sdk.Started);
        Assert.Empty(answers);
        Assert.Single(Errors);
    }

    [Fact]
    public void TheDeviceIdIsKeptPerInstallAndEventsAreRecorded()
    {
        var first = Started(new AttributionDevSettings());
        var second = Started(new AttributionDevSettings());
        first.SendEvent("af_level_achieved", new() { ["af_level"] = "4" });

        // Two separate instances give the same id, so it belongs to the install and not to the
        // object.
        Assert.Equal(first.GetAppsFlyerId(), second.GetAppsFlyerId());
        Assert.Equal("4", Assert.Single(first.Events).Values["af_level"]);
    }

    void IConversionDataListener.onConversionDataSuccess(string conversionData) => answers.Add(("success", conversionData, MainThread.IsMainThread));

    void IConversionDataListener.onConversionDataFail(string error) => answers.Add(("fail", error, MainThread.IsMainThread));

    void IConversionDataListener.onAppOpenAttribution(string attributionData) => answers.Add(("open", attributionData, MainThread.IsMainThread));

    void IConversionDataListener.onAppOpenAttributionFailure(string error) => answers.Add(("open failed", error, MainThread.IsMainThread));

    /// <summary>
    /// InitSdk comes before StartSdk because it supplies the key and the listener that the start
    /// depends on. The answers are still outstanding when this returns, so the caller has to run
    /// frames.
    /// </summary>
    AttributionSdk Started(AttributionDevSettings settings)
    {
        var sdk = new AttributionSdk(settings);
        sdk.SetIsDebug(true);
        sdk.InitSdk("abcdefghijklmnopqrstuv", null, this);
        sdk.StartSdk();
        return sdk;
    }
}
