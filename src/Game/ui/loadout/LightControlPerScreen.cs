using Engine.UI;

/// <summary>Keeps one light group on while a listed screen or popup shows, unless an opaque full-screen layer covers them.</summary>
public class LightControlPerScreen : Behaviour
{
    public GameObject? LightGroup;
    public List<ShowHidePaneleFade> ListOfScreens = [];
    public List<ShowHidePopUpFade> ListOfPopups = [];
    public List<CanvasGroup> ListOfCanvasToTurnOffLight = [];
    bool _shown;

    protected override void Awake()
    {
        if (LightGroup.Exists() && LightGroup.activeSelf)
            LightGroup.SetActive(false);
    }

    protected override void Update()
    {
        _shown = ListOfScreens.Exists(s => s.Exists() && s.Alpha > 0f) || ListOfPopups.Exists(p => p.Exists() && p.Alpha > 0f);
        if (ListOfCanvasToTurnOffLight.Exists(c => c.Exists() && c.alpha >= 1f))
            _shown = false;
        if (LightGroup.Exists() && LightGroup.activeSelf != _shown)
            LightGroup.SetActive(_shown);
    }
}
