namespace Assets.DataModels;

/// <summary>Two debugging switches; non-zero means on.</summary>
public class DebugInGame
{
    /// <summary>When zero, the companions' wave texts are not shown in missions.</summary>
    public int ShowWaveText { get; set; }

    /// <summary>When non-zero, the mission panel shows the mission's full name.</summary>
    public int ShowMissionDataOnMap { get; set; }
}
