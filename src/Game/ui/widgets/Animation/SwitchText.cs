/*
 * A repeating timer walks a list of localisation keys and looks each one up as it is shown, so a
 * changed language appears at the next tick.
 */
using Engine.UI;

/// <summary>Cycles a line through its localised texts, one every 2 seconds.</summary>
public class SwitchText : Behaviour
{
    const float FrameSeconds = 2f;

    public Text? Text;
    public List<string> TextToChange = [];

    int _counter;

    protected override void Start() => InvokeRepeating(nameof(NextText), 0f, FrameSeconds);

    public void NextText()
    {
        if (TextToChange.Count == 0 || !Text.Exists())
            return;
        Text.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
        Text.text = LocalizationController.GetSingleText(TextToChange[_counter]);
        // With three entries the index runs 0, 1, 2, 0.
        _counter = (_counter + 1) % TextToChange.Count;
    }
}
