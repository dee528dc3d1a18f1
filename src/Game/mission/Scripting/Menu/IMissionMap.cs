/// <summary>The menu's mission map as the tutorial's conditions see it.</summary>
public interface IMissionMap
{
    /// <summary>Whether the map has laid out all its missions.</summary>
    bool ShowAllMissions { get; }
}
