public static partial class BackendService
{
    public partial class ListVirtualGoodsResponse
    {
        /// <summary>One catalogued good.</summary>
        public partial class _VirtualGood : TypedResponse
        {
            public _VirtualGood(Data? data) : base(data)
            {
            }

            public string? Name => response.GetString("name");

            public string? Description => response.GetString("description");

            public string? ShortCode => response.GetString("shortCode");

            public string? Type => response.GetString("type");

            /// <summary>All tags in one text.</summary>
            public string? Tags => response.GetString("tags");

            /// <summary>
            /// Has three states, so a caller compares it with true or false and thereby decides how
            /// an absent flag counts.
            /// </summary>
            public bool? Disabled => response.GetBoolean("disabled");

            public long? MaxQuantity => response.GetLong("maxQuantity");

            /// <summary>
            /// Null stands for an absent cost and 0 for a cost of zero. Test for null first: a
            /// comparison such as cost &lt;= 100 is false for null, as is cost &gt; 100.
            /// </summary>
            public long? Currency1Cost => response.GetLong("currency1Cost");

            public long? Currency2Cost => response.GetLong("currency2Cost");

            public long? Currency3Cost => response.GetLong("currency3Cost");

            public long? Currency4Cost => response.GetLong("currency4Cost");

            public long? Currency5Cost => response.GetLong("currency5Cost");

            public long? Currency6Cost => response.GetLong("currency6Cost");

            /// <summary>
            /// Read from its own key and not calculated from Currency1Cost, so either can be
            /// present without the other.
            /// </summary>
            public long? BaseCurrency1Cost => response.GetLong("baseCurrency1Cost");

            public long? BaseCurrency2Cost => response.GetLong("baseCurrency2Cost");

            public long? BaseCurrency3Cost => response.GetLong("baseCurrency3Cost");

            public long? BaseCurrency4Cost => response.GetLong("baseCurrency4Cost");

            public long? BaseCurrency5Cost => response.GetLong("baseCurrency5Cost");

            public long? BaseCurrency6Cost => response.GetLong("baseCurrency6Cost");

            /// <summary>
            /// A third independent key beside the plain and the base cost; nothing here falls back
            /// from one to another, so the caller chooses which applies.
            /// </summary>
            public long? SegmentedCurrency1Cost => response.GetLong("segmentedCurrency1Cost");

            public long? SegmentedCurrency2Cost => response.GetLong("segmentedCurrency2Cost");

            public long? SegmentedCurrency3Cost => response.GetLong("segmentedCurrency3Cost");

            public long? SegmentedCurrency4Cost => response.GetLong("segmentedCurrency4Cost");

            public long? SegmentedCurrency5Cost => response.GetLong("segmentedCurrency5Cost");

            public long? SegmentedCurrency6Cost => response.GetLong("segmentedCurrency6Cost");

            /// <summary>
            /// The costs as one untyped object, read separately from the six numbered properties
            /// and not checked against them.
            /// </summary>
            public Data? CurrencyCosts => response.GetObject("currencyCosts");

            public Data? BaseCurrencyCosts => response.GetObject("baseCurrencyCosts");

            public Data? SegmentedCurrencyCosts => response.GetObject("segmentedCurrencyCosts");

            public Data? PropertySet => response.GetObject("propertySet");

            /// <summary>
            /// Gives a new lazy sequence on every read, and each enumeration builds new views.
            /// Elements that are not objects are skipped: a list of two objects and one null yields
            /// two goods. A missing list gives an empty sequence, so callers can loop without a
            /// null test.
            /// </summary>
            public GSEnumerable<_BundledGood> BundledGoods => new(response.GetObjectList("bundledGoods"), good => new _BundledGood(good));
        }
    }
}
