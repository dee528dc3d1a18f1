/*
 * Checks how a ClanChatMessage is built from a listed TeamChatMessage, from another
 * ClanChatMessage and from a pushed backend message. The listed and pushed cases carry their body
 * as JSON text in the message field, and the tests compare the decoded result or expect the
 * constructor to throw. Runtime and Data are static and outlive a test, so the constructor resets
 * Runtime and sets a server time first, and Dispose undoes both.
 */
using Engine;

namespace Game.Tests.Requests;

/// <summary>Clan chat lines as the clan screens read them: the attached record decoded, the pushed line stamped.</summary>
public sealed class SocialRecordTests : IDisposable
{
    public SocialRecordTests()
    {
        Runtime.Reset();
        Data.ServerTime = DateTime.UtcNow;
    }

    public void Dispose()
    {
        Data.ServerTime = null;
        Runtime.Reset();
    }

    /// <summary>
    /// The data argument is itself text inside the serialized message, so an attached record is
    /// JSON within JSON and has to be decoded twice.
    /// </summary>
    static Custom_GS_Data.TeamChatMessage Listed(string data) => new()
    {
        fromId = "p2",
        id = "line-1",
        who = "Max",
        when = 42,
        message = Newtonsoft.Json.JsonConvert.SerializeObject(new { msg = "hi", type = 2, data, when = 42, overrideID = "" }),
    };

    /// <summary>
    /// The last row has a UID but no Card and still becomes a ClanMatch, so the Card decides and
    /// the UID does not. "NULL" and empty text both mean no record.
    /// </summary>
    public static TheoryData<string, Type?> Attached => new()
    {
        { "NULL", null },
        { "", null },
        { """{"UID":"r1","WhoId":"p2","Active":true,"Card":{"ID":1,"Name":"Falcon","Got":0,"CanGet":15}}""", typeof(Custom_GS_Data.ClanRequests) },
        { """{"RoomID":"room-1"}""", typeof(Custom_GS_Data.ClanMatch) },
        { """{"UID":"r1","Active":true}""", typeof(Custom_GS_Data.ClanMatch) },
    };

    [Theory]
    [MemberData(nameof(Attached))]
    public void A_listed_line_decodes_its_attached_record_by_whether_it_names_a_card(string data, Type? expected)
    {
        var line = new Custom_GS_Data.ClanChatMessage(Listed(data));

        Assert.Equal(expected, line.Message.data?.GetType());
        // The number 2 in the JSON reads back as CardRequest, and a listed line keeps its own time
        // of 42.
        Assert.Equal(("p2", "line-1", "Max", 42L, Enumerations.MessageType.CardRequest), (line.SenderID, line.ID, line.SenderName, line.Message.when, line.Message.type));
    }

    [Fact]
    public void A_copy_shares_the_payload_and_takes_the_new_id_when_given()
    {
        var line = new Custom_GS_Data.ClanChatMessage(Listed("null"));

        var renamed = new Custom_GS_Data.ClanChatMessage(line, "line-2");
        var same = new Custom_GS_Data.ClanChatMessage(line, null);
        // Writing through one copy and reading through the source shows that both hold the same
        // Message object.
        renamed.Message.msg = "changed";

        Assert.Equal(("line-2", "line-1"), (renamed.ID, same.ID));
        Assert.Equal("changed", line.Message.msg);
        Assert.Same(line.Message, same.Message);
    }

    [Fact]
    public void A_pushed_line_is_stamped_with_the_server_clock_in_whole_seconds()
    {
        // The body says when is 5, which the stamp must replace. Its type is given by name here,
        // not by number as in the listed lines.
        var pushed = new BackendService.TeamChatMessage(new BackendService.RequestData()
            .AddString("chatMessageId", "line-9")
            .AddString("fromId", "p3")
            .AddString("who", "Tia")
            .AddString("message", """{"msg":"on my way","type":"Regular","data":"null","when":5}"""));

        // The clock is read before and after the constructor, so the range still holds if a second
        // passes in between.
        var before = Data.MilisecsFromReferentTime();
        var line = new Custom_GS_Data.ClanChatMessage(pushed);

        Assert.Equal(("line-9", "p3", "Tia", "on my way"), (line.ID, line.SenderID, line.SenderName, line.Message.msg));
        Assert.InRange(line.Message.when, before, Data.MilisecsFromReferentTime());
        Assert.Equal(0, line.Message.when % 1000);
    }

    [Theory]
    [InlineData("""{"msg":"x","type":0,"data":{"RoomID":"r"}}""")]
    [InlineData("not json")]
    [InlineData("")]
    public void A_line_that_cannot_be_read_or_whose_data_is_not_text_fails_whole(string message)
    {
        var listed = new Custom_GS_Data.TeamChatMessage { id = "bad", message = message };

        Assert.Throws<InvalidDataException>(() => new Custom_GS_Data.ClanChatMessage(listed));
    }
}
