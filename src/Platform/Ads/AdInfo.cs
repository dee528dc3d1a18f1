namespace Platform.Ads;

/// <summary>What the mediation service tells about the ad an event concerns.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string NetworkPlacement, string Placement, string CreativeIdentifier, double Revenue, string RevenuePrecision);
