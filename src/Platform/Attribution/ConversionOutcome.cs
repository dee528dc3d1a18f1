namespace Platform.Attribution;

/// <summary>What the attribution service answers about the install.</summary>
public enum ConversionOutcome
{
    Organic,
    NonOrganic,
    Fail,
}
