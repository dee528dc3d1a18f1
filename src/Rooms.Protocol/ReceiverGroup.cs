namespace Platform.Rooms;

/// <summary>Who receives a raised event when no actors are listed.</summary>
public enum ReceiverGroup : byte
{
    Others,
    All,
    MasterClient,
}
