using Engine.UI;

/// <summary>The sign-in form's REGISTER button, with the name, password and display name it would send.</summary>
public class RegisterButton : SignInFormButton
{
    public InputField? UserName;
    public InputField? Password;
    public InputField? DisplayName;
}
