namespace Game.Desktop;

/// <summary>
/// Holds the game back while the embedded backend is not running: a database it cannot read is shown to the player,
/// who chooses between setting it aside for a fresh start and quitting; any other failure is shown and ends the game,
/// so the game never looks for a server this computer does not have.
/// </summary>
public static class BackendStartPrompt
{
    public const string DamagedTitle = "Saved data damaged";
    public const string FreshStartText = "START FRESH";
    public const string QuitText = "QUIT";

    /// <summary>Runs <paramref name="start"/> now when the game has its backend, else once the player's answer gives it one.</summary>
    public static void StartWhenReady(LocalServices services, Action start)
    {
        if (services.HasBackend)
            start();
        else if (services.DamagedDatabase is { } file)
            AndroidDialogPopup.Create(DamagedTitle,
                $"The saved data in {Path.GetDirectoryName(file)} is damaged and cannot be read. Set it aside in that folder and start with fresh data? Your progress starts over.",
                FreshStartText, QuitText, answer => _ = Answered(answer, services, start));
        else
            CannotStart();
    }

    static async Task Answered(MessageResponse answer, LocalServices services, Action start)
    {
        if (answer != MessageResponse.OK)
        {
            Application.Quit();
            return;
        }
        await services.StartOnFreshDatabaseAsync();
        if (services.HasBackend)
            start();
        else
            CannotStart();
    }

    static void CannotStart() =>
        AndroidMessagePopup.Create("Cannot start",
            $"The game could not open its saved data. What went wrong is written in Player.log in {Application.persistentDataPath}.",
            QuitText, _ => Application.Quit());
}
