using System.Text.Json.Nodes;

namespace BackendServer.Json;

/// <summary>Typed reads of JSON members that give null for a missing member or a value of another kind.</summary>
public static class JsonFields
{
    public static string? Text(this JsonObject json, string name) => json[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    public static long? Integer(this JsonObject json, string name) => json[name] is JsonValue value && value.TryGetValue<long>(out var number) ? number : null;
}
