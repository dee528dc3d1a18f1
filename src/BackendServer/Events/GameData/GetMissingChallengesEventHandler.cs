/*
 * Draws random replacement challenges from the meta data document. The handler gathers the ids
 * that may not come back, filters the list from Challenges down to candidates, then picks one
 * candidate per id to replace until either runs out. Nothing is stored, so the exclusions rest on
 * the ids the request sends.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "GET_MISSING_CHALLENGES": one new challenge ({"ID", "Duration"} under "newChallenges") for each id of
/// "IDS_TO_REPLACE", drawn from the active challenges of the meta data that are neither used ("USED_IDS") nor being
/// replaced. When fewer are left, fewer come back.
/// </summary>
public sealed class GetMissingChallengesEventHandler : IRpcHandler
{
    public const string MetaDataDocument = "config/meta_data.json";
    const int MaxReplaced = 20;
    const int MaxUsed = 500;

    public string Id => "EVENT_GET_MISSING_CHALLENGES";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var replaced = payload.RequireIntList("IDS_TO_REPLACE", MaxReplaced);
        // The ids being replaced join the used ones, so a challenge cannot be handed back as its
        // own replacement.
        var used = payload.RequireIntList("USED_IDS", MaxUsed).Concat(replaced).ToHashSet();
        payload.RequireInt("REGION_NUMBER", 0, 100);
        // "Active" must be a JSON true, so a challenge without it is left out, while one without
        // "Deleted" stays in.
        var candidates = Challenges(context)
            .Where(challenge => challenge.Integer("ID") is { } id && !used.Contains((int)id)
                && challenge["Active"] is JsonValue active && active.TryGetValue(out bool isActive) && isActive
                && !(challenge["Deleted"] is JsonValue deleted && deleted.TryGetValue(out bool isDeleted) && isDeleted))
            .ToList();
        var found = new JsonArray();
        for (var i = 0; i < replaced.Count && candidates.Count > 0; i++)
        {
            var pick = candidates[RandomNumberGenerator.GetInt32(candidates.Count)];
            // Removing the pick keeps it from being drawn twice. With 3 ids to replace and 2
            // candidates, the loop ends after 2 entries.
            candidates.Remove(pick);
            // The duration is cloned because a JSON node can have only one parent; a missing one
            // becomes -1.
            found.Add(new JsonObject { ["ID"] = pick.Integer("ID"), ["Duration"] = pick["Duration"]?.DeepClone() ?? -1 });
        }
        return Task.FromResult(new JsonObject { ["newChallenges"] = found });
    }

    internal static IEnumerable<JsonObject> Challenges(RpcContext context)
    {
        if (ServedDocuments.Find(context, MetaDataDocument)?["Challenges"] is JsonArray challenges)
            return challenges.OfType<JsonObject>();
        context.Logger.LogError("Content document {Path} has no \"Challenges\" list; no challenge can be handed out.", MetaDataDocument);
        throw ApiException.NotFound("No challenges are available.");
    }
}
