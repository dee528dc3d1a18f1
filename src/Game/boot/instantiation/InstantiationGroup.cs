/// <summary>
/// A group of templates (resource paths) the scene instantiation service adds after each scene load, under one parent
/// object, with the rule saying in which scenes they belong. Lives on a template under the groups' resource folder.
/// </summary>
public class InstantiationGroup : Component
{
    public InstantiationType GroupType;
    public string GroupName = "NewGroup";
    public bool AllowDuplicates;
    public List<string> GroupElements = [];
}
