public static partial class BackendService
{
    public partial class ListVirtualGoodsResponse : TypedResponse
    {
        public ListVirtualGoodsResponse(Data? data) : base(data)
        {
        }

        /// <summary>The catalogued goods; empty when the list is missing.</summary>
        public GSEnumerable<_VirtualGood> VirtualGoods => new(response.GetObjectList("virtualGoods"), good => new _VirtualGood(good));
    }
}
