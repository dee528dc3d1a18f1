using Engine.UI;

/// <summary>A confirm-by-retyping pair: the button works only while both fields agree, and a warning shows while they differ.</summary>
public class ValueMatcher : Behaviour
{
    public InputField? ValueToMatch1;
    public InputField? ValueToMatch2;
    public Text? TextToShow;
    public Button? ButtonToControl;

    protected override void Start()
    {
        if (TextToShow.Exists())
            TextToShow.enabled = false;
    }

    protected override void Update()
    {
        if (!ValueToMatch1.Exists() || !ValueToMatch2.Exists())
            return;
        var match = ValueToMatch1.text == ValueToMatch2.text;
        if (ButtonToControl.Exists())
            ButtonToControl.interactable = match;
        if (TextToShow.Exists())
            TextToShow.enabled = !match;
    }
}
