using Newtonsoft.Json;

/// <summary>JSON arrays carried as an object with the single member "Items".</summary>
public static class JsonHelper
{
    public static T[]? FromJson<T>(string json) => JsonConvert.DeserializeObject<Wrapper<T>>(json)?.Items;

    public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
        JsonConvert.SerializeObject(new Wrapper<T> { Items = array }, prettyPrint ? Formatting.Indented : Formatting.None);

    public class Wrapper<T>
    {
        public T[]? Items;
    }
}
