namespace Assets.DataModels;

/// <summary>Season tokens per crate type and per heist kind.</summary>
public class SeasonSettingsTokens
{
    public SeasonSettingsCrates? Crates;
    public SeasonSettingsHeists? Heists;
}
