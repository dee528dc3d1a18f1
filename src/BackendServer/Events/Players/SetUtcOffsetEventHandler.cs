/*
 * Derives the caller's UTC offset from a local clock reading: it parses the text, subtracts the
 * server's UTC time, rounds to whole hours and checks the range. Only then is the profile written,
 * so a refused time leaves it unchanged.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "SET_UTC_OFFSET": the whole hours between the caller's "CLIENT_TIME" ("MM/dd/yyyy hh:mm:ss tt") and the server's UTC
/// clock, as "UTC"; kept in the caller's profile as "UTC_Offset".
/// </summary>
public sealed class SetUtcOffsetEventHandler : IRpcHandler
{
    const string ClientTimeFormat = "MM/dd/yyyy hh:mm:ss tt";
    /// <summary>
    /// UpdatePlayerEventHandler clamps a sent "UTC_Offset" to these same two bounds.
    /// </summary>
    public const int WestmostOffset = -12;
    public const int EastmostOffset = 14;

    public string Id => "EVENT_SET_UTC_OFFSET";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var text = payload.RequireText("CLIENT_TIME", ClientTimeFormat.Length);
        if (!DateTime.TryParseExact(text, ClientTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var clientTime))
            throw ApiException.Invalid("\"CLIENT_TIME\" must be a time written " + ClientTimeFormat + ".");
        // Rounding absorbs minutes of clock drift and delay, but half-hour zones are lost: 15:31
        // against 10:00 UTC is about 5.52 and becomes 6.
        var offset = (int)Math.Round((clientTime - context.Clock.GetUtcNow().UtcDateTime).TotalHours, MidpointRounding.AwayFromZero);
        if (offset is < WestmostOffset or > EastmostOffset)
            throw ApiException.Invalid("\"CLIENT_TIME\" is further from the server's clock than any time zone.");
        await PlayerProfiles.UpdateAsync(context, context.UserId, profile => profile["UTC_Offset"] = offset);
        return new JsonObject { ["UTC"] = offset };
    }
}
