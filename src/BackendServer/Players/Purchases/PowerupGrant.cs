using System.Text.Json.Nodes;
using BackendServer.Json;

namespace BackendServer.Players;

/// <summary>
/// A power-up good ("rewardType" "Powerup") is added to the profile's "Powerups" in the purchase's own write, so a
/// paid power-up cannot be lost by a failed save on the device; the reply carries the list after it. Its price was the
/// step of the number held when it was priced, so a list that changed since refuses the purchase.
/// </summary>
public static class PowerupGrant
{
    public const string Field = "Powerups";

    public static bool Sells(JsonObject good) => good.Text("rewardType") == "Powerup";

    /// <summary>The number of power-ups <paramref name="profile"/> holds: the step its next one is priced at.</summary>
    public static int Held(JsonObject profile) => (profile[Field] as JsonArray)?.Count ?? 0;

    public static IPurchaseGrant Prepare(string shortCode, JsonObject good, int pricedAt) => new Grant(shortCode, good, pricedAt);

    sealed class Grant(string shortCode, JsonObject good, int pricedAt) : IPurchaseGrant
    {
        JsonArray? held;

        public bool Apply(JsonObject wallet, JsonObject profile)
        {
            if (Held(profile) != pricedAt)
                return false;
            if (profile[Field] is not JsonArray list)
                profile[Field] = list = [];
            var type = good.Text("powerupType") ?? string.Empty;
            list.Add(new JsonObject
            {
                ["ShortCode"] = shortCode,
                ["DisplayName"] = good.Text("displayName") ?? shortCode,
                ["Icon"] = good.Text("icon") ?? string.Empty,
                // The device's description key is the bonus kind.
                ["Description"] = type,
                ["Type"] = type,
                ["Bonus"] = good.Integer("rewardQuantity") ?? 0,
                ["Ammount"] = 1,
            });
            held = (JsonArray)list.DeepClone();
            return true;
        }

        public void Answer(JsonObject reply)
        {
            if (held is not null)
                reply[Field] = held.DeepClone();
        }
    }
}
