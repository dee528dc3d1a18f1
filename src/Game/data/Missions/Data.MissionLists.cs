/// <summary>What the crime-map mission request sends.</summary>
public static partial class Data
{
    /// <summary>The ids of the missions still on cooldown; expired entries leave the list.</summary>
    public static List<int> GetMissionPercentageParams()
    {
        #pragma warning disable RS0030 // Mission cooldowns are kept on the device's clock, in memory only.
        var now = DateTime.Now;
        #pragma warning restore RS0030
        MissionManager.MissionOnCooldownList?.RemoveAll(m => m.CooldownTime <= now);
        return [.. (MissionManager.MissionOnCooldownList ?? []).Select(m => m.ID)];
    }

    /// <summary>
    /// The crime map's missions for the start-up flow, kept as the last crime-map reply; a reply with errors fails
    /// the task with the mapped exception, which the flow turns into its dialog.
    /// </summary>
    public static async Task<BackendService.LogEventResponse> GetMissionPercentageParamsAsync()
    {
        var reply = await BackendService.Backend.LogEventRequestAsync("GET_MISSIONS_WITH_LINEAR_PROGRESSION",
            new Dictionary<string, object?> { ["COOLDOWN_MISSIONS"] = GetMissionPercentageParams() });
        GameSparksManager.LPSequenceResponse = reply;
        return reply;
    }
}
