/// <summary>A backend property set: its names and its keyed values.</summary>
public class PropertySet
{
    public string? id;
    public string? description;
    public string? name;
    public string? shortCode;
    public Dictionary<string, Dictionary<string, object?>> propertySetKeys = [];
}
