/// <summary>One key of a backend property set.</summary>
public class propertySetKeys
{
    public string? id;
    public string? name;
    public property? propety;
}
