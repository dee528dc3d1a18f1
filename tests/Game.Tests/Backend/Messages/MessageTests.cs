/*
 * Checks the client's message records: how a message built from request data hands itself to the
 * static listener of its own kind, how a kind puts one factory into the shared handler table, and
 * how fields are read out of JSON. Listeners and the table are static and would outlive a test, so
 * Dispose empties them after each one, and the check of the table's keys relies on that.
 */
namespace Game.Tests.Backend;

using static BackendService;

public sealed class MessageTests : IDisposable
{
    public void Dispose()
    {
        ScriptMessage.Listener = null;
        TeamChatMessage.Listener = null;
        SessionTerminatedMessage.Listener = null;
        Message.handlers.Clear();
    }

    [Fact]
    public void Listeners_receive_their_kind_and_a_missing_listener_does_nothing()
    {
        ScriptMessage? received = null;
        ScriptMessage.Listener = m => received = m;
        var message = ScriptMessage.Create(new RequestData("{\"extCode\":\"E\",\"messageId\":\"m\"}"));

        message.NotifyListeners();
        // No team chat listener is set here, so the call passes only while a null listener is
        // tolerated.
        new TeamChatMessage(new RequestData()).NotifyListeners();

        Assert.Same(message, received);
        Assert.Null(received!.Data);
        Assert.Equal(("E", "m"), (received.ExtCode, received.MessageId));
    }

    [Fact]
    public void The_base_message_refuses_to_dispatch()
    {
        var message = new Message(new RequestData());

        var notify = Assert.Throws<NotImplementedException>(message.NotifyListeners);
        Assert.Equal("This has to be overwritten by implementations of GSMessage. ", notify.Message);
        Assert.Throws<NotImplementedException>(message.RegisterMessageType);
    }

    [Fact]
    public void Registering_twice_keeps_one_factory_per_kind()
    {
        ScriptMessage.RegisterMessageType();
        ScriptMessage.RegisterMessageType();
        TeamChatMessage.RegisterMessageType();
        SessionTerminatedMessage.RegisterMessageType();

        // The second script registration must neither throw nor add a key.
        Assert.Equal([".ScriptMessage", ".TeamChatMessage", ".SessionTerminatedMessage"], Message.handlers.Keys);
        Assert.IsType<TeamChatMessage>(Message.handlers[".TeamChatMessage"](new RequestData()));
    }

    [Fact]
    public void A_session_end_keeps_its_reason_as_an_int32()
    {
        var message = new SessionTerminatedMessage(new RequestData().AddNumber("msgId", 502));

        Assert.Null(message.AuthToken);
        Assert.Null(message.MessageId);
        Assert.Equal(502, message.BaseData.GetInt("msgId"));
    }

    [Fact]
    public void Team_chat_reads_its_line()
    {
        // The message value is JSON text inside a JSON string, so it must come back unescaped but
        // still as text.
        var chat = new TeamChatMessage(new RequestData("{\"who\":\"W\",\"message\":\"{\\\"t\\\":1}\",\"notification\":true}"));

        Assert.Equal(("W", "{\"t\":1}", (bool?)true), (chat.Who, chat.Message, chat.Notification));
    }
}
