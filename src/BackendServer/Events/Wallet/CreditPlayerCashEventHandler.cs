using BackendServer.Players;

namespace BackendServer.Events;

/// <summary>"CREDIT_PLAYER_CASH": a cash credit under the server's rules.</summary>
public sealed class CreditPlayerCashEventHandler : CreditEventHandler
{
    public override string Id => "EVENT_CREDIT_PLAYER_CASH";

    protected override string Field => CreditRules.Cash;
}
