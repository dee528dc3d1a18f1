/*
 * Checks which shout item EnemyDialogSoundController plays for an enemy type and a dialog moment,
 * and when it stays silent. The constructor loads the audio items and publishes a player through
 * ResourceManager, whose health decides whether shouts are allowed. Results are read from the
 * audio objects still sounding, and the base class clears the published player afterwards.
 */
using System.Numerics;
using Engine;
using EnemyType = Enumerations.EnemyType;
using DialogType = EnemyDialogSoundController.DialogType;

namespace Game.Tests.Ambience;

public class ShoutTests : AmbienceTest
{
    readonly PlayerControl control;

    public ShoutTests()
    {
        LoadAudioItems();
        var player = Place("Player", Vector3.Zero);
        control = player.AddComponent<PlayerControl>();
        var container = player.AddComponent<PlayerContainer>();
        // Links the control to the container, so that a test changing control.Health changes the
        // player reached through ResourceManager.
        container.PlayerControlSc = control;
        ResourceManager.PlayerContainer = container;
    }

    /// <summary>
    /// A null item means silence for that pair. Police shouts differ by moment, as in
    /// "CopShoutsSearching" and "CopShoutsFirefight", while "SecurityGuard1Shout" serves a
    /// searching bank guard and a sniper in a firefight alike.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.BankGuard_Pistol, DialogType.Searching, "SecurityGuard1Shout")]
    [InlineData(EnemyType.BankGuard_Pistol, DialogType.BeforeFirefight, null)]
    [InlineData(EnemyType.PoliceMan_Pistol, DialogType.Searching, "CopShoutsSearching")]
    [InlineData(EnemyType.PoliceMan_Shield_Pistol, DialogType.Firefight, "CopShoutsFirefight")]
    [InlineData(EnemyType.PoliceMan_Shotgun, DialogType.BeforeFirefight, "CopShoutsBeforeFirefight")]
    [InlineData(EnemyType.SecurityGuard_DarkBlue_Sniper, DialogType.Firefight, "SecurityGuard1Shout")]
    [InlineData(EnemyType.SecurityGuard_DarkBlue_AssaultRifle, DialogType.Searching, "SecurityGuard2Shout")]
    [InlineData(EnemyType.Swat_Gas_Smg, DialogType.Firefight, "SWATShoutsFirefight")]
    [InlineData(EnemyType.Swat_Commando_Sniper, DialogType.BeforeFirefight, null)]
    [InlineData(EnemyType.Thug_03_Shotgun, DialogType.Searching, "ThugsSearching")]
    [InlineData(EnemyType.Casino_Guard_02_V2_Rifle, DialogType.Firefight, "CasinoGuardsFirefight")]
    [InlineData(EnemyType.SecurityGuard_Shotgun, DialogType.Searching, null)]
    [InlineData(EnemyType.Swat_Heavy, DialogType.Firefight, null)]
    [InlineData(EnemyType.Swat_Heavy_Shield, DialogType.Searching, null)]
    [InlineData(EnemyType.Swat_Heavy_Shotgun, DialogType.Firefight, null)]
    public void ShoutsFollowTheTable(EnemyType enemy, DialogType dialog, string? item)
    {
        EnemyDialogSoundController.Instance.PlayDialog(enemy, dialog, new Vector3(3f, 0f, 1f));
        // Compares the full list, so a second sound would fail as surely as a wrong one.
        Assert.Equal(item is null ? [] : [item], Sounding());
        if (item is not null)
            Assert.Equal(new Vector3(3f, 0f, 1f), EngineObject.FindObjectsOfType<Engine.Toolkit.AudioItems.AudioObject>().Single().transform.position);
    }

    /// <summary>
    /// A health of 0.5 already counts as dead, and a pause silences a player with health 100. The
    /// same enemy and moment do sound in the table test, so the silence here comes from the player
    /// or the pause.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0f, false)]
    [InlineData(100f, true)]
    public void NoShoutsWhileThePlayerIsDeadOrTheGameIsPaused(float health, bool paused)
    {
        control.Health = health;
        UI_PanelControlWithFade.Pause = paused;
        EnemyDialogSoundController.Instance.PlayDialog(EnemyType.PoliceMan_Pistol, DialogType.Searching, Vector3.Zero);
        Assert.Empty(Sounding());
    }

    [Fact]
    public void TheControllerIsCreatedOnFirstUseAndClearedWithItsObject()
    {
        var first = EnemyDialogSoundController.Instance;
        Assert.Same(first, EnemyDialogSoundController.Instance);
        Assert.Equal("EnemyDialogSoundController", first.name);
        // Destroys at once, without waiting for a tick, so the next access must notice the loss
        // and create a new controller.
        EngineObject.DestroyImmediate(first.gameObject);
        Assert.NotSame(first, EnemyDialogSoundController.Instance);
    }
}
