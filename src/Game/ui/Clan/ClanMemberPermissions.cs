using static Enumerations;

/// <summary>
/// Who may kick whom and change whose role, checked before anything is sent (the server checks the same rules):
/// the leader acts on anyone, a co-leader on members and elders, nobody on himself.
/// </summary>
public static class ClanMemberPermissions
{
    /// <summary>What a check decides: open the popup, show a toast (its key and the name for "#NAME%"), or nothing.</summary>
    public readonly record struct Outcome(bool Opens, string? Toast, string Name = "")
    {
        public static readonly Outcome Open = new(true, null);
        public static readonly Outcome Nothing = new(false, null);
    }

    /// <summary>The member a profile shows: his account name, player id, clan id and role in that clan.</summary>
    public readonly record struct Target(string AccountName, string? PlayerId, string? ClanId, ClanRole Role);

    public static Outcome Kick(Target target) =>
        Check(target, "Clan_No_Self_Kick", "Coleader_Kick_Coleader", "Coleader_Kick_Leader");

    public static Outcome ChangeRole(Target target) =>
        Check(target, "Change_Self_Role_Lock", "Change_Role_Coleader", "Change_Role_Leader");

    /// <summary>The profile's Kick button: opens "KickMember" when permitted.</summary>
    public static void OnKick(Target target) => Apply(Kick(target), () => ViewControl.Control?.ShowKickPopup());

    /// <summary>The profile's Change role button: opens "ChangeRole" when permitted.</summary>
    public static void OnChangeRole(Target target) => Apply(ChangeRole(target), () => ViewControl.Control?.ShowChangeRole());

    static Outcome Check(Target target, string self, string onColeader, string onLeader)
    {
        if (Data.Player.Clan is not { } clan || clan.Me is not { } me || me.Role is ClanRole.Pending or ClanRole.None)
            return new(false, "Not_In_Clan");
        if (string.IsNullOrEmpty(target.ClanId))
            return new(false, "Player_Not_In_Clan", target.AccountName);
        if (target.ClanId != clan.ID)
            return new(false, "Player_Not_In_Your_Clan", target.AccountName);
        if (target.PlayerId == Data.Player.PlayerID)
            return new(false, self);
        return me.Role switch
        {
            ClanRole.Member => new(false, "Member_Lock"),
            ClanRole.Elder => new(false, "Elder_Lock"),
            ClanRole.Leader => Outcome.Open,
            ClanRole.Coleader => target.Role switch
            {
                ClanRole.Member or ClanRole.Elder => Outcome.Open,
                ClanRole.Coleader => new(false, onColeader),
                ClanRole.Leader => new(false, onLeader),
                _ => Outcome.Nothing,
            },
            _ => Outcome.Nothing,
        };
    }

    static void Apply(Outcome outcome, Action open)
    {
        if (outcome.Opens)
            open();
        else if (outcome.Toast is { } key)
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText(key).Replace("#NAME%", outcome.Name, StringComparison.Ordinal));
    }

    /// <summary>The member of the player's clan whom the open profile shows.</summary>
    public static Custom_GS_Data.Member? ProfileMember() =>
        Data.Player.Clan?.Members?.FirstOrDefault(m => m.ID == EquipItem.PlayerID);
}
