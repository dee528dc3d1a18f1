/*
 * Counts the experience text and bar from the old value to a new one. SetValue starts a repeating
 * Step, which blends the two, hands the result to Show and cancels itself once _factor reaches 1;
 * SetInstant shows the value without a count. Both give way to ShowMaxLevel when the player's
 * level is at or above the highest one in the metadata.
 */
using Assets.DataModels;
using Engine.UI;

/// <summary>The experience counter: "value/needed" counting up with its bar, or "MAX LEVEL" at the top level.</summary>
public class ChangeValueExp : Behaviour
{
    const float StepSeconds = 0.02f;
    const float Increment = 0.05f;
    const string MaxLevelKey = "MAX LEVEL";

    public Text? ExpText;
    public RectTransform? ExpTextTransform;
    public Image? ExpirienceBar;
    float _factor;
    float _oldValue;
    float _currentValue;
    int _neededExp;

    protected override void Awake()
    {
        FindText();
        TextWidth.Fit(ExpText, ExpTextTransform);
    }

    public void SetValue(int value, int neededExp)
    {
        if (AtTopLevel())
        {
            ShowMaxLevel();
            return;
        }
        _currentValue = value;
        _neededExp = neededExp;
        // A repeat still running is stopped first, or Step would run twice as often.
        CancelInvoke(nameof(Step));
        InvokeRepeating(nameof(Step), 0f, StepSeconds);
    }

    public void SetInstant(int value, int neededExp)
    {
        FindText();
        _oldValue = _currentValue = value;
        _factor = 0f;
        Show(value, neededExp);
        if (AtTopLevel())
            ShowMaxLevel();
    }

    void Step()
    {
        _factor = Math.Min(_factor + Increment, 1f);
        // Rounds up: from 10 to 15, the first factor of 0.05 gives 10.25 and shows 11.
        var shown = (int)MathF.Ceiling(_oldValue + (_currentValue - _oldValue) * Math.Max(_factor, 0f));
        Show(shown, _neededExp);
        if (_factor < 1f)
            return;
        _factor = 0f;
        _oldValue = _currentValue;
        CancelInvoke(nameof(Step));
    }

    void Show(int shown, int needed)
    {
        if (ExpText.Exists())
            ExpText.text = shown + "/" + needed;
        TextWidth.Fit(ExpText, ExpTextTransform);
        // 0 of 0 gives an empty bar and 120 of 100 a full one; a positive value with needed at 0
        // is full too, without a division.
        if (ExpirienceBar.Exists())
            ExpirienceBar.fillAmount = shown == 0 ? 0f : shown < needed ? (float)shown / needed : 1f;
    }

    void ShowMaxLevel()
    {
        if (ExpirienceBar.Exists())
            ExpirienceBar.fillAmount = 1f;
        if (ExpText.Exists())
            ExpText.text = LocalizationController.GetSingleText(MaxLevelKey);
        TextWidth.Fit(ExpText, ExpTextTransform);
    }

    static bool AtTopLevel() =>
        MetaData.Upgrades?.CharacterLevel is { Count: > 0 } levels && Data.Player.Level >= levels.Max(level => level.CharacterLevel);

    void FindText()
    {
        if (!ExpText.Exists())
            ExpText = GetComponent<Text>();
        if (!ExpTextTransform.Exists())
            ExpTextTransform = GetComponent<RectTransform>();
    }
}
