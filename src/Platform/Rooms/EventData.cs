namespace Platform.Rooms;

/// <summary>A raised event as received: its code, the sender's actor number and its content.</summary>
public sealed class EventData(byte code, int sender, object? customData)
{
    public byte Code { get; } = code;

    public int Sender { get; } = sender;

    public object? CustomData { get; } = customData;

    public override string ToString() => $"Event {Code} from #{Sender:00}: {Describe(CustomData)}";

    static string Describe(object? value) => value switch
    {
        null => "null",
        object?[] values => "[" + string.Join(", ", values.Select(Describe)) + "]",
        _ => value.ToString() ?? string.Empty,
    };
}
