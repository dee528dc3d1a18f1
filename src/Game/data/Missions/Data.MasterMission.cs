using Assets.DataModels;

/// <summary>The master mission's skulls and reward preview, and the tutorial's current mission document.</summary>
public static partial class Data
{
    const string MasterStep = "Master";
    const string CrownCrate = "Crown Crate";

    /// <summary>The skulls the master mission needs: those of the tutorial's master step while the tutorial runs, else 0.</summary>
    public static int GetMasterMissionSkulls() =>
        TutorialMode() ? Player.Tutorials.Find(t => t.Type == MasterStep)?.SkullsToGive ?? 0 : 0;

    /// <summary>The master mission's reward in the player's region: the crown cash and the crown crate's cards; empty when either is not configured.</summary>
    public static MasterMissionUIModel MasterMissionReward()
    {
        var model = new MasterMissionUIModel();
        var entry = MetaData.CrateReward?.Crate?.Find(c => c.Type == CrownCrate)?.CrateByElo?.Find(e => e.EloSpan == Player.Region);
        var cash = MetaData.MissionCashReward?.Crown?.Find(c => c.Elo == Player.Region);
        if (entry is null || cash is null)
        {
            Debug.LogError($"The master mission's reward for region {Player.Region} is not configured.");
            return model;
        }
        (model.Cash, model.TotalCards, model.Cards) = (cash.Medium_InstantCash, entry.TotalCards, PreviewCards(entry));
        return model;
    }

    /// <summary>Asks for the mission document of the current tutorial step.</summary>
    public static void CheckTutorials() =>
        GameSparksManager.GetTutorialData(Player.Tutorials[Player.TutorialIndex].ID, GameSparksManager.LoadingIntoXMLFinished);
}
