public static partial class BackendService
{
    public partial class AuthenticationResponse
    {
        /// <summary>
        /// The nested "switchSummary" object of a login reply, wrapped by
        /// AuthenticationResponse.SwitchSummary.
        /// </summary>
        public class _Player : TypedResponse
        {
            public _Player(Data? data) : base(data)
            {
            }

            public List<string>? Achievements => response.GetStringList("achievements");

            public string? DisplayName => response.GetString("displayName");

            public Data? ExternalIds => response.GetObject("externalIds");

            /// <summary>
            /// Read from "id", whereas the enclosing login reply reads its own identifier from
            /// "userId".
            /// </summary>
            public string? Id => response.GetString("id");

            public bool? Online => response.GetBoolean("online");

            /// <summary>
            /// A list of strings here, while AccountDetailsResponse reads the same key as an
            /// object.
            /// </summary>
            public List<string>? VirtualGoods => response.GetStringList("virtualGoods");
        }
    }
}
