/*
 * Fills a tile from a scene name: the text goes through the mission panel's name table, while the
 * preview loader gets the raw scene name.
 */
using Engine.UI;

/// <summary>A tile with a mission scene's display name and preview picture.</summary>
public class LevelButton : Behaviour
{
    public Text? LevelName;
    public ImageLoader? LevelPreviewLoader;
    public GameObject? MPLabel;

    public void SetLevelButton(string levelName)
    {
        if (LevelName != null)
            LevelName.text = MissionPanelNew.GetNameFromScene(levelName);
        if (LevelPreviewLoader != null)
            LevelPreviewLoader.ImageNameNew = levelName;
    }

    public void SetLevelButtonSoon(string levelName)
    {
        if (LevelPreviewLoader != null)
            LevelPreviewLoader.ImageNameNew = "SOON_Scene";
        if (LevelName != null)
            LocalizedLabel.Set(LevelName, LocalizationController.GetSingleText("COMMING SOON"));
    }

    public void TurnOnMpLabel()
    {
        // Comparing with true makes a missing test config or Multiplayer section count as not
        // hidden, so the label still turns on.
        if (Assets.DataModels.MetaData.UI_AB_Testing?.Multiplayer?.HideButtons != true)
            MPLabel?.SetActive(true);
    }
}
