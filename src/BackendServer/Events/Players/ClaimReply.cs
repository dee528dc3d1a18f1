using System.Text.Json.Nodes;
using BackendServer.Players;

namespace BackendServer.Events;

/// <summary>
/// The answer of a reward claim: the balances after it, "ClaimSuccess", and then either what was given (its fields
/// copied in order) or, for a refusal that names one, its "Reason".
/// </summary>
public static class ClaimReply
{
    public static JsonObject Of(Wallets.Outcome outcome, string? refusal, JsonObject given)
    {
        var data = outcome.Wallet;
        data["ClaimSuccess"] = outcome.Success;
        if (!outcome.Success)
        {
            if (refusal is not null)
                data["Reason"] = refusal;
        }
        else
        {
            foreach (var (key, value) in given)
                data[key] = value?.DeepClone();
        }
        return new JsonObject { ["data"] = data };
    }
}
