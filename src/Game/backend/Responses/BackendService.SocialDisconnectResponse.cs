public static partial class BackendService
{
    /// <summary>
    /// Adds no fields of its own; callers read the inherited HasErrors and Errors.
    /// </summary>
    public class SocialDisconnectResponse : TypedResponse
    {
        public SocialDisconnectResponse(Data? data) : base(data)
        {
        }
    }
}
