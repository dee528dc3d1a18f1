namespace Platform.Rooms;

/// <summary>Who may make a remote call on a view; the room service names the real sender of every call.</summary>
public enum RpcSender
{
    Anyone,

    /// <summary>The player who owns the view, as for everything a player's character does.</summary>
    Owner,

    /// <summary>The master client, where it decides for the room.</summary>
    Master,
}
