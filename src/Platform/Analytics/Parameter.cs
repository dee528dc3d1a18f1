namespace Platform.Analytics;

/// <summary>One named value of an analytics event: text, a 64-bit integer or a double.</summary>
public sealed class Parameter
{
    public Parameter(string name, string value)
    {
        Name = name;
        Value = value;
    }

    public Parameter(string name, long value)
    {
        Name = name;
        Value = value;
    }

    public Parameter(string name, double value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A string, a long or a double.</summary>
    public object Value { get; }

    public override string ToString() => Name + "=" + Value;
}
