using Assets.DataModels;

/// <summary>
/// The challenge engine: the player's challenges joined with their documents, advanced by every reported action. One
/// component per mission scene starts the mission's weapon-use flags and in-mission log afresh.
/// </summary>
public partial class ChallengeControl : Behaviour
{
    protected override void Awake()
    {
        ResetWeaponUsage();
        FillParametersDictionary();
        _inGameChallengesList = [];
        _countedCompletions.Clear();
    }

    /// <summary>The document name of a challenge, for analytics; empty without one.</summary>
    public static string GetChallengeName(int id) => MetaData.Challenges?.Find(c => c.ID == id)?.Name ?? string.Empty;
}
