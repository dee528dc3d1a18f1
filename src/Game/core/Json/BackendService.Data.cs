using System.Globalization;

public static partial class BackendService
{
    /// <summary>
    /// A handle to a shared string-keyed dictionary of backend values with typed reads by key. A missing key,
    /// a null or a value of another kind reads as absent; only the whole-number reads (overflow) and
    /// <see cref="GetDate"/> (format) raise.
    /// </summary>
    public class Data
    {
        internal const string DatePattern = "yyyy-MM-dd'T'HH:mm'Z'";

        /// <summary>The wrapped dictionary; missing for a wrapper over reply text that is not an object.</summary>
        protected IDictionary<string, object?>? data;

        /// <summary>Wraps <paramref name="data"/> itself, without a copy.</summary>
        public Data(IDictionary<string, object?>? data) => this.data = data;

        public Data() : this(new OrderedDictionary<string, object?>())
        {
        }

        /// <summary>Copies the texts of <paramref name="data"/> into a new dictionary.</summary>
        public Data(IDictionary<string, string> data)
            : this(new OrderedDictionary<string, object?>(data.Select(p => KeyValuePair.Create(p.Key, (object?)p.Value))))
        {
        }

        public static Data CreateEmpty() => new();

        public IDictionary<string, object?>? BaseData => data;

        /// <summary>The dictionary as compact JSON text; <c>null</c> when the wrapper holds none.</summary>
        public string JSON => BackendJsonWriter.Write(data);

        /// <summary>Whether the key is present; a key holding null counts.</summary>
        public bool ContainsKey(string key) => data?.ContainsKey(key) ?? false;

        public string? GetString(string name) => Value(name) as string;

        /// <summary>A double rounded half to even, or a stored int32.</summary>
        public int? GetInt(string name) => IntOf(Value(name), name);

        /// <summary>A double rounded half to even, or a stored int64 (a stored int32 is absent).</summary>
        public long? GetLong(string name) => LongOf(Value(name), name);

        /// <summary>A double or float rounded half to even, or a stored int64 or int32.</summary>
        public long? GetNumber(string name) => Value(name) switch
        {
            double d => BackendValue.ToLong(d, name),
            float f => BackendValue.ToLong(f, name),
            long l => l,
            int i => i,
            _ => null,
        };

        /// <summary>A stored double only.</summary>
        public double? GetDouble(string name) => DoubleOf(Value(name));

        public float? GetFloat(string name) => FloatOf(Value(name));

        public bool? GetBoolean(string name) => BooleanOf(Value(name));

        /// <summary>A text in exactly the form 2024-05-01T13:07Z, read without any time-zone conversion.</summary>
        public DateTime? GetDate(string name)
        {
            if (Value(name) is not string text)
                return null;
            if (!DateTime.TryParseExact(text, DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
                throw new FormatException($"\"{name}\" holds \"{text}\", which is not a date of the form 2024-05-01T13:07Z.");
            return date;
        }

        /// <summary>A stored wrapper itself, or a new wrapper sharing a stored dictionary.</summary>
        public Data? GetData(string name) => DataOf(Value(name));

        /// <inheritdoc cref="GetData"/>
        public Data? GetObject(string name) => GetData(name);

        /// <summary>The stored generic list itself (a typed list is absent).</summary>
        public List<object?>? GetObjectList(string name) => Value(name) as List<object?>;

        public List<string>? GetStringList(string name) => Value(name) switch
        {
            List<object?> items => items.OfType<string>().ToList(),
            List<string> texts => texts.Where(t => t is not null).ToList(),
            _ => null,
        };

        public List<int>? GetIntList(string name) => ListOf(Value(name), v => IntOf(v, name));

        public List<long>? GetLongList(string name) => ListOf(Value(name), v => LongOf(v, name));

        public List<float>? GetFloatList(string name) => ListOf(Value(name), FloatOf);

        public List<double>? GetDoubleList(string name) => ListOf(Value(name), DoubleOf);

        public List<bool>? GetBooleanList(string name) => ListOf(Value(name), BooleanOf);

        /// <summary>The objects and wrappers of a generic list, each sharing its dictionary.</summary>
        public List<Data>? GetDataList(string name) =>
            Value(name) is List<object?> items ? items.Select(DataOf).OfType<Data>().ToList() : null;

        object? Value(string name) => data is not null && data.TryGetValue(name, out var value) ? value : null;

        static int? IntOf(object? value, string name) => value switch
        {
            double d => BackendValue.ToInt(d, name),
            int i => i,
            _ => null,
        };

        static long? LongOf(object? value, string name) => value switch
        {
            double d => BackendValue.ToLong(d, name),
            long l => l,
            _ => null,
        };

        static double? DoubleOf(object? value) => value is double d ? d : null;

        static float? FloatOf(object? value) => value switch
        {
            double d => (float)d,
            float f => f,
            _ => null,
        };

        static bool? BooleanOf(object? value) => value is bool b ? b : null;

        static Data? DataOf(object? value) => value switch
        {
            Data wrapper => wrapper,
            IDictionary<string, object?> map => new Data(map),
            _ => null,
        };

        // A generic list gives the elements the single read accepts; a list of exactly T is copied.
        static List<T>? ListOf<T>(object? value, Func<object?, T?> element) where T : struct => value switch
        {
            List<object?> items => items.Select(element).OfType<T>().ToList(),
            List<T> typed => [.. typed],
            _ => null,
        };
    }
}
