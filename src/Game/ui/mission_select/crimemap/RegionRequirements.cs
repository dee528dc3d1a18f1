using Engine.UI;

/// <summary>The next region's requirement box of the crime map.</summary>
public class RegionRequirements : Behaviour
{
    public Text? RequirementText;

    /// <summary>Shows the box with the level the next region asks for, or hides it when every region is open.</summary>
    public void SetUpRequirements()
    {
        var next = Assets.DataModels.MetaData.Regions?.GetRegion(Data.Player.Region + 1);
        gameObject.SetActive(next != null);
        if (next != null && RequirementText != null)
            RequirementText.text = LocalizationController.GetSingleText("Region_Requirement_Level").Replace("#NUMBER%", next.PlayerLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
