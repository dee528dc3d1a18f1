/*
 * Watches the crate slots frame by frame until one qualifies, then highlights that slot's button
 * and stores a flag so that later starts skip the search. Start loads the flag into _isHighlited,
 * which Update tests first. The button found is kept, so SetTranslation can highlight it again
 * when LanguageChanged fires while the component is enabled.
 */
using static Enumerations;

/// <summary>Once per installation points a long-opening crate out, with the hint that diamonds open it at once.</summary>
public class TutorialExtensionCrate : Behaviour
{
    const string HighlightedKey = "CrateHighlighted";
    const string HintKey = "USE DIAMONDS TO OPEN THE CRATE INSTANTLY";
    const int CratesBeforeHint = 5;
    const double LongOpeningSeconds = 1800;

    public List<CrateButton> CrateButtons = [];
    public ButtonControl? PopupButton;

    ButtonControl? _crateButtonControl;
    int _isHighlited;

    protected override void OnEnable() => LocalizationController.LanguageChanged += SetTranslation;

    protected override void OnDisable() => LocalizationController.LanguageChanged -= SetTranslation;

    protected override void Start()
    {
        if (KeyValueStore.HasKey(HighlightedKey))
        {
            _isHighlited = KeyValueStore.GetInt(HighlightedKey);
            return;
        }
        KeyValueStore.SetInt(HighlightedKey, 0);
        KeyValueStore.Save();
        _isHighlited = 0;
    }

    protected override void Update()
    {
        if (_isHighlited == 1)
            return;
        // Strictly more than 5, so the search begins at a counter of 6.
        if (Data.Player.CrateCycleIndexes.Counter > CratesBeforeHint)
        {
            // A GetTime of 1800 fails and 1801 passes; with no match the search repeats next
            // frame.
            var slot = CrateButtons.FirstOrDefault(s => s.Exists() && s.GetCrateState() == CrateState.Openning && s.GetTime() > LongOpeningSeconds);
            if (slot is not null && slot.GetComponent<ButtonControl>() is { } control)
                _crateButtonControl = control;
        }
        if (!_crateButtonControl.Exists())
            return;
        _crateButtonControl.Highlight(LocalizationController.GetSingleText(HintKey), -1f);
        _isHighlited = 1;
        KeyValueStore.SetInt(HighlightedKey, 1);
        KeyValueStore.Save();
    }

    /// <summary>A new language re-writes the hint that is up.</summary>
    public void SetTranslation()
    {
        // Null until Update has picked a crate in this run, so an earlier language change does
        // nothing.
        if (_crateButtonControl.Exists())
            _crateButtonControl.Highlight(LocalizationController.GetSingleText(HintKey), -1f);
    }
}
