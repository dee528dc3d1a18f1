/// <summary>The mission panel's loader: starts the level it holds and puts the mission on the 7-minute cooldown.</summary>
public class LoadLevelWithDeltaDNA : Behaviour
{
    public string LevelToLoad = string.Empty;
    public AssetBundle? AssetBundle;

    /// <summary>Outside the tutorial loads the level; the cooldown entry is made in the tutorial too.</summary>
    public void LoadLevel()
    {
        if (!Data.TutorialMode())
            LoadingScreen.Instance?.LoadLevel(LevelToLoad, "LoadLevelWithDeltaDNA->LoadLevel");
        MissionManager.AddMissionOnCooldown(MissionManager.MissionId);
    }
}
