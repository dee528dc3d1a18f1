using static ScriptObjects;

/// <summary>A menu action on one tutorial-aware button named by the document, looked up again while it is missing.</summary>
public abstract class MenuButtonAction : TriggerAction
{
    public GameObject? Button;
    public string? ButtonName;
    public ButtonControl? _controlScript;

    /// <summary>The button's control; none while the button or its control is missing.</summary>
    protected ButtonControl? Control()
    {
        if (!Button.Exists())
            Button = FindActive(ButtonName);
        if (!_controlScript.Exists() && Button.Exists())
            _controlScript = Button.GetComponent<ButtonControl>();
        return _controlScript.Exists() ? _controlScript : null;
    }

    /// <summary>The held button's name, else the name that was read.</summary>
    protected string? WrittenName => Button.Exists() ? Button.name : ButtonName;
}
