namespace Assets.DataModels;

/// <summary>Flags of the server's data configuration (document "Configuration"); the game reads only <see cref="ShowRateUsPopUp"/>.</summary>
public class ConfigurationDataModel
{
    public string? DBVersion { get; set; }

    public string? RequiredAppVersion { get; set; }

    public bool Maintenance { get; set; }

    /// <summary>Whether the rate-the-game prompt may be offered.</summary>
    public bool ShowRateUsPopUp { get; set; }

    public bool IsInAppleReview { get; set; }

    public string? CurrentAppstoreClientVersion { get; set; }

    public int LocalizationVersion { get; set; }
}
