namespace Platform.Ads;

/// <summary>What the mediation service reports once it is initialised.</summary>
public sealed record SdkConfiguration(bool IsSuccessfullyInitialized, string CountryCode);
