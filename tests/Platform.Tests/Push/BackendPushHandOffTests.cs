/*
 * Checks which backend socket messages are turned into push messages. Forward takes a message
 * code, its JSON text and a push service; it returns true and injects one message, or returns
 * false and injects nothing. RecordingPush keeps what was injected, so both outcomes can be read
 * from its list.
 */
using Platform.Push;

namespace Platform.Tests.Push;

public sealed class BackendPushHandOffTests
{
    /// <summary>
    /// The interface demands the two events, but nothing here raises them, so their accessors are
    /// empty and a subscriber is simply dropped.
    /// </summary>
    sealed class RecordingPush : IPushMessaging
    {
        public List<PushMessage> Injected { get; } = [];

        public event EventHandler<TokenReceivedEventArgs>? TokenReceived { add { } remove { } }

        public event EventHandler<MessageReceivedEventArgs>? MessageReceived { add { } remove { } }

        public void Inject(PushMessage message) => Injected.Add(message);
    }

    /// <summary>
    /// MsgObj is itself JSON held in a string, hence the escaped quotes. The room id sits in that
    /// inner object, so it takes a second parse to reach it.
    /// </summary>
    const string Invite = """{"compat":{"@class":".ScriptMessage","extCode":"FRIEND_MATCH_INVITE","messageId":"m-1","notification":true,"title":"Heist","summary":"Ana invites you","data":{"msg":"FRIEND_INVITE_TO_PLAY","MessageID":"m-1","MsgObj":"{\"ID\":\"u-2\",\"Name\":\"Ana\",\"RoomID\":\"room-9\"}"}}}""";

    [Fact]
    public void A_flagged_script_message_reaches_the_push_service_with_its_type_room_and_text()
    {
        var push = new RecordingPush();

        Assert.True(BackendPushHandOff.Forward(BackendPushHandOff.ScriptMessageCode, Invite, push));

        var message = Assert.Single(push.Injected);
        // The type comes from extCode, not from data.msg, and the inner RoomID comes out under the
        // lower-case key "roomid". Comparing whole dictionaries also rules out extra entries.
        Assert.Equal(new Dictionary<string, string> { ["messageType"] = "FRIEND_MATCH_INVITE", ["roomid"] = "room-9" }, message.Data);
        Assert.Equal(("m-1", "Heist", "Ana invites you"), (message.MessageId, message.Notification!.Title, message.Notification.Body));
        Assert.False(message.NotificationOpened);
    }

    /// <summary>
    /// The first two rows each change one thing in a message that would otherwise pass. Without
    /// extCode the message is refused although data.msg still holds a value, so that value is no
    /// fallback. The third row keeps the valid text and changes just the code. Broken JSON must
    /// give false, not an exception.
    /// </summary>
    public static TheoryData<string, int, string> NotHandedOn => new()
    {
        { "not flagged as a notification", 1, Invite.Replace("\"notification\":true", "\"notification\":false") },
        { "no type", 1, Invite.Replace("\"extCode\":\"FRIEND_MATCH_INVITE\",", "") },
        { "a team chat line", 2, Invite },
        { "a session end", -7, "{}" },
        { "not JSON", 1, "{oops" },
    };

    [Theory]
    [MemberData(nameof(NotHandedOn))]
    public void Other_notifications_stay_on_the_socket(string kind, int code, string content)
    {
        var push = new RecordingPush();

        // The kind is passed as the failure text, so a failing row says which case it was.
        Assert.False(BackendPushHandOff.Forward(code, content, push), kind);
        Assert.Empty(push.Injected);
    }
}
