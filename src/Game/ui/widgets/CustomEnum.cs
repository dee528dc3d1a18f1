using Engine.UI;

/// <summary>
/// An option row that steps through its choices on each press and tells the panel above it
/// ("OnCustomEnumClicked"). <see cref="Value"/> is the chosen index.
/// </summary>
public class CustomEnum : Behaviour
{
    public List<string> Options = ["Off", "On"];
    public Text? ValueText;
    public Button? Button;
    int _value;

    public int Value
    {
        get => _value;
        set
        {
            _value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            ShowValue();
        }
    }

    protected override void Awake()
    {
        Button ??= GetComponent<Button>();
        if (Button.Exists())
            Button.onClick.AddListener(Next);
        ShowValue();
    }

    public void Next()
    {
        Value = Options.Count == 0 ? 0 : (_value + 1) % Options.Count;
        SendMessageUpwards("OnCustomEnumClicked", null, false);
    }

    void ShowValue()
    {
        if (ValueText.Exists() && _value < Options.Count)
            ValueText.text = LocalizationController.GetSingleText(Options[_value]);
    }
}
