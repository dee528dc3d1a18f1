using Newtonsoft.Json;

public static partial class Custom_GS_Data
{
    /// <summary>A clan chat line as the clan screens hold it, with its attached record decoded.</summary>
    public class ClanChatMessage
    {
        public string? SenderID;
        public string? ID;
        public message Message;
        public string? SenderName;

        /// <summary>A line pushed just now: the server clock stamps it, in whole seconds.</summary>
        public ClanChatMessage(BackendService.TeamChatMessage pushed)
        {
            SenderID = pushed.FromId;
            ID = pushed.ChatMessageId;
            SenderName = pushed.Who;
            Message = Decode(pushed.Message);
            Message.when = Data.MilisecsFromReferentTime();
        }

        /// <summary>A line of the chat history; it keeps the time of its text.</summary>
        public ClanChatMessage(TeamChatMessage listed)
        {
            SenderID = listed.fromId;
            ID = listed.id;
            SenderName = listed.who;
            Message = Decode(listed.message);
        }

        /// <summary>A copy sharing <paramref name="other"/>'s <see cref="Message"/>, under <paramref name="MessageID"/> when given.</summary>
        public ClanChatMessage(ClanChatMessage other, string? MessageID)
        {
            SenderID = other.SenderID;
            SenderName = other.SenderName;
            Message = other.Message;
            ID = MessageID ?? other.ID;
        }

        // Reads the payload text and its attached record; text that cannot be read, or a "data" that is not text, fails whole.
        static message Decode(string? text)
        {
            try
            {
                var payload = JsonConvert.DeserializeObject<message>(text ?? string.Empty) ?? throw new InvalidDataException("A clan chat line has no payload.");
                payload.data = Attached(payload.data);
                return payload;
            }
            catch (JsonException e)
            {
                throw new InvalidDataException("A clan chat line cannot be read: " + e.Message, e);
            }
        }

        static object? Attached(object? data)
        {
            if (data is not null and not string)
                throw new InvalidDataException("A clan chat line's \"data\" is not text.");
            var text = (string?)data;
            if (string.IsNullOrEmpty(text) || text.Equals("null", StringComparison.OrdinalIgnoreCase))
                return null;
            var request = JsonConvert.DeserializeObject<ClanRequests>(text);
            return request?.Card is not null ? request : JsonConvert.DeserializeObject<ClanMatch>(text);
        }
    }
}
