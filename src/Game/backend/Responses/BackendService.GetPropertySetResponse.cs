public static partial class BackendService
{
    public class GetPropertySetResponse : TypedResponse
    {
        public GetPropertySetResponse(Data? data) : base(data)
        {
        }

        /// <summary>
        /// Handed over as an untyped wrapper, so callers look up its entries by key.
        /// </summary>
        public Data? PropertySet => response.GetObject("propertySet");
    }
}
