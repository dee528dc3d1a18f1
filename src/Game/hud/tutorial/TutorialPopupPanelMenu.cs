using Engine.UI;

/// <summary>The menu's tutorial tip: a text over the menu until it is hidden; two tips start a tour of the crime map.</summary>
public class TutorialPopupPanelMenu : Behaviour
{
    /// <summary>Tip texts that name a tour of the crime map rather than a text to show.</summary>
    internal static readonly string[] Tours = ["CrimeMap", "Offshore"];

    public Text? TipsText;
    public ShowHidePopUpFade? ShowHidePanel;

    protected override void Start()
    {
        if (!ShowHidePanel.Exists())
            ShowHidePanel = GetComponent<ShowHidePopUpFade>();
    }

    public void Show(string TipsTextArg)
    {
        if (string.IsNullOrEmpty(TipsTextArg))
            return;
        if (TipsText.Exists())
            TipsText.text = TipsTextArg;
        ViewControl.HidePopUp();
        Fade?.Show();
        if (Tours.Contains(TipsTextArg) && GetComponent<TutorialPopupPanelCrimeMap>() is { } tour)
            tour.Show();
    }

    public void Hide() => Fade?.Hide();

    // A tip opened before its first frame has not looked its fade up yet.
    ShowHidePopUpFade? Fade => ShowHidePanel.Exists() ? ShowHidePanel : ShowHidePanel = GetComponent<ShowHidePopUpFade>();
}
