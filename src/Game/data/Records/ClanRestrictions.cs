/// <summary>Timers that keep a player from joining, or a clan from taking, members too soon.</summary>
public class ClanRestrictions
{
    public DateTime? JoinClanTimer;
    public DateTime? NewClanMemberTimer;
}
