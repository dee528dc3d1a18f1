/*
 * Points the inherited debit handling at the cash balance by supplying the event id and field.
 */
using BackendServer.Players;

namespace BackendServer.Events;

/// <summary>"DEBIT_PLAYER_CASH".</summary>
public sealed class DebitPlayerCashEventHandler : DebitEventHandler
{
    public override string Id => "EVENT_DEBIT_PLAYER_CASH";

    protected override string Field => CreditRules.Cash;
}
