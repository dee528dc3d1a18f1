public static partial class Custom_GS_Data
{
    /// <summary>A message one player sends another through the server, as relayed.</summary>
    public class SendScripMessageObject
    {
        public string? Message;
        public List<string> Recievers = [];
        public string? SenderID;
        public string? SenderName;
    }
}
