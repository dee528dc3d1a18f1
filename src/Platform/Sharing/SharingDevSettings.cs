/*
 * Sets how test posts turn out per network and how many seconds the answer takes; a network
 * without an entry succeeds.
 */
namespace Platform.Sharing;

public sealed class SharingDevSettings
{
    public Dictionary<ShareNetwork, ShareOutcome> Outcomes { get; set; } = [];

    public float DelaySeconds { get; set; } = 0.3f;

    public ShareOutcome OutcomeOf(ShareNetwork network) => Outcomes.GetValueOrDefault(network, ShareOutcome.Succeed);
}
