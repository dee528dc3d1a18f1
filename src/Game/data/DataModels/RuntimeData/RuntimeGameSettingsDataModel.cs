namespace Assets.DataModels.RuntimeData;

/// <summary>A game setting that moves with the calendar (runtime document "GameSettingsRuntime").</summary>
public class RuntimeGameSettingsDataModel
{
    /// <summary>The daily deal set in force, reported with the shop impression event.</summary>
    public int DailyDealSetIndex;
}
