namespace Platform.Rooms;

/// <summary>Who sent a remote call or stream update, through which view, and when it was received (real time, s).</summary>
public readonly record struct PhotonMessageInfo(Player? Sender, PhotonView? photonView, double SentServerTime);
