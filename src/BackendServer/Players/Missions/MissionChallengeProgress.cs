using System.Text.Json.Nodes;
using BackendServer.Events;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The in-mission challenge steps a mission result reports ({"ID", "Count"} under "Challenges"), applied to the
/// player's active challenges. The step count comes from the server's challenge documents, never from the client's
/// "Limit", and a challenge never passes it; each reported challenge the player holds is answered with its old and
/// new step.
/// </summary>
public static class MissionChallengeProgress
{
    const int MaxReported = 64;

    /// <summary>The reported steps, checked before anything is credited: a list of at most 64 {"ID", "Count" ≥ 0}.</summary>
    public static List<(long Id, long Count)> Read(JsonObject data)
    {
        if (!data.ContainsKey("Challenges"))
            return [];
        if (data["Challenges"] is not JsonArray list || list.Count > MaxReported)
            throw ApiException.Invalid($"\"Challenges\" must be a list of at most {MaxReported} challenges.");
        return [.. list.Select(entry => entry is JsonObject e && e.Integer("ID") is { } id && e.Integer("Count") is { } count and >= 0
            ? (id, count)
            : throw ApiException.Invalid("A reported challenge needs an \"ID\" and a \"Count\" of 0 or more."))];
    }

    public static JsonArray Apply(RpcContext context, JsonObject profile, List<(long Id, long Count)> reported)
    {
        var answer = new JsonArray();
        if (reported.Count == 0 || profile["Challenges"] is not JsonArray held)
            return answer;
        var limits = GetMissingChallengesEventHandler.Challenges(context)
            .Where(c => c.Integer("ID") is not null)
            .GroupBy(c => c.Integer("ID")!.Value)
            .ToDictionary(g => g.Key, g => g.First().Integer("StepCount") ?? 1);
        foreach (var (id, count) in reported.DistinctBy(r => r.Id))
        {
            if (held.OfType<JsonObject>().FirstOrDefault(c => c.Integer("ID") == id) is not { } challenge || !limits.TryGetValue(id, out var limit))
                continue;
            var oldStep = challenge.Integer("CurrentStep") ?? 0;
            var active = challenge.Text("Status") is null or "Active";
            var newStep = active ? Math.Min(limit, oldStep + count) : oldStep;
            challenge["CurrentStep"] = newStep;
            answer.Add(new JsonObject
            {
                ["ID"] = id,
                ["OldStep"] = oldStep,
                ["NewStep"] = newStep,
                ["Limit"] = limit,
                ["Status"] = challenge.Text("Status") ?? "Active",
                ["ReloadDate"] = challenge.Text("ReloadDate") ?? string.Empty,
                ["Modified"] = newStep != oldStep,
            });
        }
        return answer;
    }
}
