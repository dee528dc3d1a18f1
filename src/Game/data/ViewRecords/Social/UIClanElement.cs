/// <summary>A clan as a list entry.</summary>
public class UIClanElement
{
    public string? Name;
    public Enumerations.ClanRole Role;
    public string? Icon;
    public int Score;
    public string? ID;
}
