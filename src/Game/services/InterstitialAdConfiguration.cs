/*
 * Reports the interstitial type, by which MaxSDK picks interstitial over rewarded calls.
 */
namespace Tolvane.AdSystemCore;

public sealed class InterstitialAdConfiguration(string androidPlacementID, string adUnitName) : AdConfiguration(androidPlacementID, adUnitName)
{
    public override Enumerations.AdType AdType() => Enumerations.AdType.INTERSTITIAL;
}
