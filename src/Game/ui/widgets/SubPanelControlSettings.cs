/// <summary>The sub-panels of a panel, one child each: showing one by name hides the others.</summary>
public class SubPanelControlSettings : Behaviour
{
    public string CurrentSubPanel = string.Empty;

    public void ShowSubPanel(string name)
    {
        var found = false;
        foreach (Transform child in transform)
        {
            var shown = child.name == name;
            found |= shown;
            child.gameObject.SetActive(shown);
        }
        if (!found)
            Debug.LogError("No sub-panel named " + name + " under " + this.name);
        CurrentSubPanel = name;
    }
}
