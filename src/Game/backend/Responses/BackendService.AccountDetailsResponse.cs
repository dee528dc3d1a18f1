public static partial class BackendService
{
    public partial class AccountDetailsResponse : TypedResponse
    {
        public AccountDetailsResponse(Data? data) : base(data)
        {
        }

        public List<string>? Achievements => response.GetStringList("achievements");

        /// <summary>
        /// Stays an untyped wrapper whose entries the caller looks up by key; Currency1 to
        /// Currency6 do not come from it but from their own top-level keys.
        /// </summary>
        public Data? Currencies => response.GetObject("currencies");

        /// <summary>
        /// Null means the reply has no such amount, which differs from a present 0.
        /// </summary>
        public long? Currency1 => response.GetLong("currency1");

        public long? Currency2 => response.GetLong("currency2");

        public long? Currency3 => response.GetLong("currency3");

        public long? Currency4 => response.GetLong("currency4");

        public long? Currency5 => response.GetLong("currency5");

        public long? Currency6 => response.GetLong("currency6");

        public string? DisplayName => response.GetString("displayName");

        /// <summary>The linked login methods.</summary>
        public Data? ExternalIds => response.GetObject("externalIds");

        /// <summary>
        /// Wraps the nested object anew on every read, so two reads give two distinct views; null
        /// when the reply has no "location" object.
        /// </summary>
        public _Location? Location => response.GetObject("location") is { } location ? new _Location(location) : null;

        public Data? ReservedCurrencies => response.GetObject("reservedCurrencies");

        /// <summary>
        /// Read as an object, unlike the plain whole number of Currency1, so a caller has to look
        /// inside the wrapper.
        /// </summary>
        public Data? ReservedCurrency1 => response.GetObject("reservedCurrency1");

        public Data? ReservedCurrency2 => response.GetObject("reservedCurrency2");

        public Data? ReservedCurrency3 => response.GetObject("reservedCurrency3");

        public Data? ReservedCurrency4 => response.GetObject("reservedCurrency4");

        public Data? ReservedCurrency5 => response.GetObject("reservedCurrency5");

        public Data? ReservedCurrency6 => response.GetObject("reservedCurrency6");

        public string? UserId => response.GetString("userId");

        public Data? VirtualGoods => response.GetObject("virtualGoods");
    }
}
