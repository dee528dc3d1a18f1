namespace Platform.Notifications;

/// <summary>A channel the game-level notification manager registers.</summary>
public sealed record GameNotificationChannel(string Id, string Name, string Description);
