using Engine.InputSystem;

/// <summary>
/// A pause of its own beside the panel registry: it freezes time and audio and switches a pause panel on, opens the
/// objectives pop-up over a paused game and closes it on a press outside its buttons, and blocks input for half a
/// second after a blocking panel.
/// </summary>
public class PauseGame : Behaviour
{
    const float BlockTime = 0.5f;

    public GameObject? PausePanelInstantiated;
    public GameObject? PopUpObjectivesInstantiated;
    public List<GameObject> PanelsThatBlockInput = [];
    float _previousTimeScale = 1f;
    bool _pausedForPopup;
    static float _blockTimer;

    static PauseGame() => Runtime.ResetCallbacks += () => _blockTimer = 0f;

    public static bool InputIsBlocked => _blockTimer > 0f;

    protected override void Start() => _blockTimer = 0f;

    public void SetPauseGame()
    {
        if (Time.timeScale == 0f)
            return;
        _previousTimeScale = Time.timeScale;
        Time.timeScale = 0f;
        PausePanelInstantiated?.SetActive(true);
        Engine.Toolkit.AudioItems.AudioController.PauseAll(0f);
    }

    public void UnpauseGame()
    {
        Time.timeScale = _previousTimeScale;
        PausePanelInstantiated?.SetActive(false);
        Engine.Toolkit.AudioItems.AudioController.UnpauseAll(0f);
    }

    public void UnpauseGameFlow() => Time.timeScale = _previousTimeScale;

    /// <summary>
    /// The HUD objective list's action. A single-player heist waits while the player reads; a match runs on, as it
    /// does under the pause panel.
    /// </summary>
    public void ShowObjectivesPopup()
    {
        if (PopupFade() is not { } fade || IsUp(fade))
            return;
        _pausedForPopup = !MPHelper.IsMultiplayer() && Time.timeScale != 0f;
        if (_pausedForPopup)
            SetPauseGame();
        fade.Show();
    }

    protected override void Update()
    {
        ClosePopupOnPressOutside();
        if (PanelsThatBlockInput.Exists(panel => panel.Exists() && panel.activeInHierarchy))
            _blockTimer = BlockTime;
        if (_blockTimer > 0f)
            _blockTimer -= Time.deltaTime;
    }

    void ClosePopupOnPressOutside()
    {
        if (!PopUpObjectivesInstantiated.Exists() || PressStarted() is not { } press)
            return;
        var popup = PopUpObjectivesInstantiated.GetComponentInChildren<ObjectivesPanelUI>(true);
        if (!popup.Exists())
            return;
        if (HitsAnyButton(popup.ObjectiveButton, press))
            return;
        var fade = PopupFade();
        var wasUp = fade is not null && IsUp(fade);
        fade?.Hide();
        if (wasUp && _pausedForPopup)
        {
            _pausedForPopup = false;
            UnpauseGame();
        }
    }

    // A loop rather than a lambda over the press: a closure over it would be allocated on every frame's call.
    static bool HitsAnyButton(List<Engine.UI.Button> buttons, Vector2 press)
    {
        foreach (var button in buttons)
            if (button.Exists() && Engine.UI.RectTransformUtility.RectangleContainsScreenPoint(button.GetComponent<Engine.UI.RectTransform>()!, press, null))
                return true;
        return false;
    }

    // The mouse's primary button or, on a touch screen, a finger touching down.
    static Vector2? PressStarted()
    {
        if (Input.GetMouseButtonDown(0))
            return new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        for (var i = 0; i < Input.touchCount; i++)
            if (Input.GetTouch(i) is { phase: TouchPhase.Began } touch)
                return touch.position;
        return null;
    }

    CanvasGroupFade? PopupFade() => PopUpObjectivesInstantiated.Exists() ? PopUpObjectivesInstantiated.GetComponent<CanvasGroupFade>() : null;

    static bool IsUp(CanvasGroupFade fade) => (fade.Alpha > 0f || fade.IsShowStarted) && !fade.IsHideStarted;
}
