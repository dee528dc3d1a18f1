/*
 * Checks the matchmaking call against a recording backend, which keeps the last request and
 * answers from its Replies table. The backend is static, so the constructor installs it and
 * Dispose clears it.
 */
using Engine;
using Game.Tests.Requests;

namespace Game.Tests.Editor;

public sealed class CloudCodeTestTests : IDisposable
{
    readonly EngineSandbox engine = new();
    readonly RecordingBackend backend = new();
    readonly LogCapture log = new();

    public CloudCodeTestTests() => BackendService.Backend = backend;

    public void Dispose()
    {
        BackendService.Backend = null;
        log.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Turns JSON text into reply data; text that is unreadable or not an object throws with that
    /// text as the message.
    /// </summary>
    static BackendService.Data Read(string json) =>
        BackendJsonReader.TryRead(json, out var read) && read is IDictionary<string, object?> map ? new BackendService.Data(map) : throw new ArgumentException(json);

    [Fact]
    public void The_matchmaking_call_carries_exactly_the_ping_list_as_text_and_the_room_size()
    {
        new GameObject("Test").AddComponent<TestGamesparksCloudCode>().GetPlayerLoadout();

        // The ping list is JSON inside a JSON string, hence the escaped quotes, while the room
        // size stays a number.
        Assert.Equal(("FIND_MP_ROOM", """{"REGION_PING_LIST":"{\"EU\":90,\"US\":100}","MAX_PLAYERS":2}"""), (backend.Last.Key, backend.Last.Payload));
    }

    [Fact]
    public void A_room_reply_logs_nothing_and_an_error_reply_logs_one_error_line()
    {
        var test = new GameObject("Test").AddComponent<TestGamesparksCloudCode>();
        var answers = 0;
        backend.Replies["FIND_MP_ROOM"] = new BackendService.LogEventResponse(Read("""{"MPRoomData":{"RoomId":"r1","Region":"eu","MissionID":636}}"""), false, null);
        test.GetPlayerLoadout(() => answers++);
        Assert.Empty(log.Messages);

        backend.Replies["FIND_MP_ROOM"] = new BackendService.LogEventResponse(null, true, Read("""{"error":"no room"}"""));
        test.GetPlayerLoadout(() => answers++);

        Assert.Equal(["Error trying to find match - {\"error\":\"no room\"}"], log.Messages);
        Assert.Equal([LogType.Error], log.Lines.Select(l => l.Type));
        // The callback runs after the error reply as well as after the room reply.
        Assert.Equal(2, answers);
    }
}
