/*
 * Checks how the registry on the ResourceManager object rations shooting at a target through a
 * limited pool of tickets, and how it spaces out grenades. A test opens a SceneFixture, makes
 * tagged targets and enemies, then asks for, steals or releases tickets and reads back what is
 * free. Ticket age and the grenade cooldown move only when the test calls Step, so the times below
 * are exact.
 */
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Enemies;

public class ShootTicketsTests
{
    static EnemyAi_ShootTickets Registry()
    {
        // The one tick lets the new component start up, and its zero length leaves ages and
        // cooldowns at zero.
        var registry = new GameObject("ResourceManager").AddComponent<EnemyAi_ShootTickets>();
        EngineSandbox.Tick(1, 0f);
        return registry;
    }

    static GameObject Target(string tag)
    {
        // The companion tag has to be known before an object can carry it, so it is added ahead of
        // the assignment.
        Tags.Add(EnemyAi_ShootTickets.CompanionTag);
        return new GameObject(tag) { tag = tag };
    }

    static GameObject Enemy(string name) => new(name);

    [Theory]
    [InlineData(EnemyAi_ShootTickets.PlayerTag, 100)]
    [InlineData(EnemyAi_ShootTickets.CompanionTag, 60)]
    public void A_pool_admits_one_of_two_sixty_requests_until_the_first_lets_go(string tag, int size)
    {
        using var fixture = new SceneFixture();
        var target = Target(tag);
        var tickets = Registry();
        var (first, second) = (Enemy("A"), Enemy("B"));

        // With the player's 100 tickets, 40 stay free after this, too few for the second 60. The
        // first enemy's extra 10 would fit, yet it is refused because that enemy already holds a
        // ticket.
        Assert.Equal(60, tickets.GiveTicket(target, first, 60, 1));
        Assert.Equal(-1, tickets.GiveTicket(target, second, 60, 1));
        Assert.Equal(-1, tickets.GiveTicket(target, first, 10, 1));
        Assert.Equal(size, tickets.GetTicketForOwner(target) + tickets.GetFreeTicketsForOwner(target));

        tickets.ReleaseTicket(first);
        Assert.Equal(60, tickets.GiveTicket(target, second, 60, 1));
        Assert.True(tickets.IsEnemyUsingTicket(target, second));
    }

    [Theory]
    [InlineData(1, 2, 0f, true)]
    [InlineData(2, 2, 0f, false)]
    [InlineData(3, 2, 0f, false)]
    [InlineData(1, 2, 0.5f, false)]
    public void A_steal_needs_a_lower_priority_and_an_older_ticket(int victimPriority, int thiefPriority, float duration, bool stolen)
    {
        using var fixture = new SceneFixture();
        var target = Target(EnemyAi_ShootTickets.PlayerTag);
        var tickets = Registry();
        var (victim, thief) = (Enemy("Victim"), Enemy("Thief"));
        tickets.GiveTicket(target, victim, 60, victimPriority);
        // The victim's ticket is now exactly 0.5 s old. The row with duration 0.5 expects a
        // refusal, so the age must exceed the duration; equal is not enough.
        tickets.Step(0.5f);

        var result = tickets.StealTicket(target, thief, 60, thiefPriority, duration, out var robbed);

        Assert.Equal(stolen ? 60 : -1, result);
        Assert.Equal(stolen ? victim : null, robbed);
        Assert.Equal(!stolen, tickets.IsEnemyUsingTicket(target, victim));
    }

    [Fact]
    public void A_victim_with_too_few_tickets_loses_them_and_the_thief_still_gets_none()
    {
        using var fixture = new SceneFixture();
        var target = Target(EnemyAi_ShootTickets.PlayerTag);
        var tickets = Registry();
        var (small, big, thief) = (Enemy("Small"), Enemy("Big"), Enemy("Thief"));
        tickets.GiveTicket(target, small, 10, 0);
        // 100 - 10 - 80 leaves 10 free. Big's priority 5 is above the thief's 1, so only Small can
        // be robbed, and 10 + 10 = 20 still falls short of 60.
        tickets.GiveTicket(target, big, 80, 5);
        tickets.Step(1f);

        Assert.Equal(-1, tickets.StealTicket(target, thief, 60, 1, 0f, out var robbed));

        Assert.Same(small, robbed);
        Assert.False(tickets.IsEnemyUsingTicket(target, small));
        Assert.Equal(20, tickets.GetFreeTicketsForOwner(target));
    }

    [Fact]
    public void Targets_that_join_late_get_their_pools_and_untagged_ones_none()
    {
        using var fixture = new SceneFixture();
        var tickets = Registry();
        var player = Target(EnemyAi_ShootTickets.PlayerTag);
        var companion = Target(EnemyAi_ShootTickets.CompanionTag);
        var crate = new GameObject("Crate");

        Assert.Equal((100, 60), (tickets.GetFreeTicketsForOwner(player), tickets.GetFreeTicketsForOwner(companion)));
        Assert.False(tickets.HaveTicket(crate, 1));
        Assert.Equal(-1, tickets.GiveTicket(crate, Enemy("A"), 1, 0));
        Assert.Equal(0, tickets.GetFreeTicketsForOwner(crate));
        // Asking about the crate must not create an entry for it, so only the player and the
        // companion are counted.
        Assert.Equal(2, tickets.CharacterTickets.Count);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void The_grenade_cooldown_is_twenty_seconds_before_player_data_arrives_and_counts_down()
    {
        using var fixture = new SceneFixture();
        var tickets = Registry();

        tickets.GiveGrenadeTicket();
        Assert.False(tickets.CanThrowGrenade());
        Assert.Equal(20f, tickets.GrenadeTicketTime);
        tickets.Step(19.5f);
        Assert.False(tickets.CanThrowGrenade());
        // 19.5 + 0.5 reaches exactly 20 s, and the throw is allowed at that moment, not only after
        // it.
        tickets.Step(0.5f);
        Assert.True(tickets.CanThrowGrenade());

        tickets.GiveGrenadeTicket();
        tickets.ResetGrenadeTicket();
        Assert.True(tickets.CanThrowGrenade());
    }
}
