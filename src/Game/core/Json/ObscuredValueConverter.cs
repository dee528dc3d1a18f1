using System.Globalization;
using Newtonsoft.Json;

/// <summary>
/// Makes the JSON reader and writer treat the protected kinds as plain numbers and booleans, and dates as texts of
/// decimal milliseconds since 1970 (read back as UTC; date texts are accepted too).
/// </summary>
public class ObscuredValueConverter : JsonConverter
{
    readonly Type[] _types =
    [
        typeof(ObscuredInt), typeof(ObscuredFloat), typeof(ObscuredDouble), typeof(ObscuredDecimal), typeof(ObscuredChar),
        typeof(ObscuredByte), typeof(ObscuredBool), typeof(ObscuredLong), typeof(ObscuredQuaternion), typeof(ObscuredSByte),
        typeof(ObscuredShort), typeof(ObscuredUInt), typeof(ObscuredULong), typeof(ObscuredUShort), typeof(ObscuredVector2),
        typeof(ObscuredVector3), typeof(ObscuredString), typeof(DateTime), typeof(DateTime?),
    ];

    public override bool CanConvert(Type objectType) => Array.IndexOf(_types, objectType) >= 0;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        switch (value)
        {
            case ObscuredInt number:
                writer.WriteValue(number.Value);
                break;
            case ObscuredBool flag:
                writer.WriteValue(flag.Value);
                break;
            case ObscuredFloat number:
                writer.WriteValue(number.Value);
                break;
            case DateTime date:
                writer.WriteValue(date.ToJavaUnixTimeStamp());
                break;
            default:
                Debug.Log("ObscuredValueConverter type " + value?.GetType().FullName + " not implemented");
                writer.WriteValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType is JsonToken.StartObject or JsonToken.StartArray)
        {
            Debug.LogError($"ObscuredValueConverter cannot read {reader.TokenType} at \"{reader.Path}\" as {objectType.Name}; it is skipped.");
            reader.Skip();
            return Empty(objectType);
        }
        var value = reader.Value;
        if (value is null)
            return Empty(objectType);
        if (objectType == typeof(ObscuredInt))
            return new ObscuredInt(Convert.ToInt32(value, CultureInfo.InvariantCulture));
        if (objectType == typeof(ObscuredBool))
            return new ObscuredBool(Convert.ToBoolean(value, CultureInfo.InvariantCulture));
        if (objectType == typeof(ObscuredFloat))
            return new ObscuredFloat(Convert.ToSingle(value, CultureInfo.InvariantCulture));
        if (objectType == typeof(DateTime))
            return ReadDate(value);
        if (objectType == typeof(DateTime?))
            return value is string { Length: 0 } ? null : ReadDate(value);
        Debug.LogError("Code not implemented yet!");
        return Empty(objectType);
    }

    // None for a kind that cannot be null is its empty value: a null would fail the whole document's read.
    static object? Empty(Type objectType) =>
        objectType.IsValueType && Nullable.GetUnderlyingType(objectType) is null ? Activator.CreateInstance(objectType) : null;

    // The reader may already have turned an ISO date text into a date; reading it back to text would lose its kind.
    static DateTime ReadDate(object value) =>
        value is DateTime date ? date : Convert.ToString(value, CultureInfo.InvariantCulture).ToDateTime();
}
