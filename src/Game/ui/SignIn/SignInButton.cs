using Engine.UI;

/// <summary>The sign-in form's SIGN IN button, with the name and password it would send.</summary>
public class SignInButton : SignInFormButton
{
    public InputField? UserName;
    public InputField? Password;
}
