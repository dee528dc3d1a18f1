public static partial class BackendService
{
    public partial class ListVirtualGoodsResponse
    {
        public partial class _VirtualGood
        {
            /// <summary>
            /// One object element of a good's "bundledGoods" list; _VirtualGood.BundledGoods
            /// creates it during enumeration, over the element's own dictionary.
            /// </summary>
            public class _BundledGood : TypedResponse
            {
                public _BundledGood(Data? data) : base(data)
                {
                }

                public int? Qty => response.GetInt("qty");

                public string? ShortCode => response.GetString("shortCode");
            }
        }
    }
}
