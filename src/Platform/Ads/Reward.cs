namespace Platform.Ads;

/// <summary>
/// The reward a rewarded ad grants when watched to the end, with the completion ticket the backend pays it against
/// (<see cref="Backend.Contracts.AdRewardTicket"/>; empty when the service has no signing key).
/// </summary>
public sealed record Reward(string Label, int Amount, string Ticket = "");
