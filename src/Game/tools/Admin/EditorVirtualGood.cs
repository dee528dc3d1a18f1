/// <summary>One virtual good as the admin API lists it: what an offer set can be sold as.</summary>
public class EditorVirtualGood
{
    public string? id;
    public string? description;
    public string? name;
    public string? shortCode;
    public double currency1Cost;
}
