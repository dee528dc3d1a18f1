/// <summary>Start-up state: whether the player's data has arrived.</summary>
public static class GetDataControl
{
    public static bool PlayerDataReceived;
}
