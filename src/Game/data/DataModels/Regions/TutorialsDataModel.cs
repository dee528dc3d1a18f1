namespace Assets.DataModels;

/// <summary>The tutorial steps with their rewards (document "Tutorials").</summary>
public class TutorialsDataModel : DataSetHeader
{
    public const string MissionStep = "Mission";

    /// <summary>The step of opening the crate an earlier step gave.</summary>
    public const string CrateStep = "Crate";

    /// <summary>The steps in play order; the player's tutorial index is a position in it.</summary>
    public List<OneTutorial>? Tutorial { get; set; }

    /// <summary>
    /// The tutorial missions to ask the server for: the ids of the "Mission" steps from <paramref name="tutorialIndex"/>
    /// on, in order, joined by "#"; none once the tutorial is over (index −1).
    /// </summary>
    public string MissionIds(int tutorialIndex) => tutorialIndex < 0
        ? string.Empty
        : string.Join('#', (Tutorial ?? []).Skip(tutorialIndex).Where(t => t.Type == MissionStep).Select(t => t.ID));
}
