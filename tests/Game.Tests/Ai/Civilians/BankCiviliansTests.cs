/*
 * Plays the bank mission headlessly and watches its civilians through the shared lists in
 * ResourceManager. Each test loads the bank, advances time in fixed ticks until a condition holds
 * or the tick limit runs out, checks the outcome and then destroys the mission's objects. They
 * cover the civilians' network ids, their strolling between waypoints and what they do once the
 * shootout flag is set.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Companions;

/// <summary>The bank's civilians, in the bank scene set up from the shipped documents.</summary>
public sealed class BankCiviliansTests
{
    /// <summary>
    /// Loads the mission before the scene, then ticks once so the scene's objects have started. The
    /// caller owns the returned fixture and must dispose it.
    /// </summary>
    static SceneFixture Bank()
    {
        var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        Runtime.Tick(0.5f);
        return fixture;
    }

    /// <summary>
    /// A civilian with no waypoint fails the pattern and counts as not strolling, so this can be
    /// polled from the first tick on.
    /// </summary>
    static bool Strolls(CivilianContainer civilian) =>
        civilian.OccupiedWaypoint is { Entrance: false, ExitPoint: false, Occupied: true } && civilian.MoveControl!.State != Enumerations.Civilian2019State.Idle;

    [Fact]
    public void Every_civilian_gets_a_scene_view_of_its_own_and_each_load_of_the_bank_gives_it_the_same_id()
    {
        Dictionary<string, int> Views()
        {
            using var fixture = Bank();
            // ToDictionary throws on a repeated key, so this also demands that the civilians'
            // names differ.
            var views = ResourceManager.CivilianContainers!.ToDictionary(c => c.name, c => c.PhotonViewCivilian!.ViewID);
            MissionManager.DestroyObjects();
            return views;
        }

        var first = Views();
        Assert.Equal(4, first.Count);
        Assert.All(first.Values, id => Assert.InRange(id, 840, 999));
        Assert.Equal(first.Count, first.Values.Distinct().Count());
        // Loads the bank a second time; the dictionaries are compared by name and id, whatever
        // their order.
        Assert.Equal(first, Views());
    }

    [Fact]
    public void Civilians_stroll_between_free_waypoints_waiting_half_a_second_as_workers_and_seven_to_twelve_seconds_otherwise()
    {
        using var fixture = Bank();
        var civilians = ResourceManager.CivilianContainers!;
        Assert.Equal(4, civilians.Count);
        Assert.Equal(11, ResourceManager.CivilianWaypointsScripts!.Length);
        var worker = Assert.Single(civilians, c => c.Worker);
        Assert.Equal(["WP_Exit_Street", "WP_Exit_Yard"], worker.ExitPoints.Select(e => e.name));
        Assert.Empty(worker.EntrancePoints);

        Assert.True(EngineSandbox.RunUntil(() => civilians.All(Strolls), 100, 0.05f), "every civilian has a stroll waypoint of its own: " + string.Join("; ", civilians.Select(c => $"{c.name} {c.OccupiedWaypoint?.name} {c.MoveControl!.State} {c.transform.position}")));
        // Fewer distinct waypoints than civilians would mean that two share one.
        Assert.Equal(civilians.Count, civilians.Select(c => c.OccupiedWaypoint).Distinct().Count());
        var waits = new Dictionary<CivilianContainer, float>();
        EngineSandbox.RunUntil(() =>
        {
            // Keeps only the first wait seen for each civilian, since later ticks would find it
            // partly run down.
            foreach (var civilian in civilians.Where(c => c.MoveControl!.State == Enumerations.Civilian2019State.Waiting && !waits.ContainsKey(c)))
                waits[civilian] = civilian.MoveControl!.WaitTime;
            // Also stops once a shootout starts, as strolling ends then. Not every civilian need
            // have waited by that point, so the checks below look only at the recorded ones.
            return waits.Count == civilians.Count || ResourceManager.ShootOutStarted;
        }, 600, 0.05f);

        Assert.Contains(worker, waits.Keys);
        // The lower bounds here and below sit 0.1 s, two ticks, under the nominal 0.5 and 7
        // seconds, leaving room for a wait that had begun to run when it was read.
        Assert.InRange(waits[worker], 0.4f, 0.5f);
        // Without this, the range check on the next line would pass on an empty set.
        Assert.Contains(waits.Keys, c => !c.Worker);
        Assert.All(waits.Where(w => !w.Key.Worker), w => Assert.InRange(w.Value, 6.9f, 12f));
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }

    [Fact]
    public void Once_the_shootout_starts_each_civilian_cowers_hides_at_a_cover_or_leaves_through_an_exit()
    {
        using var fixture = Bank();
        var civilians = ResourceManager.CivilianContainers!;
        // One second of normal life, so the shootout interrupts civilians already under way.
        EngineSandbox.Tick(20, 0.05f);

        ResourceManager.ShootOutStarted = true;
        // An inactive object counts as having left; the others must be crouching, whether at a
        // cover or where they stand.
        static bool Settled(CivilianContainer c) =>
            !c.gameObject.activeSelf || c.Animator!.GetBool("Crouch");
        Assert.True(EngineSandbox.RunUntil(() => civilians.All(Settled), 600, 0.05f),
            "every civilian ends crouched or gone: " + string.Join(", ", civilians.Select(c => $"{c.name} at {c.transform.position}")));

        Assert.Contains(civilians, c => !c.gameObject.activeSelf);
        var gone = civilians.Where(c => !c.gameObject.activeSelf);
        // Ties each disappearance to an exit: the civilian must have been switched off within 1 m
        // of the waypoint it holds, and that waypoint must be an exit.
        Assert.All(gone, c => Assert.True(Vector3.Distance(c.transform.position, c.OccupiedWaypoint!.transform.position) < 1f && c.OccupiedWaypoint.ExitPoint));
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }
}
