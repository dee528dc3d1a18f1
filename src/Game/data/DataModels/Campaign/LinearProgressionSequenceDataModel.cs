namespace Assets.DataModels;

/// <summary>The single-player campaign (document "LinearProgressionSequence").</summary>
public class LinearProgressionSequenceDataModel : DataSetHeader
{
    /// <summary>The steps in play order; a step is addressed by its position.</summary>
    public List<LinearProgressionMissionSeq>? Missions { get; set; }
}
