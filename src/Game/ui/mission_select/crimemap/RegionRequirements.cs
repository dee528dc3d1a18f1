/*
 * Fills the box from the player's region and from Data.GetRegionInfoUI, or hides it when the
 * player is in the last region. SetUpRequirements does all of it and ends with SetTranslation,
 * which can also be called alone to rewrite just the translated labels.
 */
using Engine.UI;

/// <summary>The box that tells the player what the next region needs: the player level, ticked or crossed.</summary>
public class RegionRequirements : Behaviour
{
    const int LastRegion = 9;

    public Text? Label;
    public Text? NeededLevel;
    public Text? LevelLabel;
    public GameObject? LevelTrue;
    public GameObject? LevelFalse;

    public void SetUpRequirements()
    {
        if (Data.Player.Region == LastRegion)
        {
            gameObject.SetActive(false);
            return;
        }
        var info = Data.GetRegionInfoUI();
        if (NeededLevel != null)
            NeededLevel.text = info.NextRegionLevelRequirement ?? string.Empty;
        LevelTrue?.SetActive(info.Level);
        LevelFalse?.SetActive(!info.Level);
        SetTranslation();
    }

    public void SetTranslation()
    {
        // With Region at 3 the placeholder #NUMBER% becomes 4, the region to be unlocked next.
        if (Label != null)
            LocalizedLabel.Set(Label, LocalizationController.GetSingleText("Unlock_Region_X").Replace("#NUMBER%", (Data.Player.Region + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        if (LevelLabel != null)
            LocalizedLabel.Set(LevelLabel, LocalizationController.GetSingleText("Player_Level"));
    }
}
