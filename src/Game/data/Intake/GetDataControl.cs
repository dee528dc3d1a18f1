/// <summary>Start-up state: whether the player's data has arrived.</summary>
public static class GetDataControl
{
    public static bool PlayerDataReceived;

    // A fresh engine starts before any player data, as a fresh process does.
    static GetDataControl() => Runtime.ResetCallbacks += () => PlayerDataReceived = false;
}
