using Engine.InputSystem;
using static Enumerations;

public partial class LocalizationController
{
    const string GameModePopupMissing = "gmp is null";

    // Development builds: Left Alt with F1 to F12 switches to these languages in turn.
    static readonly LanguageCodes[] DevelopmentKeyLanguages =
    [
        LanguageCodes.EN, LanguageCodes.FR, LanguageCodes.ES, LanguageCodes.ESLA, LanguageCodes.PT, LanguageCodes.PTB,
        LanguageCodes.DE, LanguageCodes.IT, LanguageCodes.RU, LanguageCodes.CN, LanguageCodes.JP, LanguageCodes.TR,
    ];

    /// <summary>Makes <paramref name="language"/> current and refreshes every label and dropdown on screen.</summary>
    public static void SetLanguage(LanguageCodes language)
    {
        Language = language;
        _allTexts = [.. FindObjectsOfType<LocalizationText>()];
        foreach (var label in _allTexts)
            label.ChangeText(GetText(label.Key, Language));
        if (_localizationForDropdowns.Count == 0 || DropdownsAreNull())
            _localizationForDropdowns = [.. FindObjectsOfType<LocalizationForDropdown>()];
        foreach (var dropdown in _localizationForDropdowns)
        {
            if (dropdown.Exists())
                dropdown.SetTranslation();
        }
        LanguageChanged?.Invoke();
        CustomDebug.Log(GameModePopupMissing, "#ffaaaa");
    }

    /// <summary>Chooses the language and gives every cached label its text; nothing happens before the table is loaded.</summary>
    public void SetAllTexts()
    {
        if (AllEntriesDictionary is null)
            return;
        Language = GetLanguageCode();
        foreach (var label in _allTexts)
        {
            if (label.Exists())
                label.ChangeText(GetText(label.Key, Language));
        }
    }

    /// <summary>True when any cached dropdown no longer exists.</summary>
    public static bool DropdownsAreNull() => _localizationForDropdowns.Exists(dropdown => !dropdown.Exists());

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        _allTexts = [.. FindObjectsOfType<LocalizationText>()];
        _localizationForDropdowns = [.. FindObjectsOfType<LocalizationForDropdown>()];
    }

    protected override void Update()
    {
        if (TextsLoaded)
        {
            SetAllTexts();
            TextsLoaded = false;
        }
        if (!Data.IsDevelopmentBuild() || !Input.GetKey(KeyCode.LeftAlt))
            return;
        for (var i = 0; i < DevelopmentKeyLanguages.Length; i++)
        {
            if (Input.GetKeyDown(KeyCode.F1 + i))
                SetLanguage(DevelopmentKeyLanguages[i]);
        }
        ViewControl.RefreshSettings();
    }
}
