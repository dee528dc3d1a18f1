/*
 * Checks how an arrival animation is picked for a car from pools of clips tied to car zones.
 * UseAnimationPoolForCarV2 goes by the zones in use and their player counts, while CheckAllPools
 * is the fallback that looks at each pool's Enabled and Backup flags. The nested Zones class
 * builds the scene that both static methods read, and must be disposed so that the next test does
 * not see its control.
 */
using Engine;
using Engine.Animation;
using Game.Tests.Mission;

namespace Game.Tests.MissionRuntime;

public class CarClipPoolTests
{
    /// <summary>A zones object with a player, car zones "Crowded" (2 players) and "Single" (1), and the given pools.</summary>
    sealed class Zones : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the mission scene exists before
        /// the objects below are made.
        /// </summary>
        readonly MissionScene mission = new();

        public Zones()
        {
            // A fixed seed makes the random picks the same on every run.
            GameRandom.InitState(7);
            var host = new GameObject("MultiplayerZones");
            new GameObject("P1").AddComponent<MPPlayer>();
            Crowded = new GameObject("Crowded").AddComponent<CarZone>();
            Single = new GameObject("Single").AddComponent<CarZone>();
            Control = host.AddComponent<MultiplayerZonesControl>();
            // The single-player zone is listed first, so a crowded zone can only win by its player
            // count and not by its place in the list.
            Control.UsedCarZones =
            [
                new MultiplayerZonesControl.CarZonesAndCount { CarZone = Single, PlayersCount = 1 },
                new MultiplayerZonesControl.CarZonesAndCount { CarZone = Crowded, PlayersCount = 2 },
            ];
        }

        public MultiplayerZonesControl Control { get; }

        public CarZone Crowded { get; }

        public CarZone Single { get; }

        public AnimationPool Pool(string clips, CarZone[]? zones = null, CarZone[]? backupZones = null, bool enabled = true, bool backup = false)
        {
            var pool = Control.gameObject.AddComponent<AnimationPool>();
            pool.AnimationClips = [.. clips.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(c => new AnimationClip(c))];
            pool.CarZones = [.. zones ?? []];
            pool.BackupZones = [.. backupZones ?? []];
            pool.Enabled = enabled;
            pool.Backup = backup;
            Control.AnimationPools.Add(pool);
            return pool;
        }

        public void Dispose()
        {
            // This static reference outlives the scene, and the test without a zones object relies
            // on it being null.
            ResourceManager.MPZonesControl = null;
            mission.Dispose();
        }
    }

    /// <summary>
    /// Forty draws give each clip that can be picked ample chance to show up, so the set stands for
    /// all possible answers. A null pick is kept as "none".
    /// </summary>
    static HashSet<string> Picks(Func<AnimationClip?> pick, int times = 40) =>
        Enumerable.Range(0, times).Select(_ => pick()?.name ?? "none").ToHashSet();

    [Fact]
    public void Crowded_zones_come_first_then_single_player_zones_then_backups_and_pools_without_clips_never()
    {
        using var zones = new Zones();
        var crowded = zones.Pool("Crowded_A,Crowded_B", [zones.Crowded]);
        // This pool belongs to both zones, so it stays in play after the crowded zone is gone. It
        // has index 1, which the later RemoveAt relies on.
        zones.Pool("Both", [zones.Crowded, zones.Single]);
        var single = zones.Pool("Single_A", [zones.Single]);
        var backup = zones.Pool("Backup_A", backupZones: [zones.Single]);
        zones.Pool("", [zones.Crowded], [zones.Single]);

        Assert.Equal(["Both", "Crowded_A", "Crowded_B"], Picks(MissionManager.UseAnimationPoolForCarV2).Order());
        // Picking by zone uses nothing up: both clips are still there after forty draws.
        Assert.Equal(2, crowded.AnimationClips.Count);

        zones.Control.UsedCarZones.RemoveAt(1);
        Assert.Equal(["Both", "Single_A"], Picks(MissionManager.UseAnimationPoolForCarV2).Order());

        single.AnimationClips.Clear();
        zones.Control.AnimationPools.RemoveAt(1);
        Assert.Equal(["Backup_A"], Picks(MissionManager.UseAnimationPoolForCarV2));
        backup.AnimationClips.Clear();
        Assert.Equal(["none"], Picks(MissionManager.UseAnimationPoolForCarV2, 3));
    }

    [Fact]
    public void The_fallback_takes_backups_only_when_nothing_else_is_left_and_retires_what_it_gives()
    {
        using var zones = new Zones();
        var main = zones.Pool("Main_A,Main_B");
        zones.Pool("Off_A", enabled: false);
        zones.Pool("Spare_A", backup: true);
        var together = zones.Control.gameObject.AddComponent<DisabledClips>();
        together.ClipName = "Main_A";
        // Giving Main_A also takes Spare_A out of use, which decides the last answer of this test.
        together.Disabled = [new AnimationClip("Spare_A")];
        zones.Control.DisabledClipsList = [together];

        var first = MissionManager.CheckAllPools()!.name;
        var second = MissionManager.CheckAllPools()?.name;

        Assert.NotEqual(first, second);
        Assert.Contains(first, new[] { "Main_A", "Main_B" });
        Assert.False(main.Enabled);
        // After Main_A nothing is left, since Spare_A was disabled along with it. After Main_B the
        // backup is still there to be given.
        Assert.Equal(first == "Main_A" ? null : "Spare_A", MissionManager.CheckAllPools()?.name);
    }

    [Fact]
    public void Without_a_zones_object_both_picks_give_nothing_and_hiding_does_nothing()
    {
        using var mission = new MissionScene();

        Assert.Null(MissionManager.UseAnimationPoolForCarV2());
        Assert.Null(MissionManager.CheckAllPools());
        MissionManager.HideMPZonesControl();
        Assert.Empty(mission.Errors);
    }
}
