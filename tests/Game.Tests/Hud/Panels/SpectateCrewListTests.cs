/*
 * Loads the bank scene with two other players and watches the crew list's canvas group before and
 * after spectating starts. The players are put into ResourceManager before StartSpectate, and the
 * rows are then read back from the HUD. Ticks of 0.02 s sample the fade 3 frames in, 33 frames in
 * and 200 frames later.
 */
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Hud;

/// <summary>The crew list of the shipped mission HUD that fades in when a player out of the match starts to spectate.</summary>
public sealed class SpectateCrewListTests : IDisposable
{
    const float Frame = 0.02f;
    readonly SceneFixture fixture = new();

    public void Dispose()
    {
        // The static list refers to bodies of this scene, so it is emptied before the scene is
        // torn down.
        ResourceManager.PlayersInventoryScripts = null;
        fixture.Dispose();
    }

    static InventoryServer Mate(string userId, string name)
    {
        var body = new GameObject(name).AddComponent<InventoryServer>();
        (body.UserId, body.Name) = (userId, name);
        return body;
    }

    [Fact]
    public void The_bank_scene_list_stays_hidden_until_spectating_then_fades_in_with_a_watchable_row_per_other_player_and_stays()
    {
        SceneFixture.LoadBankPastItsIntro();
        ResourceManager.PlayersInventoryScripts = [Mate("u1", "Rook"), Mate("u2", "Vex")];
        var list = EngineObject.FindObjectOfType<PostScreenPlayers>()!;
        var group = list.PostScreenPlayersCanvas!;
        EngineSandbox.Tick(20, Frame);
        // Alpha alone is not enough: a transparent group that blocks raycasts would still swallow
        // touches.
        Assert.Equal((0f, false, false), (group.alpha, group.blocksRaycasts, group.interactable));

        EngineObject.FindObjectOfType<SpectatePanel>()!.StartSpectate();
        EngineSandbox.Tick(3, Frame);
        // Sampled after 0.06 s to prove a gradual fade; an instant switch would read 1 here and a
        // missing one 0.
        var early = group.alpha;
        EngineSandbox.Tick(30, Frame);

        Assert.InRange(early, 0.3f, 0.6f);
        Assert.InRange(group.alpha, 0.99f, 1f);
        Assert.True(group.blocksRaycasts && group.interactable, "the shown list takes touches");
        Assert.True(ResourceManager.PlayerContainer!.LookSc!.IsInSpectateMod());
        // Inactive rows are left out, and the names must come in the order of the players list.
        var rows = list.GetComponentsInChildren<HUDPlayerEndScreen>().Where(row => row.gameObject.activeInHierarchy).ToList();
        Assert.Equal(["Rook", "Vex"], rows.Select(row => row.PlayerName!.text));
        Assert.All(rows, row => Assert.True(row.SpectateButton!.gameObject.activeSelf, "a spectator can switch to any row's player"));

        // Four more seconds show that the list does not fade out again by itself.
        EngineSandbox.Tick(200, Frame);
        Assert.Equal(1f, group.alpha, 3);
        Assert.True(group.blocksRaycasts);
    }
}
