public static partial class BackendService
{
    public class PushRegistrationResponse : TypedResponse
    {
        public PushRegistrationResponse(Data? data) : base(data)
        {
        }

        /// <summary>
        /// Null when the reply has no such key; the inherited HasErrors tells whether the request
        /// failed.
        /// </summary>
        public string? RegistrationId => response.GetString("registrationId");
    }
}
