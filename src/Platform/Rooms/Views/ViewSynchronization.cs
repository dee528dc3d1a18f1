namespace Platform.Rooms;

/// <summary>How a view's state stream travels; the OnChange forms skip updates equal to the last one sent.</summary>
public enum ViewSynchronization
{
    Off,
    ReliableDeltaCompressed,
    Unreliable,
    UnreliableOnChange,
}
