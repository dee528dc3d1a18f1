/// <summary>
/// The hidden debug panel's gate: taps on a hidden control of the scene count in a window that the first tap starts;
/// enough taps before the window runs out open the panel. Only development builds have it: elsewhere the component
/// switches its tap control off, so the hidden corner is not even a tap target.
/// </summary>
public class DebugPanel : Behaviour
{
    public const string PanelPath = "Prefabs/Popups/DebugPanelCanvas";
    const float WindowSeconds = 5f;

    public int _nrPressesForActivation = 10;
    public float _maxTime = 5f;

    /// <summary>The control whose taps count; it is switched off outside development builds.</summary>
    public GameObject? TapControl;

    [NonSerialized] int _pressedCounter;
    [NonSerialized] float _timer;
    [NonSerialized] bool _startCount;
    [NonSerialized] GameObject? _panelTemplate;
    [NonSerialized] GameObject? _openPanel;

    protected override void Start()
    {
        if (!Data.IsDevelopmentBuild())
        {
            TapControl?.SetActive(false);
            enabled = false;
            return;
        }
        _panelTemplate = Resources.Load<GameObject>(PanelPath);
        if (_panelTemplate is null)
            Debug.LogError("DebugPanel: the panel template \"" + PanelPath + "\" is missing; taps open nothing.");
    }

    /// <summary>Counts one tap; the first of a window starts it.</summary>
    public void OnClick()
    {
        if (!enabled)
            return;
        Debug.Log("Click:" + _pressedCounter);
        if (!_startCount)
        {
            _startCount = true;
            _timer = WindowSeconds;
        }
        _pressedCounter++;
    }

    protected override void Update()
    {
        if (!_startCount)
            return;
        _timer -= Time.deltaTime;
        if (_timer <= 0f)
        {
            ResetWindow();
            return;
        }
        if (_pressedCounter < _nrPressesForActivation)
            return;
        EnableDebugPanel();
        ResetWindow();
    }

    public void ResetWindow()
    {
        _startCount = false;
        _pressedCounter = 0;
        _timer = _maxTime;
    }

    /// <summary>Opens the panel at the top of the scene; while one is open, another set of taps opens no second copy.</summary>
    public void EnableDebugPanel()
    {
        if (_openPanel.Exists() || _panelTemplate is null)
            return;
        Debug.Log("Debug panel activated...");
        _openPanel = Instantiate(_panelTemplate);
        _openPanel.name = _panelTemplate.name;
        _openPanel.GetComponentInChildren<DebugMethods>(true)?.SetCanvas(_openPanel);
    }
}
