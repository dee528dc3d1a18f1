namespace Platform.Rooms;

/// <summary>Receivers of a remote call on a view.</summary>
public enum RpcTarget : byte
{
    All,
    Others,
    MasterClient,
}
