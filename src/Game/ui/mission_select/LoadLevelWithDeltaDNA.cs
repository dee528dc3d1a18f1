/// <summary>The mission panel's loader: starts the level it holds and puts the mission on the 7-minute cooldown.</summary>
public class LoadLevelWithDeltaDNA : Behaviour
{
    public string LevelToLoad = string.Empty;
    public AssetBundle? AssetBundle;

    /// <summary>Where the level's start is reported before a bundled level loads; set with the scene.</summary>
    public string LevelReportUrl = string.Empty;

    /// <summary>Outside the tutorial loads the level; the cooldown entry is made in the tutorial too.</summary>
    public void LoadLevel()
    {
        if (!Data.TutorialMode())
            LoadingScreen.Instance?.LoadLevel(LevelToLoad, "LoadLevelWithDeltaDNA->LoadLevel");
        MissionManager.AddMissionOnCooldown(MissionManager.MissionId);
    }

    /// <summary>Reports the level, then loads it from its bundle whatever the report's outcome.</summary>
    public System.Collections.IEnumerator RetrieveDataFromDNA(string level)
    {
        if (Uri.TryCreate(LevelReportUrl, UriKind.Absolute, out _))
        {
            using var request = WebRequest.Post(LevelReportUrl, [new KeyValuePair<string, string>("LevelID", level)]);
            yield return request.SendWebRequest();
        }
        else
            Debug.LogError($"The level report address \"{LevelReportUrl}\" is not a web address; {level} loads without the report.");
        if (AssetBundle == null)
            Debug.LogError($"No bundle holds the level {level}.");
        else
            LoadingScreen.Instance?.LoadLevelFromBundle(level, AssetBundle);
    }
}
