/*
 * Shifts one numeric profile field by a signed step for accounts that pass the role check, which
 * runs before the payload is read. The requested type selects the field, its reply keys and its
 * range, so a single profile update serves each type.
 */
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "DEV_MODIFICATION": the developer panel's changes of the caller's level, rating or region ("DATA" {"Type",
/// "Increase"}), answered with the old and new value under "Result". Only accounts holding the developer role may call it.
/// </summary>
public sealed class DevModificationEventHandler : IRpcHandler
{
    const int MaxStep = 1000;
    const int MaxLevel = 100;
    const int MaxRegion = 20;

    public string Id => "EVENT_DEV_MODIFICATION";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        if (!await ServerRoles.HoldsAsync(context, ServerRoles.Developer))
            throw new ApiException(GrpcCode.PermissionDenied, "Only developer accounts may modify their profile this way.");
        var data = payload.RequireData();
        // A negative step lowers the value.
        var increase = data.RequireInt("Increase", -MaxStep, MaxStep);
        // The rating's ceiling of half the long range keeps an in-range value plus a step from
        // overflowing.
        var (field, oldKey, newKey, min, max) = data.RequireText("Type") switch
        {
            "IncreaseLevel" => ("Level", "OldLevel", "NewLevel", 1L, (long)MaxLevel),
            "IncreaseElo" => ("EloRating", "OldElo", "NewElo", 0L, long.MaxValue / 2),
            "UnlockRegion" => ("Region", "OldRegion", "NewRegion", 1L, (long)MaxRegion),
            _ => throw ApiException.Invalid("\"Type\" must be \"IncreaseLevel\", \"IncreaseElo\" or \"UnlockRegion\"."),
        };
        var result = await PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            // A missing field counts as the range's minimum: without a stored level, a step of 5
            // gives 1 + 5 = 6.
            var old = profile.Integer(field) ?? min;
            // Out-of-range results stop at the bound rather than fail: level 98 plus 5 is stored
            // and answered as 100.
            var changed = Math.Clamp(old + increase, min, max);
            profile[field] = changed;
            // Experience restarts at zero on each level request, even when clamping leaves the
            // level unchanged.
            if (field == "Level")
                profile["XP"] = 0;
            return new JsonObject { [oldKey] = old, [newKey] = changed };
        });
        return new JsonObject { ["Result"] = result };
    }
}
