/// <summary>One proximity probe around a character: an influence-map node and whether it sees the character.</summary>
public class PlayerVisibilityHelper
{
    public NodeInfluenceMap? Node;
    public bool IsVisible;
}
