using Engine.UI;

/// <summary>Lets only letters and digits of any script, "." and "_" into a name field.</summary>
public class InputFieldValidation : Behaviour
{
    public InputField? mainInputField;

    protected override void Start()
    {
        if (mainInputField.Exists())
            mainInputField.onValidateInput = Filter;
    }

    public static char Filter(string text, int charIndex, char addedChar) =>
        char.IsLetterOrDigit(addedChar) || addedChar is '.' or '_' ? addedChar : '\0';
}
