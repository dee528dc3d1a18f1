/*
 * Loads the shipped cell once per test and plays it through view changes and simulated touches.
 * LookAt turns the player, a tick lets the game work out what he faces, and the tests read
 * IconShown from the objects. The touch test then checks that this icon state decides whether a
 * tap does anything.
 */
using System.Numerics;
using Engine;
using Engine.InputSystem;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.DeveloperTools;

/// <summary>The shipped holding cell: the player only looks around, what he looks at shows its icon, and a tap uses it.</summary>
public sealed class JailCellTests : IDisposable
{
    const string CellScene = "Scene_Jail_01";

    readonly SceneFixture fixture = new();
    readonly PlayerContainer player;

    public JailCellTests()
    {
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "dev", "jail_mission.json")), clearArg: true);
        SceneFixture.LoadShippedScene(173, CellScene);
        // Waits for the cell to report that it holds the player instead of trusting a fixed delay;
        // the ticks after it let the scene settle before the player is fetched.
        Assert.True(EngineSandbox.RunUntil(() => GameObject.FindObjectOfType<JailCell>()?.Holding == true, 200, 0.05f), "the cell holds the player");
        EngineSandbox.Tick(5, 0.05f);
        player = ResourceManager.PlayerContainer!;
    }

    public void Dispose() => fixture.Dispose();

    static InteractableObject Item(string name) => GameObject.Find(name)!.GetComponent<InteractableObject>()!;

    static Vector3 Centre(string name) => GameObject.Find(name)!.GetComponent<Collider>()!.bounds.center;

    /// <summary>Flicks the player's view straight to <paramref name="point"/>, with no turn through what lies between.</summary>
    void LookAt(Vector3 point)
    {
        var look = player.LookSc!;
        // The eye swings round the pivot as the view turns, so aim again from where it has come to.
        for (var i = 0; i < 4; i++)
        {
            var d = point - player.LookGo!.transform.position;
            // Yaw is 0 along +Z and 90 along +X. Pitch is negated because looking up is negative
            // here: an offset of (0, 1, 10) gives yaw 0 and pitch about -5.7. A target beyond the
            // pitch limits is only approached.
            look._x = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
            look._y = Math.Clamp(-MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI, look.yMinLimit, look.yMaxLimit);
            // Setting the smoothing's own rotation as well leaves it nothing to turn through;
            // otherwise the view would sweep over other objects and change their icons. Pitch is
            // applied first, then yaw.
            look._quaterionForLerp = Rotation.AngleAxis(look._x, Vector3.UnitY) * Rotation.AngleAxis(look._y, Vector3.UnitX);
            EngineSandbox.Tick(1, 0.05f);
        }
    }

    [Fact]
    public void In_the_cell_the_player_only_looks_around()
    {
        Assert.Equal(0f, player.LookSc!.AimWeight);
        Assert.Equal(0f, player.Anim!.GetLayerWeight(1));
        Assert.Equal((false, false, false), (PlayerControl.EnableMovementControl, PlayerControl.EnableShootingControl, PlayerControl.EnableSwitchWeaponsControl));
        Assert.All(new[] { "Bed", "Diary", "Cell_Door" }, name => Assert.False(Item(name).IconShown, name));
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void Looking_at_an_object_shows_its_icon_and_hides_the_one_looked_at_before()
    {
        LookAt(Centre("Bed"));
        Assert.Equal((true, false), (Item("Bed").IconShown, Item("Diary").IconShown));

        LookAt(Centre("Diary"));
        Assert.Equal((false, true), (Item("Bed").IconShown, Item("Diary").IconShown));

        // The wall is hit but is no interactable object, which clears the icon, unlike the view
        // into empty air tested next.
        LookAt(Centre("Cell_Wall_Right"));
        Assert.False(Item("Diary").IconShown, "a wall hides the icon");
    }

    [Fact]
    public void Looking_out_at_the_sky_leaves_the_last_icon_shown()
    {
        LookAt(Centre("Cell_Door"));
        Assert.True(Item("Cell_Door").IconShown);

        // Out through the barred window, a little above the yard: nothing there to hit.
        LookAt(player.LookGo!.transform.position + new Vector3(0f, 1f, 10f));
        var look = player.LookGo!.transform;
        // Proves that the ray hits nothing apart from the player's own colliders, so the last
        // assert really covers the case without a hit.
        Assert.DoesNotContain(Physics.RaycastAll(new Ray(look.position, look.forward)), h => !h.collider!.transform.IsChildOf(player.transform));

        Assert.True(Item("Cell_Door").IconShown);
    }

    [Theory]
    [InlineData("Bed")]
    [InlineData("Diary")]
    public void A_tap_uses_an_object_only_while_its_icon_shows(string name)
    {
        var opened = new List<string>();
        // Removing the handler in the finally block works although opened.Add is written anew
        // there: delegates with the same target and method are equal.
        Application.urlOpenRequested += opened.Add;
        try
        {
            var dream = player.DreamEffectSc!;
            var input = InputSimulator.Install();
            // The screen point is worked out anew for each tap, since the view changes between
            // them. Touch and lift fall in separate frames, so the game sees a press and then a
            // release.
            void Tap()
            {
                var camera = Camera.main!;
                input.Touch(0, ToVector2(camera.WorldToScreenPoint(Centre(name))));
                EngineSandbox.Tick(1, 0.05f);
                input.Lift(0);
                EngineSandbox.Tick(1, 0.05f);
            }

            // Tapped before the player has looked at the object: neither the dream nor a link may
            // start.
            Tap();
            Assert.Equal((false, 0), (dream._dream, opened.Count));

            LookAt(Centre(name));
            Tap();

            // The bed starts the dream that leads to the test scene, the diary opens a web page.
            if (name == "Bed")
                Assert.Equal((true, GameScenes.TestScene), (dream._dream, dream._levelToLoad));
            else
                Assert.Equal(["https://brinkvale.example/community"], opened);
        }
        finally
        {
            Application.urlOpenRequested -= opened.Add;
        }
    }

    /// <summary>
    /// Drops the depth that WorldToScreenPoint returns in Z.
    /// </summary>
    static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
