using Engine.UI;

/// <summary>A match player's row of an end-of-match or spectator list: also points the spectator camera at him and marks him while he is watched.</summary>
public class HUDPlayerEndScreen : HUDPlayerStats
{
    public Button? SpectateButton;
    public Image? Selected;
    public CanvasGroup? ParentCanvasGroup;

    protected override void Start()
    {
        base.Start();
        if (SpectateButton.Exists())
            SpectateButton.onClick.AddListener(OnSpectate);
    }

    public void TurnOnOffSpectateButton(bool state)
    {
        if (SpectateButton.Exists())
            SpectateButton.gameObject.SetActive(state);
    }

    /// <summary>Only while spectating: the camera follows the row's player, who becomes the watched one.</summary>
    public void OnSpectate()
    {
        if (ResourceManager.PlayerContainer?.LookSc is not { } look || !look.Exists() || !look.IsInSpectateMod())
            return;
        look.StartSpectateMode(_userId);
        SpectatePanel.SpectatePlayerId = _userId;
    }

    protected override void Update()
    {
        if (!ParentCanvasGroup.Exists() || ParentCanvasGroup.alpha <= 0f || _userId.Length == 0 || !Selected.Exists())
            return;
        var watched = SpectatePanel.SpectatePlayerId == _userId;
        if (Selected.gameObject.activeSelf != watched)
            Selected.gameObject.SetActive(watched);
    }
}
