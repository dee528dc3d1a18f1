/// <summary>What the crime-map mission request sends.</summary>
public static partial class Data
{
    /// <summary>The ids of the missions still on cooldown; expired entries leave the list.</summary>
    public static List<int> GetMissionPercentageParams()
    {
        var now = DateTime.Now;
        MissionManager.MissionOnCooldownList?.RemoveAll(m => m.CooldownTime <= now);
        return [.. (MissionManager.MissionOnCooldownList ?? []).Select(m => m.ID)];
    }
}
