namespace Assets.DataModels;

/// <summary>Pass settings that replace the document's for one season.</summary>
public class OverrideSettings
{
    public SeasonPassSettings? Pass;
    public SeasonPassSettings? PremiumPass;
}
