/*
 * Checks the camera effects of the shipped player in the loaded bank. BankWithPlayer prepares
 * mission, scene and player and hands the fixture to the caller, who disposes it. The death and
 * kill tests trigger an effect, tick some frames and read the blended settings through Blend; the
 * flash tests look at the effect's component, the log, the sound and the memory it allocates.
 */
using Engine;
using Engine.Rendering;
using Engine.Toolkit.AudioItems;
using Game.Tests.Scene;

namespace Game.Tests.Effects;

/// <summary>The shipped player's camera carries the death, kill and flash effects, so a mission shows them as the window blends its volumes.</summary>
public sealed class ShippedScreenEffectsTests
{
    [Fact]
    public void The_players_death_greys_the_picture_through_the_lookup_and_spectating_fades_it_back()
    {
        using var fixture = BankWithPlayer(out var player);

        player.PlayerControlSc!.CheckDeadDelay();
        // 0.32 s is enough for the grading to pass 0.9; the fade back below gets 1.2 s.
        EngineSandbox.Tick(16, 0.02f);

        var dying = Blend();
        Assert.Equal("DeathLookup", dying.lookupTexture?.name);
        Assert.True(dying.lookupContribution > 0.9f, $"the death grading blends in at {dying.lookupContribution}");
        Assert.True(player.LookSc!.SensitivityFactorOnDead < 1f, "the look slows while the picture greys");

        player.DeadPostEffectSc!.SetSpectate();
        EngineSandbox.Tick(60, 0.02f);
        Assert.True(Blend().lookupContribution < 0.05f, "spectating another player fades the grading out");
    }

    [Fact]
    public void A_kill_brightens_and_drains_the_picture_then_gives_it_back()
    {
        using var fixture = BankWithPlayer(out var player);

        player.KillPostEffectSc!.ActivateEffect();
        // Read after 0.1 s, while the flash is strong; by 0.7 s it has to be gone.
        EngineSandbox.Tick(5, 0.02f);
        var flash = Blend();
        Assert.True(flash.postExposure > 0.3f && flash.saturation < -10f, $"the kill flash shows: exposure {flash.postExposure}, saturation {flash.saturation}");

        EngineSandbox.Tick(30, 0.02f);
        var after = Blend();
        // Rounding forgives a tiny remainder of the fade. The effect must also have switched
        // itself off.
        Assert.Equal((0f, 0f), (MathF.Round(after.postExposure, 2), MathF.Round(after.saturation, 1)));
        Assert.False(player.KillPostEffectSc.enabled);
    }

    [Fact]
    public void The_flash_effect_starts_with_its_shader_and_a_distortion_camera()
    {
        using var fixture = BankWithPlayer(out var player);

        Assert.True(player.CustomBlurSc.Exists() && player.CustomBlurSc!.enabled, "the camera's flash and gas effect runs");
        Assert.NotNull(player.CustomBlurSc.m_Material);
        // The distortion camera is recognised by rendering into a texture instead of to the
        // screen.
        Assert.Contains(GameObject.FindObjectsOfType<Camera>(), camera => camera.targetTexture is not null);
        Assert.Empty(fixture.Errors);
        Assert.DoesNotContain(fixture.Log, line => line.Text.Contains("Shader is not assigned", StringComparison.Ordinal));
    }

    [Fact]
    public void A_flash_bang_after_the_last_ones_sound_ended_allocates_nothing()
    {
        using var fixture = BankWithPlayer(out var player);
        var flash = player.FlashBangNewSimplifiedSc!;
        // The first flash takes the one-time costs, and 7.5 s of ticks let its sound end, so the
        // measured call has to start the sound anew.
        flash.ActivateEffect(1f);
        EngineSandbox.Tick(150, 0.05f);
        Assert.False(AudioController.IsPlaying("Flashbang"));

        var before = GC.GetAllocatedBytesForCurrentThread();
        flash.ActivateEffect(1f);
        // Read before the assertions, which may allocate themselves. The counter covers this
        // thread alone.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(AudioController.IsPlaying("Flashbang"));
        Assert.Equal(0L, allocated);
    }

    static SceneFixture BankWithPlayer(out PlayerContainer player)
    {
        var fixture = new SceneFixture();
        // The mission is loaded before the scene, so the scene starts with its data in place.
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(3, 0.02f);
        SceneFixture.EndTheIntro();
        player = ResourceManager.PlayerContainer!;
        return fixture;
    }

    /// <summary>
    /// Samples at the main camera, so an effect counts only if its volume reaches that point.
    /// </summary>
    static PostProcessSettings Blend() => PostProcessSettings.At(Camera.main!.transform.position);
}
