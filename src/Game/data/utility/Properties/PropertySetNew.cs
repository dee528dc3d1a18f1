/// <summary>The shape of a backend property set.</summary>
public class PropertySetNew
{
    public string? id;
    public string? description;
    public string? name;
    public string? shortCode;
    public List<propertySetKeys> propertySetKeys = [];
}
