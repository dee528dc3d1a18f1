/// <summary>One objective line of the mission HUD: the objectives it stands for and its text.</summary>
public class HUDObjective
{
    public List<int> ObjectiveIndexes = [];
    public string ObjectiveIndexesString = string.Empty;
    public string ObjectiveText = string.Empty;
    public Enumerations.ObjectiveStatus Status;
}
