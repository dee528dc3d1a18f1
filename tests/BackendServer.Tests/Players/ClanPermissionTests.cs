/*
 * Tabulates who may manage whom in a clan and which roles may be handed out, calling the two pure
 * checks in Clans directly.
 */
using BackendServer.Players;

namespace BackendServer.Tests.Players;

public sealed class ClanPermissionTests
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, so these aliases have to stay const.
    /// </summary>
    const int Member = Clans.Member, Elder = Clans.Elder, Coleader = Clans.Coleader, Leader = Clans.Leader, Pending = Clans.Pending;

    [Theory]
    [InlineData(Leader, Member, true)]
    [InlineData(Leader, Elder, true)]
    [InlineData(Leader, Coleader, true)]
    [InlineData(Leader, Pending, true)]
    [InlineData(Coleader, Member, true)]
    [InlineData(Coleader, Elder, true)]
    [InlineData(Coleader, Coleader, false)]
    [InlineData(Coleader, Leader, false)]
    [InlineData(Coleader, Pending, false)]
    [InlineData(Elder, Member, false)]
    [InlineData(Member, Member, false)]
    [InlineData(Pending, Member, false)]
    public void Only_the_leader_and_co_leaders_manage_and_a_co_leader_only_members_and_elders(int actor, int target, bool allowed) =>
        Assert.Equal(allowed, Clans.MayManage(actor, target));

    /// <summary>
    /// Giving reaches one step further than managing: a co-leader may give his own role, yet may
    /// not manage another co-leader. An elder may give none of the roles below him, not even
    /// Member.
    /// </summary>
    [Theory]
    [InlineData(Leader, Leader, true)]
    [InlineData(Leader, Coleader, true)]
    [InlineData(Coleader, Coleader, true)]
    [InlineData(Coleader, Elder, true)]
    [InlineData(Coleader, Leader, false)]
    [InlineData(Elder, Member, false)]
    [InlineData(Member, Member, false)]
    public void A_role_is_given_up_to_the_givers_own(int actor, int role, bool allowed) =>
        Assert.Equal(allowed, Clans.MayGive(actor, role));
}
