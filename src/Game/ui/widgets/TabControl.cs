using Engine.UI;

/// <summary>A row of tabs, one child per tab named after it; the chosen tab is drawn highlighted.</summary>
public class TabControl : Behaviour
{
    public Color ActiveColor = new(0.95f, 0.62f, 0.15f, 1f);
    public Color InactiveColor = new(0.18f, 0.2f, 0.24f, 0.9f);

    public string CurrentTab { get; private set; } = string.Empty;

    public void SetTab(string name)
    {
        CurrentTab = name;
        foreach (Transform child in transform)
            if (child.GetComponent<Image>() is { } image)
                image.color = child.name == name ? ActiveColor : InactiveColor;
    }
}
