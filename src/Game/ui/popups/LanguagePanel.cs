using Engine.UI;
using static Enumerations;

/// <summary>
/// The language picker: one button per language under <see cref="LanguageParentObject"/>, each named like a
/// <see cref="LanguageCodes"/> value. Opened, it lists the profile's language first and the others by name; a pressed
/// button only moves the <see cref="Selector"/>; the confirm button applies the choice, keeps it in the profile and
/// sends it to the server.
/// </summary>
public class LanguagePanel : PopupBase
{
    const float FirstRowY = -41f;
    const float RowStep = 60f;

    public GameObject? LanguageParentObject;
    public RectTransform? Selector;

    LanguageCodes _languageCode;
    Button[] _allButtons = [];
    List<Button> _allButtonsList = [];

    public override void Init() =>
        _allButtons = LanguageParentObject.Exists() ? LanguageParentObject.GetComponentsInChildren<Button>(true) : [];

    public override void OnCustomEnable()
    {
        if (LanguageParentObject.Exists() && LanguageParentObject.rectTransform is { } parent)
            parent.anchoredPosition = Vector2.Zero;
        _languageCode = ProfileLanguage();
        var chosen = _languageCode.ToString();
        _allButtonsList = [.. _allButtons.OrderBy(button => button.gameObject.name, StringComparer.Ordinal)];
        var first = _allButtonsList.FindIndex(button => button.gameObject.name == chosen);
        if (first >= 0)
            _allButtonsList.RemoveAt(first);
        foreach (var button in _allButtons.Where(button => button.gameObject.name == chosen))
            _allButtonsList.Insert(0, button);
        for (var i = 0; i < _allButtonsList.Count; i++)
        {
            if (_allButtonsList[i].rectTransform is { } rect)
                rect.anchoredPosition = new Vector2(0f, FirstRowY - RowStep * i);
        }
        if (Selector.Exists())
            Selector.anchoredPosition = new Vector2(0f, FirstRowY);
    }

    /// <summary>Chooses the language named by the pressed button's object; nothing is applied until confirmed.</summary>
    public void SetLanguage(GameObject button)
    {
        if (LocalizationController.ParseLanguage(button.name) is not { } language)
        {
            Debug.LogWarning($"The language button \"{button.name}\" names no language.");
            return;
        }
        _languageCode = language;
        if (Selector.Exists() && button.rectTransform is { } rect)
            Selector.anchoredPosition = rect.anchoredPosition;
    }

    /// <summary>Applies the chosen language to everything on screen, keeps it in the profile and sends it to the server.</summary>
    public void ApplyLanguage()
    {
        LocalizationController.SetLanguage(_languageCode);
        Data.Player.Language.Code = _languageCode.ToString();
        ViewControl.RefreshSettings();
        var change = Data.ToJsonData([new UpdateData(nameof(PlayerDataManager.PlayerData.Language), Data.Player.Language)]);
        GameSparksManager.Update(change, new UpdataPlayerItemsParameters { methodName = "LanguagePanel -> ApplyLanguage" }, GameSparksManager.UpdateFinished);
    }

    // The profile's language; an empty code becomes "EN", a code naming no language counts as English.
    static LanguageCodes ProfileLanguage()
    {
        if (string.IsNullOrEmpty(Data.Player.Language.Code))
        {
            Data.Player.Language.Code = nameof(LanguageCodes.EN);
            return LanguageCodes.EN;
        }
        return LocalizationController.ParseLanguage(Data.Player.Language.Code) ?? LanguageCodes.EN;
    }
}
