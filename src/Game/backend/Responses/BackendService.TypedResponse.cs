public static partial class BackendService
{
    /// <summary>
    /// A read-only view over a reply wrapper; every property reads the wrapper anew. Failures stand under the
    /// singular key "error" (event replies use "errors"). Built over no wrapper, every property is absent.
    /// </summary>
    public class TypedResponse
    {
        protected readonly Data response;

        public TypedResponse(Data? data) => response = data ?? new Data((IDictionary<string, object?>?)null);

        public bool HasErrors => response.ContainsKey("error");

        public Data? Errors => response.GetObject("error");

        public Data? ScriptData => response.GetObject("scriptData");

        public string? RequestId => response.GetString("requestId");

        public string JSONString => response.JSON;

        public IDictionary<string, object?>? JSONData => response.BaseData;

        public Data BaseData => response;
    }
}
