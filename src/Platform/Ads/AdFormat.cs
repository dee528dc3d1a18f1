/*
 * Selects the callback set and, with the unit id, the stored ad.
 */
namespace Platform.Ads;

public enum AdFormat
{
    Interstitial,
    Rewarded,
}
