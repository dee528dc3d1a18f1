namespace Platform.Rooms;

/// <summary>Whether a message must arrive (resent until acknowledged, in order) or may be lost.</summary>
public readonly record struct SendOptions(bool Reliability)
{
    public static readonly SendOptions SendReliable = new(true);
    public static readonly SendOptions SendUnreliable = new(false);
}
