using System.Text.Json.Nodes;
using BackendServer.Content;
using BackendServer.Json;

namespace BackendServer.Players;

/// <summary>
/// The banned accounts ("dev/banned_accounts.json": "Bans", each with the account's "Guid", a "Reason" and whether the
/// ban is waived, "Ignore"). A banned account may only take the start-up steps that lead to its ban notice.
/// </summary>
public static class BanList
{
    public const string Document = "dev/banned_accounts.json";

    // What the loading flow asks before it checks the ban; refusing these would hide the notice behind another failure.
    static readonly HashSet<string> BeforeTheCheck = new(StringComparer.Ordinal)
    {
        "EVENT_GET_RUNTIME_DATA", "EVENT_GET_GRAPHIC_SETTINGS", "EVENT_ANDROID_BENCHMARK", "EVENT_CHECK_MAINTENANCE_AND_VERSION",
        "EVENT_LOAD_PLAYER_DATA", "EVENT_SYSTEM_DISPLAY_NAME", "EVENT_BANNED_HISTORY",
    };

    /// <summary>The account's ban entry, waived or not; none for an account in good standing.</summary>
    public static JsonObject? Find(ContentLibrary content, ILogger logger, string userId)
    {
        if (content.GetText(Document) is not { } text)
            return null;
        if (JsonNode.Parse(text)?["Bans"] is not JsonArray bans)
        {
            logger.LogError("The ban list {Path} has no \"Bans\" list; no account counts as banned.", Document);
            return null;
        }
        return bans.OfType<JsonObject>().FirstOrDefault(b => b.Text("Guid") == userId);
    }

    public static bool IsWaived(JsonObject ban) => ban["Ignore"] is JsonValue value && value.TryGetValue(out bool ignore) && ignore;

    /// <summary>Whether the event is refused to the account: every event but the start-up ones, while a ban holds.</summary>
    public static bool Refuses(ContentLibrary content, ILogger logger, string userId, string eventId) =>
        eventId.StartsWith("EVENT_", StringComparison.Ordinal) && !BeforeTheCheck.Contains(eventId)
        && Find(content, logger, userId) is { } ban && !IsWaived(ban);
}
