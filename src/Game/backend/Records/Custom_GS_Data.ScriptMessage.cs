public static partial class Custom_GS_Data
{
    /// <summary>The data of a pushed script message: its kind, its id and the JSON text of its payload.</summary>
    public class ScriptMessage
    {
        public string msg = string.Empty;
        public string MessageID = string.Empty;
        public string MsgObj = string.Empty;
    }
}
