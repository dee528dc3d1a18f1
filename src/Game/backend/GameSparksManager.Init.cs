using Platform.DevSettings;

public partial class GameSparksManager
{
    /// <summary>Starts the loading flow of the game initialisation manager, without waiting for it.</summary>
    public static void Init(string calledFrom)
    {
        PlatformServices.CrashLog.Log("GameSparksManager->Init called from " + calledFrom);
        if (GameInitializationManager.Instance is not { } manager)
        {
            Debug.LogError("GameSparksManager->Init: there is no game initialisation manager; the loading flow cannot start.");
            return;
        }
        _ = manager.Init();
    }
}
