/*
 * Claims a display name for the caller, or proposes another when the claim fails. HandleAsync
 * trims and checks the name, then asks the store to claim it; the result of that claim alone
 * decides the answer. The profile is written only after a successful claim, so a refused name
 * leaves it untouched.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CHECK_PLAYER_NAMES": gives the caller the display name "USERNAME" when no other player holds it (regardless of
/// case) and keeps it in the profile; a taken name is answered with a free suggestion.
/// </summary>
public sealed class CheckPlayerNamesEventHandler : IRpcHandler
{
    public const string Changed = "Name changed successfully";
    public const string Taken = "Name already used, try another one";
    const int MinLength = 3;
    const int MaxLength = 20;
    const int SuggestionTries = 5;

    public string Id => "EVENT_CHECK_PLAYER_NAMES";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        // The minimum is checked after trimming, so two letters padded with spaces are refused.
        var name = payload.RequireText("USERNAME", MaxLength).Trim();
        if (name.Length < MinLength || name.Any(char.IsControl))
            throw ApiException.Invalid($"\"USERNAME\" must be {MinLength} to {MaxLength} printable characters.");
        if (!await context.Store.ClaimDisplayNameAsync(context.UserId, name, context.Cancel))
            return new JsonObject { ["response"] = Taken, ["NewName"] = await SuggestAsync(context, name) };
        await PlayerProfiles.UpdateAsync(context, context.UserId, profile => { profile["DisplayName"] = name; });
        return new JsonObject { ["response"] = Changed, ["NewName"] = name };
    }

    static async Task<string> SuggestAsync(RpcContext context, string name)
    {
        // Leaves room for four digits within MaxLength: a 20-character name is cut to 16, and
        // shorter stems stay whole.
        var stem = name[..Math.Min(name.Length, MaxLength - 4)];
        var suggestion = stem + RandomNumberGenerator.GetInt32(1000, 10000);
        // The first draw is made above, so counting from 1 allows at most four lookups and five
        // draws. The suggestion is not claimed here; the caller must send it as a new request.
        for (var i = 1; i < SuggestionTries && await context.Store.FindByDisplayNameAsync(suggestion, context.Cancel) is not null; i++)
            suggestion = stem + RandomNumberGenerator.GetInt32(1000, 10000);
        return suggestion;
    }
}
