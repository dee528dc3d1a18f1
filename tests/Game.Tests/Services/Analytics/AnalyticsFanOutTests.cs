/*
 * Checks how AnalyticsManager hands each call to its registered services: in registration order,
 * once per registration, and past a service that throws. The test services write to one shared
 * list, so the order between them can be read from it. Logged comes from the CoreTest base and
 * shows what was written to the engine's log.
 */
using Engine;
using Game.Tests.Core;

namespace Game.Tests.Analytics;

public class AnalyticsFanOutTests : CoreTest
{
    /// <summary>
    /// The name prefix tells two services apart in the shared list, and throws makes every call
    /// fail.
    /// </summary>
    sealed class Recording(string name, List<string> calls, bool throws = false) : IAnalyticsService
    {
        void Note(string what)
        {
            // The call is noted before the exception, so the list shows that a failing service was
            // reached too.
            calls.Add(name + ":" + what);
            if (throws)
                throw new InvalidOperationException("the service is down");
        }

        public void LogEvent(string eventKey, string value) => Note(eventKey + "=" + value);
        public void LogEvent(string eventKey, int value) => Note(eventKey + "=" + value);
        public void LogEvent(string eventKey, float value) => Note(eventKey + "=" + value);
        public void LogEvent(string eventKey, bool value) => Note(eventKey + "=" + value);
        public void LogEvent(string eventKey) => Note(eventKey);
        public void LogEvent(string eventKey, Dictionary<string, object?> parameters) => Note(eventKey + "{" + parameters.Count + "}");
        public void UploadEvents() => Note("upload");
        public void NewSession() => Note("session");
        public void LogTransaction(string transactionType, Dictionary<string, object?> transactionData) => Note("tx " + transactionType);
    }

    [Fact]
    public void Every_call_reaches_the_services_in_registration_order_and_a_twice_registered_one_twice()
    {
        var calls = new List<string>();
        var manager = AnalyticsManager.Instance;
        // With no service registered this call must simply pass. It is missing from the expected
        // list, so it is not held back for later services either.
        manager.LogEvent("early");
        var (a, b) = (new Recording("a", calls), new Recording("b", calls));
        manager.RegisterService(a);
        manager.RegisterService(b);
        manager.RegisterService(a);

        manager.LogEvent("k", "v");
        manager.LogEvent("k", 3);
        manager.LogEvent("k", new Dictionary<string, object?> { ["x"] = 1 });
        manager.UploadEvents();
        manager.LogTransaction("logCrateTransaction", []);

        // Service a was registered before and after b, so one event gives a, b, a.
        string[] Thrice(string what) => ["a:" + what, "b:" + what, "a:" + what];
        Assert.Equal([.. Thrice("k=v"), .. Thrice("k=3"), .. Thrice("k{1}"), .. Thrice("upload"), .. Thrice("tx logCrateTransaction")], calls);
    }

    [Fact]
    public void A_failing_service_is_logged_and_the_services_after_it_still_receive_the_event()
    {
        var calls = new List<string>();
        AnalyticsManager.Instance.RegisterService(new Recording("broken", calls, throws: true));
        AnalyticsManager.Instance.RegisterService(new Recording("ok", calls));

        AnalyticsManager.Instance.LogEvent("gameStarted", "SCRATCH");

        Assert.Equal(["broken:gameStarted=SCRATCH", "ok:gameStarted=SCRATCH"], calls);
        // The log entry has to name the service's type, the event and the exception's message, so
        // that a failure can be traced to its source.
        Assert.Contains(Logged, l => l.Type == LogType.Error && l.Message.Contains("Recording failed on \"gameStarted\"") && l.Message.Contains("the service is down"));
    }
}
