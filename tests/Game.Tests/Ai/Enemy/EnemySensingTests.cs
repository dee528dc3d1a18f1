/*
 * Checks how enemies sense and choose what to fight: sight from cover and in the open, target
 * weights, shoot tickets, answers to a shooter, searching and reactions to danger. Most tests
 * build a small scene from the Enemy, Target, Wall and Registry helpers, fill the enemy's
 * SensoryData blackboard by hand, and call one behaviour-tree task directly. Small subclasses of
 * the tasks take the enemy in their constructor, so no tree has to run. Results are read from the
 * returned status and from the same blackboard. Tickets and player positions live in static
 * ResourceManager fields, which Dispose resets.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Tests.Scene;

namespace Game.Tests.Enemies;

public class EnemySensingTests : IDisposable
{
    // The registry's shared entries these tests set stay with them.
    public void Dispose()
    {
        ResourceManager.Tickets = null;
        ResourceManager.Pool_Miscellaneous = null;
        ResourceManager.PlayersPositions = [];
    }

    /// <summary>
    /// The layer the test walls are put on so that sight checks are stopped by them.
    /// </summary>
    const int SightBlocking = 8;

    /// <summary>
    /// Resets the blackboard after placing the enemy, so that each test starts from known values
    /// and sets only the fields its task reads.
    /// </summary>
    static EnemyAi_Container Enemy(Vector3 at)
    {
        var enemy = MissionTemplates.Instantiate("Enemies/", "Character_BankGuard_Pistol", "test")!.GetComponent<EnemyAi_Container>()!;
        enemy.transform.position = at;
        enemy.SensoryData.Reset();
        return enemy;
    }

    /// <summary>
    /// Makes a target with no character container unless it is downed. A downed one gets an
    /// animator whose only state, Down_Idle, is also the default, so the character counts as downed
    /// from the animation state alone.
    /// </summary>
    static GetCharacterPosition Target(Vector3 at, bool downed = false)
    {
        var go = new GameObject("Player");
        go.transform.position = at;
        var position = go.AddComponent<GetCharacterPosition>();
        if (!downed)
            return position;
        var body = go.AddComponent<CharacterContainer>();
        var controller = new AnimatorController("Downed");
        var layer = controller.AddLayer("Base Layer");
        layer.defaultState = layer.AddState("Down_Idle", null);
        body.Anim = go.AddComponent<Animator>();
        body.Anim.runtimeAnimatorController = controller;
        position._characterContainer = body;
        return position;
    }

    static void Wall(Vector3 centre, Vector3 size)
    {
        var wall = new GameObject("Wall") { layer = SightBlocking };
        wall.transform.position = centre;
        wall.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>
    /// Assigns the inherited _enemy field directly, which lets a test call OnUpdate without a
    /// behaviour tree; the other task subclasses here do the same.
    /// </summary>
    sealed class SeeTask : EnemyAi_GetVisibleTargetts
    {
        public SeeTask(EnemyAi_Container enemy) => _enemy = enemy;
    }

    sealed class FlagTask : EnemyAi_ChooseTagetFlag
    {
        public FlagTask(EnemyAi_Container enemy) => _enemy = enemy;
    }

    sealed class TicketTask : EnemyAi_HaveTicketToShoot
    {
        public TicketTask(EnemyAi_Container enemy) => _enemy = enemy;
    }

    // A wall hides the target from the cover point itself but not from its left lean spot.
    [Theory]
    [InlineData(CoverData.CoverPointType.CrouchAndLean, CoverData.CameraType.Left, true)]
    [InlineData(CoverData.CoverPointType.CrouchAndLean, CoverData.CameraType.Right, false)]
    [InlineData(CoverData.CoverPointType.CrouchAndStand, CoverData.CameraType.Left, false)]
    public void An_enemy_in_a_lean_cover_sees_only_through_its_lean_lines(CoverData.CoverPointType type, CoverData.CameraType side, bool sees)
    {
        using var fixture = new SceneFixture();
        // The wall covers x from -0.3 to 0.7 at z = 5, halfway to the target at z = 10. A line
        // from the left lean spot at x = -1.5 crosses there at -0.75 and passes. Lines from the
        // cover point (x = 0) and the right lean spot (x = 0.4) cross at 0 and 0.2 and are
        // blocked.
        Wall(new Vector3(0.2f, 1.5f, 5f), new Vector3(1f, 3f, 0.2f));
        var cover = new CoverData
        {
            CoverType = type, CameraSide = side, WorldPositions = Vector3.Zero,
            PositionLeft = new Vector3(-1.5f, 0, 0), PositionRight = new Vector3(0.4f, 0, 0),
        };

        Assert.Equal(sees, EnemyAi_Sight.IsVisibleFromCover(cover, Target(new Vector3(0, 0, 10))));
        // The same left spot sees the target when checked as open ground, which shows that the
        // false results above come from the cover's rules and not from the scene.
        Assert.True(EnemyAi_Sight.IsVisibleFromOpenSpace(new Vector3(-1.5f, 0, 0), Target(new Vector3(0, 0, 10))));
        Assert.False(EnemyAi_Sight.IsVisibleForHeavyEnemy(Vector3.Zero, null, null));
    }

    /// <summary>
    /// The 250 m limit is exclusive: 249.9 is seen and 250 is not. The downed case uses 20 m so
    /// that distance can't be what hides the target.
    /// </summary>
    [Theory]
    [InlineData(249.9f, false, true)]
    [InlineData(250f, false, false)]
    [InlineData(20f, true, false)]
    public void Downed_targets_and_targets_250_m_away_or_more_are_never_visible(float distance, bool downed, bool visible)
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy(Vector3.Zero);
        var target = Target(new Vector3(0, 0, distance), downed);
        EngineSandbox.Tick(1, 0.02f);
        // The transform and its position component go into two lists that describe the same
        // targets, so both have to be filled together.
        enemy.SensoryData.AllTargetts.Add(target.transform);
        enemy.SensoryData.AllTargettsPositions.Add(target);

        new SeeTask(enemy).OnUpdate();

        Assert.Equal(visible, enemy.SensoryData.VisibleTarget.Contains(target.transform));
    }

    // Distance over 17 m plus the share of tickets held; a companion weighs 1.5 times.
    [Theory]
    [InlineData(10f, 0, 100, false, 0.588f)]
    [InlineData(5f, 60, 40, false, 0.894f)]
    [InlineData(5f, 60, 40, true, 1.341f)]
    public void A_target_is_weighed_by_its_distance_and_the_tickets_already_held_on_it(float distance, int held, int free, bool companion, float factor)
    {
        using var fixture = new SceneFixture();
        var target = new GameObject("Target");
        if (companion)
        {
            // The tag is registered before use, since an object can only be given a tag that is
            // known.
            Tags.Add(EnemyAi_ShootTickets.CompanionTag);
            target.tag = EnemyAi_ShootTickets.CompanionTag;
        }

        // Traced for 5 m with 60 held and 40 free: 5 / 17 = 0.294, plus 60 / (60 + 40) = 0.6,
        // gives 0.894, and a companion gets 0.894 * 1.5 = 1.341. Without any tickets held, 10 m
        // gives 10 / 17 = 0.588.
        Assert.Equal(factor, EnemyAi_ChooseTargetAdvanced.Weigh(null, target.transform, distance, held, free).ChooseFactor, 3);
    }

    /// <summary>
    /// Builds a ticket registry with one pool per target and publishes it in
    /// ResourceManager.Tickets, where the tasks look for it. Call it before running a task that
    /// needs tickets.
    /// </summary>
    static EnemyAi_ShootTickets Registry(params GameObject[] targets)
    {
        var tickets = new GameObject("Tickets").AddComponent<EnemyAi_ShootTickets>();
        foreach (var target in targets)
            tickets.CharacterTickets.Add(new TicketPool(target, EnemyAi_ShootTickets.PlayerTickets));
        ResourceManager.Tickets = tickets;
        return tickets;
    }

    [Fact]
    public void A_close_seen_shooter_who_hurt_the_enemy_is_answered_once_then_ten_calls_must_pass()
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy(Vector3.Zero);
        enemy.ShootTicket = 40;
        // The current target at 15 m is farther than the shooter at 7.9 m, so turning to the
        // shooter is an improvement.
        var current = Target(new Vector3(0, 0, 15));
        current.NetworkID = 1;
        var shooter = Target(new Vector3(0, 0, 7.9f));
        shooter.NetworkID = 2;
        Registry(shooter.gameObject);
        // The damage record holds only the shooter's network id; this entry lets id 2 be resolved
        // to a position.
        ResourceManager.PlayersPositions = new() { [2] = shooter };
        var data = enemy.SensoryData;
        data.Target = current.transform;
        data.TargetPosition = current;
        data.VisibleTargetPositions.Add(shooter);
        data.TakenDamageWhileMoveOrHide = 5f;
        data.TakenDamageShooterID = 2;
        var flag = new FlagTask(enemy);

        // Call 1 answers, calls 2 to 10 are refused, and call 11 answers again.
        var answers = Enumerable.Range(0, 11).Select(_ => flag.CheckForShooter()).ToList();

        Assert.Equal([true, .. Enumerable.Repeat(false, 9), true], answers);
        Assert.Equal(2, data.ForceTargetToShooter);
        shooter.transform.position = new Vector3(0, 0, 8f);
        // Ten calls use up the wait that began with the last answer, so the refusal that follows
        // can only come from the distance: 8 m is already too far.
        Enumerable.Range(0, 10).ToList().ForEach(_ => flag.CheckForShooter());
        Assert.False(flag.CheckForShooter());
    }

    [Theory]
    [InlineData(11.9f, true)]
    [InlineData(12f, false)]
    public void A_ticket_is_stolen_only_within_12_m(float distance, bool steals)
    {
        using var fixture = new SceneFixture();
        var target = Target(Vector3.Zero);
        var tickets = Registry(target.gameObject);
        // The holder is 30 m away and has all 100 tickets, so the thief can get his 40 only by
        // taking them from the holder.
        var holder = Enemy(new Vector3(0, 0, 30));
        tickets.GiveTicket(target.gameObject, holder.gameObject, 100, 1);
        holder.SensoryData.CurrentTicket = 100;
        // Time passes in the pool between the holder's grant and the thief's request.
        tickets.Step(1.5f);
        var thief = Enemy(new Vector3(0, 0, distance));
        thief.UseTickets = true;
        thief.ShootTicket = 40;
        thief.SensoryData.Target = target.transform;

        var answer = new TicketTask(thief).OnUpdate();

        Assert.Equal(steals ? Engine.Toolkit.BehaviorTrees.BehaviorStatus.Success : Engine.Toolkit.BehaviorTrees.BehaviorStatus.Failure, answer);
        // A theft also empties the holder's blackboard, so the holder stops counting on tickets it
        // has lost. A refused theft leaves its 100 untouched.
        Assert.Equal(steals ? 0 : 100, holder.SensoryData.CurrentTicket);
    }

    [Fact]
    public void Have_a_ticket_to_shoot_fails_when_the_pool_refuses_the_ticket()
    {
        using var fixture = new SceneFixture();
        var target = Target(Vector3.Zero);
        var tickets = Registry(target.gameObject);
        var enemy = Enemy(new Vector3(0, 0, 5));
        enemy.UseTickets = true;
        enemy.ShootTicket = 40;
        enemy.SensoryData.Target = target.transform;
        // The pool still files the enemy from an earlier burst whose ticket its blackboard already dropped.
        tickets.GiveTicket(target.gameObject, enemy.gameObject, 20, 1);

        // The task must report the pool's refusal and not assume success: the blackboard stays
        // below one ticket, so the enemy doesn't shoot on a ticket it was never given.
        Assert.Equal(Engine.Toolkit.BehaviorTrees.BehaviorStatus.Failure, new TicketTask(enemy).OnUpdate());
        Assert.True(enemy.SensoryData.CurrentTicket < 1);
    }

    sealed class CloseSearch : EnemyAi_FindTargetClose
    {
        public CloseSearch(EnemyAi_Container enemy) => _enemy = enemy;
    }

    // Searching walks while the target is out of sight, except for an enemy bound to its area, and ends once it is seen.
    [Theory]
    [InlineData(false, false, Engine.Toolkit.BehaviorTrees.BehaviorStatus.Running)]
    [InlineData(true, false, Engine.Toolkit.BehaviorTrees.BehaviorStatus.Success)]
    [InlineData(false, true, Engine.Toolkit.BehaviorTrees.BehaviorStatus.Success)]
    public void A_lost_target_is_searched_for_until_it_is_seen_unless_the_enemy_must_stay_in_its_area(bool stayInArea, bool seen, Engine.Toolkit.BehaviorTrees.BehaviorStatus answer)
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy(Vector3.Zero);
        enemy.StayInArea = stayInArea;
        var target = Target(new Vector3(0, 0, 20));
        enemy.SensoryData.Target = target.transform;
        enemy.SensoryData.TargetPosition = target;
        var search = new CloseSearch(enemy);
        // OnStart runs while the target is still unseen, so the seen case covers a target that
        // comes into view after the search has begun.
        search.OnStart();
        if (seen)
            enemy.SensoryData.VisibleTarget.Add(target.transform);

        Assert.Equal(answer, search.OnUpdate());
        // Movement has to agree with the status: the enemy walks exactly when the search reports
        // Running.
        Assert.Equal(answer == Engine.Toolkit.BehaviorTrees.BehaviorStatus.Running, enemy.MoveControl!.IsMoving());
        // Losing the target altogether is a Failure, unlike seeing it or being bound to an area,
        // which both end in Success.
        enemy.SensoryData.Target = null;
        Assert.Equal(Engine.Toolkit.BehaviorTrees.BehaviorStatus.Failure, search.OnUpdate());
    }

    sealed class DangerCheck : EnemyAi_CheckDangerA
    {
        public DangerCheck(EnemyAi_Container enemy) => _enemy = enemy;
    }

    /// <summary>
    /// The situations the danger check is put in; the test turns each into a distance, a damage
    /// value, a retreat count and a cover state.
    /// </summary>
    public enum Danger
    {
        HurtWhileHidden,
        HurtStandingInCover,
        HurtStandingInTheOpen,
        TooCloseWithRetreats,
        TooCloseWithoutRetreats,
        AlreadyReacting,
    }

    /// <summary>
    /// The last column is the damage left afterwards. Damage taken while standing in cover is
    /// cleared without a reaction, while standing in the open or already reacting leaves the 5
    /// points in place.
    /// </summary>
    [Theory]
    [InlineData(Danger.HurtWhileHidden, EnemyEnumerations.ReactionType.UnhideAndShoot, 0f)]
    [InlineData(Danger.HurtStandingInCover, EnemyEnumerations.ReactionType.None, 0f)]
    [InlineData(Danger.HurtStandingInTheOpen, EnemyEnumerations.ReactionType.StandAndShoot, 5f)]
    [InlineData(Danger.TooCloseWithRetreats, EnemyEnumerations.ReactionType.RetreatAndShoot, 0f)]
    [InlineData(Danger.TooCloseWithoutRetreats, EnemyEnumerations.ReactionType.UnhideAndShoot, 0f)]
    [InlineData(Danger.AlreadyReacting, EnemyEnumerations.ReactionType.MoveAndShoot, 5f)]
    public void Damage_or_a_player_too_close_becomes_the_pending_reaction(Danger danger, EnemyEnumerations.ReactionType reaction, float damageLeft)
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy(Vector3.Zero);
        // The path alternative is what separates the open from cover here: approaching in a clear
        // area makes damage lead to StandAndShoot.
        enemy.PathAlternative = danger == Danger.HurtStandingInTheOpen
            ? EnemyAIControl.PathAlternative.ApproachInClearArea
            : EnemyAIControl.PathAlternative.FindClosestCover;
        var data = enemy.SensoryData;
        // Each case has a single trigger: either 5 damage with the target at 20 m, or no damage
        // with the target at 2 m.
        var far = danger is not (Danger.TooCloseWithRetreats or Danger.TooCloseWithoutRetreats);
        var target = Target(new Vector3(0, 0, far ? 20f : 2f));
        data.Target = target.transform;
        data.TakenDamageWhileMoveOrHide = far ? 5f : 0f;
        // With two retreats left the enemy backs off; with none it has to fight from where it is,
        // so the reaction becomes UnhideAndShoot.
        data.RetreatNumber = danger == Danger.TooCloseWithoutRetreats ? 0f : 2f;
        if (danger == Danger.HurtWhileHidden)
        {
            // The hiding node is set before Hide is called, so that the enemy has a cover to hide
            // in.
            data.CurrentNodeHidding = new NodeInfluenceMap(1, Vector3.Zero) { CoverDataNode = new CoverData() };
            enemy.CoverControl!.Hide();
        }
        if (danger == Danger.AlreadyReacting)
            data.ReactionType = EnemyEnumerations.ReactionType.MoveAndShoot;

        // The task returns Success in all six cases, even when no reaction results; the outcome is
        // passed on through ReactionType.
        Assert.Equal(Engine.Toolkit.BehaviorTrees.BehaviorStatus.Success, new DangerCheck(enemy).OnUpdate());

        Assert.Equal(reaction, data.ReactionType);
        if (danger != Danger.HurtWhileHidden)
            Assert.Equal(damageLeft, data.TakenDamageWhileMoveOrHide);
    }
}
