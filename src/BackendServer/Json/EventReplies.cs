using System.Text.Json.Nodes;

namespace BackendServer.Json;

/// <summary>Replies an event gives when the game's rules say no: the reason under "errors", which the game reads as a failed request.</summary>
public static class EventReplies
{
    public static JsonObject Error(string key, string value) => new() { ["errors"] = new JsonObject { [key] = value } };
}
