/// <summary>Whether a multiplayer match is running.</summary>
public static class MPHelper
{
    public static bool IsMultiplayer() => MultiplayerManager.Instance.Exists() && MultiplayerManager.Instance!.CurrentMatch is not null;
}
