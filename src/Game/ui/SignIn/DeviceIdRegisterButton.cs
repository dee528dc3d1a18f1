using Engine.UI;

/// <summary>The sign-in form's button that registers this device under a display name.</summary>
public class DeviceIdRegisterButton : SignInFormButton
{
    public InputField? DisplayName;
}
