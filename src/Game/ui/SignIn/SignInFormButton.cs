using Engine.UI;

/// <summary>A button of a sign-in form: it listens to the button on its own object; the forms sign nobody in yet.</summary>
public abstract class SignInFormButton : Behaviour
{
    protected Button? _button;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        if (_button.Exists())
            _button.onClick.AddListener(OnClick);
    }

    public void OnClick()
    {
    }
}
