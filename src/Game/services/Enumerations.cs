namespace Tolvane.AdSystemCore;

public static class Enumerations
{
    /// <summary>The kind of an ad unit, which decides the network calls that load, check and show it.</summary>
    public enum AdType
    {
        REWARDED = 0,
        INTERSTITIAL = 1,
    }
}
