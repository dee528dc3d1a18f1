/// <summary>
/// The loading flow's profile step: loads or creates the player on the backend and stores the profile. Until the
/// profile intake lands, the flow goes on without a profile and says so.
/// </summary>
public static class PlayerProfileStep
{
    public static Task Run(GameInitializationManager manager, BackendService.BackendBase backend)
    {
        Debug.LogWarning("InitInternal: the player's profile is not loaded yet; the menu opens without it.");
        return Task.CompletedTask;
    }
}
