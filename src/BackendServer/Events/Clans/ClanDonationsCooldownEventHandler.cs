using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAN_DONATIONS_COOLDOWN": a new donation period once the stored one is over ("DonationCooldownTime", beside
/// "result"); a period still running is returned as it is and nothing is reset.
/// </summary>
public sealed class ClanDonationsCooldownEventHandler : ClanCooldownEventHandler
{
    public override string Id => "EVENT_CLAN_DONATIONS_COOLDOWN";

    protected override async Task EndAsync(RpcContext context, JsonObject reply)
    {
        var now = context.Clock.GetUtcNow();
        reply["DonationCooldownTime"] = await PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            var state = profile["ClanRewards"] as JsonObject ?? [];
            profile["ClanRewards"] = state;
            if (ServerDates.Read(state.Text("DonationCooldown")) is { } running && running > now)
                return state.Text("DonationCooldown");
            var next = (now + ClanExchangeCardsEventHandler.DonationPeriod).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
            state["DonationCooldown"] = next;
            state["Donations"] = 0;
            state["AllDonations"] = new JsonArray();
            return next;
        });
    }
}
