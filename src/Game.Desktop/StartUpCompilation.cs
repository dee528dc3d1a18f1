using System.Runtime;

namespace Game.Desktop;

/// <summary>
/// Records which methods the program compiles as it starts, in the data folder, and from the second start on compiles
/// them on the other processor cores before the start-up reaches them: most of a returning player's wait for the menu
/// is first-call compilation of the game's code.
/// </summary>
public static class StartUpCompilation
{
    const string ProfileName = "startup.jitprofile";

    public static void Start()
    {
        try
        {
            Directory.CreateDirectory(Application.persistentDataPath);
            ProfileOptimization.SetProfileRoot(Application.persistentDataPath);
            ProfileOptimization.StartProfile(ProfileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the head start is lost: the game compiles each method at its first call, as without a profile.
            Debug.LogWarning($"The start-up compilation profile cannot be kept in {Application.persistentDataPath}: {e.Message}");
        }
    }
}
