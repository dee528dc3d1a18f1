namespace Platform.Rooms;

/// <summary>Receivers and caching of a raised event; <see cref="TargetActors"/>, when set, overrides <see cref="Receivers"/>.</summary>
public sealed class RaiseEventOptions
{
    public static readonly RaiseEventOptions Default = new();

    public ReceiverGroup Receivers { get; set; }

    public EventCaching CachingOption { get; set; }

    public int[]? TargetActors { get; set; }
}
