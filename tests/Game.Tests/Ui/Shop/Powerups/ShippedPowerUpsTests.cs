/*
 * Loads a mission scene with a given list of active power-ups and checks the icons on the HUD. The
 * player data, backend and mission are put in place before LoadBankScene, and three frames then
 * pass before the HUD is read.
 */
using Engine;
using Game.Tests.Scene;
using static Enumerations;

namespace Game.Tests.Hud;

/// <summary>The shipped mission HUD shows the player's active power-ups as a row of icons, in the profile's order.</summary>
public sealed class ShippedPowerUpsTests
{
    /// <summary>
    /// Icons are matched by texture name and in order, so swapping two power-ups in the profile
    /// must swap the icons.
    /// </summary>
    [Theory]
    [InlineData(new[] { PowerupType.DMG_Bonus, PowerupType.Ammo_Bonus }, new[] { "Explosion", "Reload" })]
    [InlineData(new[] { PowerupType.HP_Bonus }, new[] { "Heal" })]
    [InlineData(new PowerupType[0], new string[0])]
    public void The_hud_shows_one_icon_per_active_power_up_and_no_row_without_any(PowerupType[] active, string[] icons)
    {
        using var fixture = new SceneFixture();
        Data.Player.HP = 1000;
        Data.Player.Powerups = [.. active.Select(type => new Powerup { Type = type })];
        GetDataControl.PlayerDataReceived = true;
        BackendService.Backend = new Requests.RecordingBackend();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(3, 0.02f);

        var shown = GameObject.FindObjectsOfType<HUDPowerUpElement>().Where(e => e.gameObject.activeInHierarchy).ToList();
        Assert.Equal(icons, shown.Select(e => e.PowerUpIcon!.sprite!.texture!.name));
        // With an empty list the whole row has to be absent, not just without icons.
        Assert.Equal(icons.Length > 0, GameObject.FindObjectOfType<HUDPowerUps>().Exists());
        Assert.Empty(fixture.Errors);
    }
}
