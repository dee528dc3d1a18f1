/*
 * Covers the support pages and the device queries, both steered by dev settings. Support pages
 * need a successful Install first and then appear as a SupportPanel object in the engine.
 * DeviceInfo takes callbacks and answers after a configured delay, so those tests start the
 * request, advance the engine and then look at what was recorded.
 */
using Engine;
using Platform.Device;
using Platform.Support;
using Platform.Tests.DevSettings;
using Platform.Tests.Rooms;

namespace Platform.Tests.Support;

[Collection(RoomsCollection.Name)]
public sealed class SupportAndDeviceTests : PlatformTestBed
{
    static readonly Dictionary<string, object> Config = new() { ["customMetadata"] = new Dictionary<string, string> { ["ID"] = "player-1" } };

    [Fact]
    public void AnInstalledServiceShowsItsPagesAsAPanel()
    {
        var support = new TestSupportService(new SupportDevSettings());
        support.Install("maker_platform_12345678901234567-0123456789abcde", "maker.example.test", new Dictionary<string, object> { ["enableLogging"] = true });

        support.ShowSingleFAQ("31", Config);

        Assert.Equal("FAQ 31", EngineObject.FindObjectOfType<SupportPanel>()!.Page);
    }

    [Fact]
    public void AFailingInstallThrowsAndPagesStayClosed()
    {
        var support = new TestSupportService(new SupportDevSettings { InstallFails = true });

        Assert.Throws<InvalidOperationException>(() => support.Install("id", "domain", new Dictionary<string, object>()));
        // After the failed install this call must not throw; it opens no panel, and exactly one
        // error has been logged by the end.
        support.ShowFAQs(Config);

        Assert.Null(EngineObject.FindObjectOfType<SupportPanel>());
        Assert.Single(Errors);
    }

    [Theory]
    [InlineData(false, true, "")]
    [InlineData(true, false, "unavailable")]
    public void TheAdvertisingIdArrivesLaterOnTheMainThread(bool fails, bool hasId, string error)
    {
        var device = new DeviceInfo(new DeviceDevSettings { AdvertisingIdFails = fails, DelaySeconds = 0.1f });
        (string id, bool tracking, string error, bool main)? answer = null;

        // The return value says that the request was accepted, in the failing row too; failure is
        // reported through the error text. The thread is recorded inside the callback because
        // checking it afterwards would describe the test's own thread.
        Assert.True(device.RequestAdvertisingIdentifierAsync((id, tracking, text) => answer = (id, tracking, text, MainThread.IsMainThread)));
        Wait(0.1f);

        Assert.True(answer!.Value.main);
        Assert.Equal(hasId, Guid.TryParse(answer.Value.id, out _));
        Assert.Contains(error, answer.Value.error);
    }

    [Fact]
    public void TrackingAuthorisationIsAnsweredAsTold()
    {
        var device = new DeviceInfo(new DeviceDevSettings { TrackingAnswer = TrackingAuthorization.Denied, DelaySeconds = 0f });
        var answers = new List<TrackingAuthorization>();

        device.RequestTrackingAuthorization(answers.Add);
        Tick(2);

        Assert.Equal([TrackingAuthorization.Denied], answers);
        // The answer is also remembered, so a later status query agrees with what the callback
        // received.
        Assert.Equal(TrackingAuthorization.Denied, device.TrackingStatus);
    }
}
