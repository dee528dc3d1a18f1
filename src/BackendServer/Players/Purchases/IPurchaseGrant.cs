using System.Text.Json.Nodes;

namespace BackendServer.Players;

/// <summary>What a purchase gives in the same write that takes its price (<see cref="Wallets.ChangeWithProfileAsync"/>).</summary>
public interface IPurchaseGrant
{
    /// <summary>Gives onto the wallet and profile being changed; false refuses the purchase, and nothing is kept.</summary>
    bool Apply(JsonObject wallet, JsonObject profile);

    /// <summary>Writes what the applied grant gave into the reply; nothing for a purchase answered from its journal.</summary>
    void Answer(JsonObject reply);
}
