/*
 * Points the inherited debit handling at the diamond balance by supplying the event id and field.
 */
using BackendServer.Players;

namespace BackendServer.Events;

/// <summary>"DEBIT_PLAYER_DIAMONDS".</summary>
public sealed class DebitPlayerDiamondsEventHandler : DebitEventHandler
{
    public override string Id => "EVENT_DEBIT_PLAYER_DIAMONDS";

    protected override string Field => CreditRules.Diamonds;
}
