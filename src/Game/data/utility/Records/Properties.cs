/// <summary>A backend property: its names and its values.</summary>
public class Properties
{
    public string? id;
    public string? description;
    public string? name;
    public string? shortCode;
    public Dictionary<string, object?> value = [];
}
