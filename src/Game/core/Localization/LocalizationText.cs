using Engine.UI;
using static Enumerations;

/// <summary>A label showing the localised text of <see cref="Key"/>; it refreshes itself whenever it is enabled.</summary>
public class LocalizationText : Behaviour
{
    public string Key = string.Empty;

    /// <summary>The label whose text is set; taken from this object when not set.</summary>
    public Text? _textScript;

    /// <summary>Shows the text of <see cref="Key"/> once the table is loaded; before that the label keeps its text.</summary>
    public void SetTextByKey()
    {
        FindText();
        if (LocalizationController.AllEntriesDictionary is null || !_textScript.Exists())
            return;
        _textScript.isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
        _textScript.text = LocalizationController.GetTextValue(Key);
    }

    public void UpdateTranslation(string key)
    {
        Key = key;
        SetTextByKey();
    }

    public void ChangeText(string text)
    {
        if (!_textScript.Exists())
            return;
        _textScript.isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
        _textScript.text = text;
    }

    protected override void OnEnable() => SetTextByKey();

    protected override void Start() => FindText();

    void FindText()
    {
        if (!_textScript.Exists())
            _textScript = GetComponent<Text>();
    }
}
