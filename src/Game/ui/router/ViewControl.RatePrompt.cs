/// <summary>The once-only request for a rating, offered at a menu start once the player has a few missions behind him.</summary>
public partial class ViewControl
{
    public const string ShowRateGameKey = "ShowRateGame";
    const int RateGameMissions = 3;

    // Never over a crate to open, a level-up or a newly unlocked region: those screens come first.
    public void ShowRateGameNew()
    {
        if (KeyValueStore.HasKey(ShowRateGameKey) || Data.Player.MasterMission.OpenCrate || EquipItem.ShowLevelUp
            || EndScreenPanelV2.IsNewRegionUnlocked || Data.Player.MissionsPlayed < RateGameMissions)
            return;
        ShowRateGamePopUp();
        KeyValueStore.SetInt(ShowRateGameKey, 1);
        KeyValueStore.Save();
    }
}
