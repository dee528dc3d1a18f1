/// <summary>Missions started in the last minutes, which the crime map is not to offer again yet. Kept in memory only.</summary>
public partial class MissionManager
{
    public static readonly TimeSpan CooldownDuration = TimeSpan.FromMinutes(7);

    public record MissionOnCooldown(int ID, DateTime CooldownTime);

    public static List<MissionOnCooldown>? MissionOnCooldownList;

    /// <summary>Puts the mission being started on the cooldown, against the device's local clock.</summary>
    public static void AddMissionOnCooldown(int id) => (MissionOnCooldownList ??= []).Add(new MissionOnCooldown(id, DateTime.Now + CooldownDuration));
}
