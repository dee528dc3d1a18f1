using Engine.UI;
using static Enumerations;

/// <summary>One tab over the customise strip: it names a group, lights while the group is in view, and scrolls to it.</summary>
public class AttachmentTabButton : Behaviour
{
    public Text? Title;
    public Image? Background;
    public Image? Glow;
    public Color SelectedBackground = Color.white, SelectedText = Color.white, UnselectedBackground = Color.white, UnselectedText = Color.white;
    public AttachmentPanel? AttachmentPanel;
    public AttachmentType AttachmentType;

    public void SetActive(bool state)
    {
        TileLook.SetColor(Title, state ? SelectedText : UnselectedText);
        TileLook.SetColor(Background, state ? SelectedBackground : UnselectedBackground);
        if (Glow.Exists())
            Glow.enabled = state;
    }

    /// <summary>Bound to the tab's button.</summary>
    public void ClickONTab() => AttachmentPanel?.MovePanelAutomatic(this);

    /// <summary>The preview position of the tab's slot: its object name without the "Tab" ending.</summary>
    public string PositionName => gameObject.name.Length > 3 ? gameObject.name[..^3] : gameObject.name;
}
