/*
 * Simulates the bank fight and records what the enemies do. The test loads the mission, starts the
 * first wave, adds one walking policeman and then ticks frame by frame, gathering a Seen record
 * per enemy. The closing checks are mostly lower bounds over the group, while the added walker is
 * checked by itself for its change of behaviour.
 */
using System.Numerics;
using Game.Tests.Scene;
using Reaction = EnemyEnumerations.ReactionType;

namespace Game.Tests.Enemies;

public class BankFirefightTests
{
    /// <summary>
    /// Sums up one enemy over the run: the flags stay set once seen, and Farthest is the largest
    /// distance from the place where the enemy was first recorded.
    /// </summary>
    sealed class Seen
    {
        public bool Hid, Shot;
        public float Farthest;
        public Vector3 Start;
        public HashSet<Reaction> Reactions = [];
    }

    // The bank's static enemies, its car passengers and the first wave fight the player standing at the entrance for
    // a minute of game time; every few seconds each enemy takes a hit, as the player's fire would give it.
    [Fact]
    public void The_bank_enemies_take_cover_hide_react_to_hits_shoot_and_leave_their_opening_behaviour()
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, 0.05f);
        ResourceManager.EnemyWaveControllerScript!.StartWave(0);
        var walker = MissionTemplates.Instantiate("Enemies/", "Character_PoliceMan_Pistol", "test")!.GetComponent<EnemyAi_Container>()!;
        walker.transform.position = new Vector3(-4f, 0f, -12f);
        // The navigation agent keeps a position of its own, so it is moved along with the
        // transform.
        walker.NavAgent!.Warp(walker.transform.position);
        walker.CurrentBehaviour = EnemyAIControl.BehaviourType.GoToArea;
        // Seeing the player is what must take the walker from GoToArea to Normal, as checked at
        // the end.
        walker.SwitchBehaviour = EnemyAIControl.SwitchBehavior.WhenSeePlayer;
        walker.SetBehaviour(EnemyAIControl.BehaviourType.GoToArea);
        var seen = new Dictionary<EnemyAi_Container, Seen>();

        for (var frame = 0; frame < 1200; frame++)
        {
            EngineSandbox.Tick(1, 0.05f);
            foreach (var enemy in ResourceManager.AllCopsEnemyAiNew)
            {
                // Enemies can join the list while the fight runs, so a record is made at first
                // sight; it also outlives the enemy's place in the list.
                if (!seen.TryGetValue(enemy, out var record))
                    seen[enemy] = record = new Seen { Start = enemy.transform.position };
                record.Hid |= enemy.CoverControl!.IsHidden();
                record.Shot |= enemy.SensoryData.IsShooting;
                record.Farthest = MathF.Max(record.Farthest, Vector3.Distance(record.Start, enemy.transform.position));
                record.Reactions.Add(enemy.SensoryData.ReactionType);
                // True at frames 50, 150 and so on up to 1150: twelve hits, 5 s apart.
                if (frame % 100 == 50)
                    enemy.SensoryData.TakenDamageWhileMoveOrHide += 5f;
            }
        }

        Assert.Empty(fixture.Errors);
        Assert.True(seen.Count >= 10, $"{seen.Count} enemies fought");
        Assert.True(seen.Values.Count(s => s.Hid) >= 2, "enemies hid behind covers");
        Assert.True(seen.Values.Count(s => s.Shot) >= 5, "enemies shot");
        Assert.True(seen.Values.Count(s => s.Farthest > 5f) >= 5, "enemies moved");
        // The first argument is the superset: the three listed reactions must all have occurred,
        // and further ones are allowed.
        Assert.Subset(seen.Values.SelectMany(s => s.Reactions).ToHashSet(), new HashSet<Reaction> { Reaction.None, Reaction.UnhideAndShoot, Reaction.MoveAndShoot });
        Assert.Equal(EnemyAIControl.BehaviourType.Normal, walker.CurrentBehaviour);
        Assert.Equal(EnemyAIControl.BehaviourType.Normal, walker.RunningBehaviour);
        Assert.NotNull(walker.BehaviorTree!.FindTask<EnemyAi_CheckDrill>());
        MissionManager.DestroyObjects();
    }
}
