using System.Globalization;

public static partial class BackendService
{
    /// <summary>The writable wrapper: request payloads and event attributes are built with it.</summary>
    public class RequestData : Data
    {
        public RequestData()
        {
        }

        /// <summary>Holds the object the text gives, or a new empty dictionary for any other text.</summary>
        public RequestData(string json)
            : base(BackendJsonReader.TryRead(json, out var value) && value is IDictionary<string, object?> map
                ? map
                : new OrderedDictionary<string, object?>())
        {
        }

        /// <summary>Wraps <paramref name="data"/> itself, without a copy.</summary>
        public RequestData(IDictionary<string, object?>? data) : base(data)
        {
        }

        /// <summary>Replaces any earlier value of the key; the key then comes last in the JSON text.</summary>
        public RequestData Add(string paramName, object? value)
        {
            data ??= new OrderedDictionary<string, object?>();
            data.Remove(paramName);
            data.Add(paramName, value);
            return this;
        }

        public RequestData AddString(string paramName, string? value) => Add(paramName, value);

        public RequestData AddNumber(string paramName, long value) => Add(paramName, value);

        public RequestData AddNumber(string paramName, float value) => Add(paramName, value);

        public RequestData AddNumber(string paramName, double value) => Add(paramName, value);

        public RequestData AddNumber(string paramName, int value) => Add(paramName, value);

        public RequestData AddNumberList(string paramName, List<long>? child) => Add(paramName, child);

        public RequestData AddNumberList(string paramName, List<float>? child) => Add(paramName, child);

        public RequestData AddNumberList(string paramName, List<double>? child) => Add(paramName, child);

        public RequestData AddNumberList(string paramName, List<int>? child) => Add(paramName, child);

        public RequestData AddBoolean(string paramName, bool value) => Add(paramName, value);

        /// <summary>Stores the date in UTC as text of the form 2024-05-01T13:07Z (seconds dropped).</summary>
        public RequestData AddDate(string paramName, DateTime date) =>
            Add(paramName, date.ToUniversalTime().ToString(DatePattern, CultureInfo.InvariantCulture));

        /// <summary>Stores the child's own dictionary, so later changes to the child show here.</summary>
        public RequestData AddObject(string paramName, Data child)
        {
            ArgumentNullException.ThrowIfNull(child);
            return Add(paramName, child.BaseData);
        }

        public RequestData AddObjectList(string paramName, List<Data>? child) => Add(paramName, child);

        public RequestData AddStringList(string paramName, List<string>? child) => Add(paramName, child);

        /// <summary>Stores the value the text gives, or null for missing or invalid text.</summary>
        public RequestData AddJSONStringAsObject(string paramName, string? jsonString) =>
            Add(paramName, BackendJsonReader.TryRead(jsonString, out var value) ? value : null);
    }
}
