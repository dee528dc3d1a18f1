/*
 * Drives the backend client against a loopback server and checks what each kind of request does
 * when it is served, refused or unable to connect. Calls that return a reply run through OnMain,
 * while callback requests are posted to the main thread and frames are pumped until a callback or
 * a log line shows that they ended. Track takes each backend as the test creates it.
 */
using Engine;
using static BackendService;

namespace Game.Tests.BackendClient;

public class DataRequestTests(LoopbackServer server) : Frames, IClassFixture<LoopbackServer>
{
    /// <summary>
    /// An empty behaviour, there because GetMetaData takes a component as its argument.
    /// </summary>
    sealed class Runner : Behaviour;

    [Fact]
    public void The_meta_data_comes_without_a_session_and_a_refused_fetch_is_an_error()
    {
        var backend = Track(server.NewBackend());
        var runner = new GameObject("runner").AddComponent<Runner>();
        // Without the document the server refuses the first fetch. It is written back before the
        // second, so the same backend shows both outcomes.
        File.Delete(server.MetaDataPath);

        var refused = OnMain(() => backend.GetMetaData(runner));
        File.WriteAllText(server.MetaDataPath, "{\"Config\":{\"x\":1}}");
        var served = OnMain(() => backend.GetMetaData(runner));

        Assert.True(refused.HasErrors);
        Assert.Equal(5, refused.ScriptData!.GetInt("code"));
        Assert.False(served.HasErrors);
        Assert.Equal(1, served.ScriptData!.GetData("Config")!.GetInt("x"));
        // A served reply still has an error object, only an empty one, so success is read from
        // HasErrors and not from a null Errors.
        Assert.Equal("{}", served.Errors!.JSON);
        Assert.False(backend.IsAuthenticated());
    }

    [Fact]
    public void The_meta_data_of_an_unreachable_server_completes_with_errors()
    {
        // The last port is a free one instead of one of the server's, so the fetch finds nobody
        // listening there.
        var backend = Track(new NakamaBackend("127.0.0.1", "http", server.Port, LoopbackPorts.Free()));
        var runner = new GameObject("runner").AddComponent<Runner>();

        var reply = OnMain(() => backend.GetMetaData(runner));

        Assert.True(reply.HasErrors);
        // No answer came that could describe the failure: the error object is as empty as on
        // success, and HasErrors alone tells the two apart.
        Assert.Equal("{}", reply.Errors!.JSON);
        Assert.Null(reply.CustomData);
    }

    [Fact]
    public void A_failed_account_details_request_calls_back_with_the_failure_while_other_requests_only_log()
    {
        var backend = Track(server.NewBackend());
        AccountDetailsResponse? details = null;
        var propertySetCalls = 0;

        MainThread.Post(() => backend.AccountDetailsRequest(r => details = r));
        MainThread.Post(() => backend.GetPropertySetRequest("shop", _ => propertySetCalls++));
        // Both requests have to end before the checks: one shows it by its callback, the other
        // only by its log line. Stopping at the first would make the zero count of property set
        // calls meaningless.
        PumpUntil(() => details is not null && Logged("ShortCode: REQUEST_GET_PROPERTY_SET     msg: "));

        Assert.True(details!.HasErrors);
        Assert.Equal("REQUEST_ACCOUNT_DETAILS", details.Errors!.GetString("ShortCode"));
        Assert.True(Logged("<color=red> ShortCode: REQUEST_GET_PROPERTY_SET     msg: ", LogType.Error));
        Assert.Equal(0, propertySetCalls);
    }

    [Fact]
    public void The_editor_request_logs_in_by_device_on_its_own_and_leaves_the_socket_closed()
    {
        var backend = Track(server.NewBackend());
        LogEventResponse? socketGuarded = null;
        string? reply = null;

        MainThread.Post(() => backend.AccessMetaData(new Dictionary<string, object?> { ["a"] = 1 }, (text, _, _) => reply = text, ["v"], true));
        // The editor request never calls back here, so the logged background error is the sign
        // that it has ended. The login it made stays, yet the next event request fails because no
        // socket is open.
        PumpUntil(() => Logged("Unhandled error of a background operation"));
        MainThread.Post(() => backend.LogEventRequest("ECHO", new Dictionary<string, object?>(), r => socketGuarded = r));
        PumpUntil(() => socketGuarded is not null);

        Assert.True(backend.IsAuthenticated());
        Assert.True(socketGuarded!.HasErrors);
        Assert.Null(reply);
    }

    [Fact]
    public void The_property_update_request_carries_the_good_with_numeric_enumerations()
    {
        // Enumerations arrive as names, or as a number in text like the reward type "3", and leave
        // as numbers: Epic becomes 2, Mask 3, HP_Bonus 1 and Cash 2. The input has no
        // oneTimePurchase, which the record carries as true. The comparison is on the whole text,
        // so the order of the fields counts too.
        var value = Newtonsoft.Json.Linq.JObject.Parse(
            "{\"cost\":5,\"icon\":\"i\",\"rarity\":\"Epic\",\"reward\":\"r\",\"cardType\":\"Mask\",\"rewardType\":\"3\"," +
            "\"description\":\"d\",\"displayName\":\"n\",\"powerupType\":\"HP_Bonus\",\"currencyType\":\"Cash\",\"rewardQuantity\":2}");

        var record = Newtonsoft.Json.JsonConvert.SerializeObject(NakamaBackend.GetUpdateDict("g1", value));

        Assert.Equal("{\"_id\":\"g1\",\"cost\":5,\"icon\":\"i\",\"rarity\":2,\"reward\":\"r\",\"cardType\":3,\"rewardType\":3," +
            "\"description\":\"d\",\"displayName\":\"n\",\"powerupType\":1,\"currencyType\":2,\"rewardQuantity\":2,\"oneTimePurchase\":true}", record);
    }

}
