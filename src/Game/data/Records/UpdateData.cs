/// <summary>One change of a profile field: the field's name and its new value.</summary>
public class UpdateData
{
    public string? Key;

    /// <summary>Encoded by its runtime type when the change is sent.</summary>
    public object? Value;

    public UpdateData()
    {
    }

    public UpdateData(string? key, object? value)
    {
        Key = key;
        Value = value;
    }
}
