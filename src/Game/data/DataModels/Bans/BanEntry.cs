namespace Assets.DataModels;

/// <summary>The notice texts and codes of one ban verdict.</summary>
public class BanEntry
{
    public BanReason BanReason;
    public string? BanMessage;

    /// <summary>Terms-of-service code shown to the banned player.</summary>
    public string? TosCode;
    public string? TranslationKey;
}
