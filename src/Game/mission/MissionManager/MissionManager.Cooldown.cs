/// <summary>Missions started in the last minutes, which the crime map is not to offer again yet. Kept in memory only.</summary>
public partial class MissionManager
{
    public static readonly TimeSpan CooldownDuration = TimeSpan.FromMinutes(7);

    public record MissionOnCooldown(int ID, DateTime CooldownTime);

    /// <summary>Puts the mission being started on the cooldown, against the device's local clock.</summary>
    #pragma warning disable RS0030 // Mission cooldowns are kept on the device's clock, in memory only.
    public static void AddMissionOnCooldown(int id) => (MissionOnCooldownList ??= []).Add(new MissionOnCooldown(id, DateTime.Now + CooldownDuration));
    #pragma warning restore RS0030
}
