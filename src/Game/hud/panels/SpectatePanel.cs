/// <summary>
/// Watching the other players of a co-operative match after dropping out. When nobody is left to watch it shows the
/// spectators' end screen a second later and continues three seconds after that, in real time.
/// </summary>
public class SpectatePanel : Behaviour
{
    const string HudCanvas = "CanvasNewImported";
    const string EndScreenPanel = "EndMissionAfterSpectate";
    const float EndScreenDelay = 1f;
    const float ContinueDelay = 3f;

    /// <summary>The user id of the player being watched; the end-of-match player list marks that player.</summary>
    public static string? SpectatePlayerId;

    static SpectatePanel() => Runtime.ResetCallbacks += () => SpectatePlayerId = null;

    ShowHidePaneleFade? _currentScreen;
    internal bool _endScreenTurnedOn;

    protected override void Start() => _currentScreen = GetComponent<ShowHidePaneleFade>();

    protected override void OnDestroy() => SpectatePlayerId = null;

    public void StartSpectate()
    {
        UI_PanelControlWithFade.ShowPanel(UI_PanelControlWithFade.SpectatePanel);
        var look = ResourceManager.PlayerContainer.Exists() ? ResourceManager.PlayerContainer.LookSc : null;
        if (look.Exists())
            look.StartSpectateMode();
        ShowPlayers();
    }

    public void ShowPlayers()
    {
        var players = FindObjectOfType<PostScreenPlayers>();
        if (players.Exists())
            players.ShowPlayers();
    }

    protected override void Update()
    {
        if (!MPHelper.IsMultiplayer() || _endScreenTurnedOn || !IsUp())
            return;
        if (AnyoneToWatch())
            return;
        Invoker.InvokeDelayed(SetScreen, EndScreenDelay);
        var deadEffect = ResourceManager.PlayerContainer.Exists() ? ResourceManager.PlayerContainer.DeadPostEffectSc : null;
        if (deadEffect.Exists())
        {
            deadEffect.ResetSpectate();
            deadEffect.ActivateEffect();
        }
        _endScreenTurnedOn = true;
    }

    bool IsUp() => _currentScreen.Exists() && (_currentScreen.IsActive || !_currentScreen.IsCanvasHiden);

    /// <summary>Another player of the match is still alive, and a player's body is still in the scene.</summary>
    public static bool AnyoneToWatch() =>
        (ResourceManager.PlayersInventoryScripts ?? []).Any(p => p.Exists() && !p.IsDead) && ResourceManager.NumberOfLivePlayers() > 0;

    public void SetScreen()
    {
        var canvas = GameObject.Find(HudCanvas);
        var registry = canvas.Exists() ? canvas.GetComponent<UI_PanelControlWithFade>() : null;
        if (registry.Exists())
            registry.ShowPanelWithPauseOnDisconnect(EndScreenPanel);
        Invoker.InvokeDelayed(ContinueGame, ContinueDelay);
    }

    public void ContinueGame()
    {
        var endScreen = FindObjectOfType<EndScreenPanelV2>(true);
        if (endScreen.Exists())
            endScreen.OnContinueButtonClick();
        UI_PanelControlWithFade.HidePanel();
        LoadingScreen.Instance?.ShowLoadingScreenWithoutInfo();
    }
}
