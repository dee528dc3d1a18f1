using Engine.UI;
using static Enumerations;

/// <summary>Localises a settings dropdown: option i shows "Menu_Settings_" + <see cref="Type"/> + "_" + its scene text.</summary>
public class LocalizationForDropdown : Behaviour
{
    public DropDownType Type;

    Dropdown? _dropdownScript;

    // The option texts as the scene set them, recorded once, in option order.
    List<string> _optionsDefaultTexts = [];

    /// <summary>Finds the dropdown and records its option texts.</summary>
    public void Initialize()
    {
        _dropdownScript = GetComponent<Dropdown>();
        SetDirection();
        _optionsDefaultTexts = _dropdownScript.Exists() ? [.. _dropdownScript.options.Select(option => option.text)] : [];
    }

    public void SetTranslation()
    {
        if (!_dropdownScript.Exists())
            Initialize();
        if (!_dropdownScript.Exists())
            return;
        SetDirection();
        var options = _dropdownScript.options;
        for (var i = 0; i < Math.Min(options.Count, _optionsDefaultTexts.Count); i++)
            options[i].text = LocalizationController.GetSingleText("Menu_Settings_" + Type + "_" + _optionsDefaultTexts[i]);
        _dropdownScript.RefreshShownValue();
    }

    protected override void Start()
    {
        Initialize();
        SetTranslation();
    }

    void SetDirection()
    {
        if (!_dropdownScript.Exists())
            return;
        var rightToLeft = LocalizationController.Language == LanguageCodes.SA;
        if (_dropdownScript.captionText.Exists())
            _dropdownScript.captionText.isRightToLeftText = rightToLeft;
        if (_dropdownScript.itemText.Exists())
            _dropdownScript.itemText.isRightToLeftText = rightToLeft;
    }
}
