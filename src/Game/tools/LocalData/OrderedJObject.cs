using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>A JSON object that writes its members sorted by name, so a file's text does not depend on the order they arrived in.</summary>
public class OrderedJObject : JObject
{
    /// <summary>A copy of <paramref name="token"/> in which every object, nested ones included, is ordered; array order stays.</summary>
    public static JToken ConvertJsonToOrdered(JToken token)
    {
        switch (token)
        {
            case JObject source:
                var ordered = new OrderedJObject();
                foreach (var member in source.Properties())
                    ordered.Add(member.Name, ConvertJsonToOrdered(member.Value));
                return ordered;
            case JArray array:
                return new JArray(array.Select(ConvertJsonToOrdered));
            default:
                return token.DeepClone();
        }
    }

    public override void WriteTo(JsonWriter writer, params JsonConverter[] converters)
    {
        writer.WriteStartObject();
        foreach (var member in Properties().OrderBy(p => p.Name, DictionaryOrder.Instance))
            member.WriteTo(writer, converters);
        writer.WriteEndObject();
    }
}
