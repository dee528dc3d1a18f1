/// <summary>How long ago the player's account was made: the first week, the first month, later.</summary>
public enum PlayerNotificationSegment
{
    Starters = 0,
    Heisters = 1,
    Legends = 2,
}
