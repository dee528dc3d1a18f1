/// <summary>
/// The template a mission object was created from ("Enemies/", "Companions/", "Cars/" or "Props/" + this name), so
/// that the editor's save writes it back and a reloaded document creates the same object.
/// </summary>
public class MissionTemplateName : Component
{
    public string PrefabName = string.Empty;
}
