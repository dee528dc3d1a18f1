/*
 * Exercises the areas that track players by their colliders: the escape area, the go-to trigger,
 * the trigger door and the restricted area. Most tests build players with child colliders and call
 * the add and remove methods directly, so no physics step is involved in entering or leaving. The
 * last test instead loads the bank scene and walks the real character into a limit. Time moves
 * only through explicit ticks, which is how the grace period and the fade are measured.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Scene;

public class EscapeAndTriggerAreaTests
{
    /// <summary>
    /// The root carries the "Player" tag and the children the colliders, so an area given a part
    /// has to find its player through the parent.
    /// </summary>
    static GameObject Player(string name, int parts)
    {
        var root = new GameObject(name) { tag = "Player" };
        for (var i = 0; i < parts; i++)
            new GameObject($"{name}_part{i}", typeof(BoxCollider)).transform.SetParent(root.transform);
        return root;
    }

    static Transform Part(GameObject player, int index) => player.transform.GetChild(index);

    [Fact]
    public void A_player_counts_once_and_leaves_with_its_last_part()
    {
        using var fixture = new SceneFixture();
        var player = Player("p", 3);
        var stranger = new GameObject("box", typeof(BoxCollider));
        var area = new GameObject("escape").AddComponent<EscapeDestination>();
        var trigger = new GameObject("goto").AddComponent<CustomTrigger>();

        for (var i = 0; i < 3; i++)
        {
            area.AddPlayer(Part(player, i));
            trigger.AddPlayer(Part(player, i).gameObject);
        }
        // Part 0 is already inside. Adding it again must not call for a second removal: the three
        // removals below still empty the area.
        area.AddPlayer(Part(player, 0));
        area.AddPlayer(stranger.transform);
        trigger.AddPlayer(stranger);

        Assert.Equal(1, area.PlayersInside);
        Assert.Equal([player], trigger.PlayersInside);
        Assert.True(area.HasPart(player.transform, false));
        Assert.True(area.HasPart(Part(player, 1), true));
        for (var i = 0; i < 2; i++)
        {
            area.RemovePlayer(Part(player, i));
            trigger.RemovePlayer(Part(player, i).gameObject);
        }
        // Two of the three parts have left, and the remaining one keeps the player inside.
        Assert.Equal(1, area.PlayersInside);
        Assert.True(trigger.TriggerEntered);
        area.RemovePlayer(Part(player, 2));
        trigger.RemovePlayer(Part(player, 2).gameObject);
        Assert.Equal(0, area.PlayersInside);
        Assert.Empty(trigger.PlayersInside);
        Assert.False(trigger.TriggerEntered);
    }

    // Triggers and doors are made with the mission; the first crew or crowd to walk in comes mid-fight.
    [Fact]
    public void A_crew_walking_into_a_fresh_trigger_or_door_allocates_nothing()
    {
        using var fixture = new SceneFixture();
        var crew = Enumerable.Range(0, 4).Select(i => Player($"p{i}", 4)).ToArray();
        var parts = crew.SelectMany(p => Enumerable.Range(0, 4).Select(i => Part(p, i).gameObject)).ToArray();
        CustomTrigger Trigger() => new GameObject("goto").AddComponent<CustomTrigger>();
        OpenDoorWithTrigger Door() => new GameObject("door").AddComponent<OpenDoorWithTrigger>();
        void WalkIn(CustomTrigger trigger, OpenDoorWithTrigger door)
        {
            foreach (var part in parts)
                trigger.AddPlayer(part);
            // The door gets the first 8 of the 16 parts, which belong to two players, and counts
            // every part as a character of its own.
            for (var i = 0; i < 8; i++)
                door.AddCharacter(parts[i]);
        }
        // A first walk on a throwaway pair takes the one-time costs, such as compiling the
        // methods, out of the measurement. The measured pair is new, so growth of its own
        // collections would still show.
        WalkIn(Trigger(), Door());
        var (trigger, door) = (Trigger(), Door());
        // Lets a frame pass so that start-up work of the new pair is not measured.
        EngineSandbox.Tick(1, 0.05f);

        // Counts this thread's allocations only, so nothing but the walk may stand between the two
        // readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        WalkIn(trigger, door);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(crew, trigger.PlayersInside);
        Assert.Equal(8, door.Characters.Count);
    }

    [Fact]
    public void Leaving_grants_two_seconds_of_grace_and_re_entering_restores_it()
    {
        using var fixture = new SceneFixture();
        var player = Player("p", 1);
        ResourceManager.Players = [player.transform];
        var area = new GameObject("escape").AddComponent<EscapeDestination>();
        // Being listed as a player is not enough: one who has never been inside has not left
        // recently.
        Assert.False(area.PlayerLeftRecently(player.transform));

        area.AddPlayer(Part(player, 0));
        area.RemovePlayer(Part(player, 0));
        // 19 ticks of 0.1 s make 1.9 s, just within the two seconds.
        for (var i = 0; i < 19; i++)
            Runtime.Tick(0.1f);
        Assert.True(area.PlayerLeftRecently(player.transform));

        // Entering and leaving again must restart the grace. Otherwise the next 19 ticks would
        // bring the total to 3.8 s and the check after them would fail.
        area.AddPlayer(Part(player, 0));
        area.RemovePlayer(Part(player, 0));
        for (var i = 0; i < 19; i++)
            Runtime.Tick(0.1f);
        Assert.True(area.PlayerLeftRecently(player.transform));
        // Two more ticks reach 2.1 s; stopping at exactly 2.0 would leave the result to float
        // rounding.
        Runtime.Tick(0.1f);
        Runtime.Tick(0.1f);
        Assert.False(area.PlayerLeftRecently(player.transform));
    }

    [Fact]
    public void A_player_without_an_entry_is_outside_until_first_seen()
    {
        using var fixture = new SceneFixture();
        // The list is empty when the area is made, so the late player has no entry until a part of
        // it is added.
        ResourceManager.Players = [];
        var area = new GameObject("escape").AddComponent<EscapeDestination>();
        var late = Player("late", 1);

        Assert.False(area.PlayerLeftRecently(late.transform));
        area.AddPlayer(Part(late, 0));
        area.RemovePlayer(Part(late, 0));
        Assert.True(area.PlayerLeftRecently(late.transform));
    }

    [Fact]
    public void Parts_destroyed_inside_never_drive_the_count_below_zero()
    {
        using var fixture = new SceneFixture();
        var player = Player("p", 3);
        var area = new GameObject("escape").AddComponent<EscapeDestination>();
        for (var i = 0; i < 3; i++)
            area.AddPlayer(Part(player, i));

        // Destroys the parts without any RemovePlayer call for them. The removals that follow name
        // objects that were never inside, and the count must still end at 0.
        EngineObject.DestroyImmediate(player);
        area.RemovePlayer(new GameObject("other").transform);
        area.RemoveWholePlayer(new GameObject("nobody"));

        Assert.Equal(0, area.PlayersInside);
        Assert.False(area.HasPart(Part(Player("q", 1), 0), true));
    }

    [Fact]
    public void Markers_change_colour_and_a_missing_one_is_skipped()
    {
        using var fixture = new SceneFixture();
        var area = new GameObject("escape").AddComponent<EscapeDestination>();
        // Only the arrow gets a renderer; the colour change has to pass over a marker left unset.
        area.ArrowMaterial = new GameObject("arrow").AddComponent<Engine.Rendering.MeshRenderer>();
        area.ArrowWarningColor = Color.yellow;

        area.ChangeMaterials(true);
        Assert.Equal(Color.yellow, area.ArrowMaterial.sharedMaterial!.color);
        area.ChangeMaterials(false);
        Assert.Equal(area.ArrowNormalColor, area.ArrowMaterial.sharedMaterial!.color);
    }

    [Fact]
    public void Touching_a_restricted_limit_puts_the_player_back_behind_a_fade()
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadBankScene();
        var player = ResourceManager.PlayerGameObject!;
        var fade = GameObject.Find("IntroFade")!.GetComponent<ShowHidePaneleFade>()!;
        var area = GameObject.Find("RestrictedArea")!.GetComponent<RestrictedArea>()!;
        var limit = GameObject.Find("LimitStreetSouth")!.transform.position;
        var start = GameObject.Find("StartObject")!.transform.position;
        // The first frame puts the character at the start; only then is it carried to the limit.
        Runtime.Tick(0.02f);
        // Two units in front of the limit on Z. Steps of 0.2 cover that in about ten frames, so
        // the loop's cap of 30 leaves room and still ends if the limit is never touched.
        player.transform.position = new Vector3(start.X, 1, limit.Z + 2);
        Runtime.Tick(0.02f);

        var controller = player.GetComponent<CharacterController>()!;
        for (var i = 0; i < 30 && !area.PutBackPending; i++)
        {
            controller.Move(new Vector3(0, 0, -0.2f));
            Runtime.Tick(0.02f);
        }
        Assert.True(area.PutBackPending);
        // This is the spot where the limit was touched, not the place the player is moved to. The
        // player must still be there 0.1 s later, since the move waits behind the fade.
        var wherePutBack = player.transform.position;
        Runtime.Tick(0.1f);
        Assert.Equal(wherePutBack, player.transform.position);
        for (var i = 0; i < 10 && area.PutBackPending; i++)
            Runtime.Tick(0.1f);

        Assert.True(fade.IsShown);
        Assert.False(area.PutBackPending);
        Assert.Equal(start, player.transform.position);
        // One more second lets the fade clear after the move.
        for (var i = 0; i < 10; i++)
            Runtime.Tick(0.1f);
        Assert.False(fade.IsShown);
        Assert.Empty(fixture.Errors);
    }
}
