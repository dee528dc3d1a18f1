public static partial class BackendService
{
    /// <summary>
    /// The base of the pushed-message records, with their own dispatch by kind name. The backend client builds
    /// records and calls its listeners directly; nothing in the game goes through this registry.
    /// </summary>
    public class Message : TypedResponse
    {
        /// <summary>Factories by kind name (".ScriptMessage" and so on).</summary>
        public static readonly Dictionary<string, Func<Data, Message>> handlers = new(StringComparer.Ordinal);

        public Message(Data? data) : base(data)
        {
        }

        public string? MessageId => response.GetString("messageId");

        public virtual void NotifyListeners() =>
            throw new NotImplementedException("This has to be overwritten by implementations of GSMessage. ");

        public virtual void RegisterMessageType() => throw new NotImplementedException();
    }
}
