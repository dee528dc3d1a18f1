public static partial class BackendService
{
    /// <summary>A writable wrapper that names its own kind under "@class".</summary>
    public class GSObject : RequestData
    {
        public GSObject(IDictionary<string, object?>? data) : base(data)
        {
        }

        /// <summary>Shares the dictionary of <paramref name="wrapper"/>.</summary>
        public GSObject(Data wrapper) : base(wrapper.BaseData)
        {
        }

        public GSObject()
        {
        }

        public GSObject(string type) => AddString("@class", type);

        public string? Type => GetString("@class");

        /// <summary>A wrapper over the object the text gives; none for an array, a scalar or invalid text.</summary>
        public static GSObject? FromJson(string json) =>
            BackendJsonReader.TryRead(json, out var value) && value is IDictionary<string, object?> map ? new GSObject(map) : null;
    }
}
