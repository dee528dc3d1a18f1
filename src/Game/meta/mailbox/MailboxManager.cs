/// <summary>The mailbox's start-up hook: the update file is not downloaded in this build, only the tutorial state noted.</summary>
public sealed class MailboxManager
{
    public static MailboxManager Instance { get; private set; } = new();

    static MailboxManager() => Runtime.ResetCallbacks += () => Instance = new();

    bool _isTutorial;

    /// <summary>Whether the tutorial ran when the loading flow asked for the update information.</summary>
    public bool IsTutorial => _isTutorial;

    public void DownloadUpdateFile()
    {
        AFManager.LogLoadingFlowStep(LoadingFlow.DownloadUpdateFile);
        if (Data.TutorialMode())
            _isTutorial = true;
    }
}
