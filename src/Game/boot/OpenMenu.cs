using Engine.SceneManagement;

/// <summary>
/// Stands in for the loading flow's end in the loading scene: loads the player's profile, then opens the menu through
/// the loading screen. A failed load is shown with a retry; the menu does not open on a profile that was not read.
/// </summary>
public class OpenMenu : Behaviour
{
    /// <summary>What runs before the menu opens: the profile step with what it needs. A test of the scenes alone sets nothing to run.</summary>
    public static Func<Behaviour, Task> BeforeMenu = LoadProfile;

    static OpenMenu() => Runtime.ResetCallbacks += () => BeforeMenu = LoadProfile;

    protected override void Start() => StartLoading();

    static async Task LoadProfile(Behaviour runner)
    {
        await ProfilePrerequisites.EnsureAsync(runner);
        await PlayerDataLoad.RunAsync();
        GameSparksManager.AllDataLoaded = true;
    }

    void StartLoading() => _ = LoadAndOpen();

    async Task LoadAndOpen()
    {
        try
        {
            await BeforeMenu(this);
        }
        catch (Exception e)
        {
            Debug.LogError("The player's profile could not be loaded: " + e.Message);
            AndroidMessagePopup.Create("Error", "Unknown error", "Retry", _ => StartLoading());
            return;
        }
        if (LoadingScreen.Instance != null)
        {
            LoadingScreen.Instance.LoadLevel(GameScenes.MenuNew, nameof(OpenMenu));
            return;
        }
        Debug.LogWarning("OpenMenu: no loading screen was made at start-up; the menu opens without it.");
        SceneManager.LoadScene(GameScenes.MenuNew);
    }
}
