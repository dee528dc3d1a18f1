/*
 * Plays wave 0 of the bank mission for 1200 frames of 0.05 s, a simulated minute, and samples each
 * listed enemy after every frame into its own Record. The summaries, the player's name and the
 * scene's errors then go to the test output. Nothing is asserted, so the run fails only when
 * something throws, and its result is meant to be read.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;
using Xunit.Abstractions;

namespace Game.Tests.Enemies;

public class BankFirefightTests(ITestOutputHelper output)
{
    sealed class Record
    {
        /// <summary>
        /// These latch: once set by |= in a sampled frame they stay set, so a single frame in cover
        /// or firing is enough.
        /// </summary>
        public bool Hid, Shot, Walked;
        public HashSet<EnemyEnumerations.ReactionType> Reactions = [];
        public HashSet<EnemyAIControl.BehaviourType?> Behaviours = [];
        /// <summary>
        /// Position when the enemy was first sampled; Farthest is the greatest straight-line
        /// distance from it, not the length of the path walked.
        /// </summary>
        public Vector3 Start;
        public float Farthest;
    }

    [Fact]
    public void Probe()
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, 0.05f);
        ResourceManager.EnemyWaveControllerScript!.StartWave(0);
        var records = new Dictionary<EnemyAi_Container, Record>();
        for (var frame = 0; frame < 1200; frame++)
        {
            EngineSandbox.Tick(1, 0.05f);
            foreach (var e in ResourceManager.AllCopsEnemyAiNew.ToList())
            {
                if (!records.TryGetValue(e, out var r))
                    records[e] = r = new Record { Start = e.transform.position };
                r.Hid |= e.CoverControl!.IsHidden();
                r.Shot |= e.SensoryData.IsShooting;
                r.Farthest = MathF.Max(r.Farthest, Vector3.Distance(r.Start, e.transform.position));
                r.Reactions.Add(e.SensoryData.ReactionType);
                r.Behaviours.Add(e.RunningBehaviour);
                // True at frames 50, 150 and so on up to 1150, so an enemy listed throughout takes
                // twelve doses of 5 damage.
                if (frame % 100 == 50)
                    e.SensoryData.TakenDamageWhileMoveOrHide += 5f;
            }
        }
        foreach (var (e, r) in records)
            output.WriteLine($"{e.name} {e.EnemyType} hid {r.Hid} shot {r.Shot} far {r.Farthest} react {string.Join(",", r.Reactions)} beh {string.Join(",", r.Behaviours)} dead {e.SensoryData.IsDead}");
        output.WriteLine("player health " + ResourceManager.PlayerGameObject!.GetComponent<PlayerControl>()?.name);
        foreach (var line in fixture.Errors)
            output.WriteLine("ERR " + line);
        MissionManager.DestroyObjects();
    }
}
