using System.Numerics;
using Engine;
using Game.Tests.Combat;

namespace Game.Tests.Scene;

/// <summary>The bank mission with its player: an enemy's rifle wears the player down until he dies in the scene's own HUD.</summary>
public class BankPlayerDeathTests
{
    [Fact]
    public void An_enemy_rifle_hurts_the_player_through_its_armour_then_kills_him_into_a_ragdoll_and_the_end_panel()
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(3, 0.02f);
        SceneFixture.EndTheIntro();
        var player = ResourceManager.PlayerContainer!;
        var control = player.PlayerControlSc!;
        // Without player data the player starts at 1000 health; his armour comes from the vest the mission's loadout gives him.
        Assert.Equal(1000f, control.Health);
        var armour = control.Armor;
        Assert.True(armour > 0f);
        var gun = FirearmFixture.Enemy(player.transform.position + new Vector3(0f, 1f, -6f), total: 1000, magazine: 1000);

        gun.StartShooting();
        EngineSandbox.RunUntil(() => control.Health < 1000f, 60, 1f / 30f);
        Assert.Equal(1000f - 40f, control.Health, 2);
        Assert.Equal(armour - 60f, control.Armor, 2);
        Assert.Contains(GameObject.Find("HitArrowContainer")!.GetComponentsInChildren<HudHitArrow>(), arrow => arrow.gameObject.activeSelf);

        Assert.True(EngineSandbox.RunUntil(() => !control.gameObject.activeSelf, 600, 1f / 30f), "the player falls");
        gun.StopShooting();
        var ragdoll = GameObject.FindObjectOfType<PlayerRagdollNew>();
        Assert.NotNull(ragdoll);
        Assert.True(EngineSandbox.RunUntil(() => control.PlayerState == Enumerations.PlayerState.Dead, 60, 1f / 30f), "the player is dead");
        Assert.Equal("EndMissionMVP", UI_PanelControlWithFade.CurrentPanel);
        Assert.True(MissionManager.MissionEnded);
        Assert.False(HUDControl.IsMissionSucces);
        Assert.Empty(fixture.Errors);
    }
}
