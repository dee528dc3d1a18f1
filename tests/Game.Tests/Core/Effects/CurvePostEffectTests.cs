/*
 * Checks the two screen effects driven by a brightness and a desaturation curve: the kill flash on
 * a volume's colour adjustments and the death look on the camera's colour grading. The helpers
 * build the volume, attach the effect with the shared curves and run frames so that it
 * initialises; both effects then stay disabled until ActivateEffect. Each test runs to a chosen
 * time on the curves and compares the volume's values there.
 */
using Engine;
using Engine.Rendering;

namespace Game.Tests.Effects;

public class CurvePostEffectTests
{
    // Brightness peaks at 0.2 s and is gone at 0.5 s; desaturation reaches 1 at 0.6 s and holds.
    static AnimationCurve White() => new(new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(0.5f, 0f));

    static AnimationCurve Desaturation() => AnimationCurve.Linear(0f, 0f, 0.6f, 1f);

    static (KillPostEffect Effect, ColorAdjustments Adjustments) AddKillEffect(EffectsScene scene)
    {
        var volume = new GameObject("Volume").AddComponent<PostProcessVolume>();
        var adjustments = volume.profile.Add<ColorAdjustments>();
        // The starting values are set before the effect's first frames, because it records them
        // and applies the curves relative to them.
        adjustments.postExposure = 0.5f;
        adjustments.saturation = 10f;
        var effect = scene.Player.gameObject.AddComponent<KillPostEffect>();
        effect.WhiteIntesity = White();
        effect.DesaturationIntesity = Desaturation();
        EffectsScene.Run(2);
        return (effect, adjustments);
    }

    [Fact]
    public void A_kill_brightens_and_desaturates_every_volume_along_the_curves_then_holds_and_switches_off()
    {
        using var scene = new EffectsScene();
        var (effect, adjustments) = AddKillEffect(scene);
        Assert.False(effect.enabled);
        Assert.Equal(0.5f, effect.colorAdjasmetsExposureStartValue.Single());

        effect.ActivateEffect();
        EffectsScene.RunFor(0.2f);
        Assert.Equal(0.5f + 1f, adjustments.postExposure, 2);
        // At 0.2 s the desaturation curve is at 0.2 / 0.6, a third, so a third of the full drop of
        // 50 has been taken from the starting 10.
        Assert.Equal(10f - 50f / 3f, adjustments.saturation, 0);
        Assert.Equal(0.15f, CameraShake._killFovTimer);

        // This brings the time to 0.7 s, past both curves: exposure is back at its start, while
        // saturation stays at -40 although the effect is off.
        EffectsScene.RunFor(0.5f);
        Assert.False(effect.enabled);
        Assert.Equal(0.5f, adjustments.postExposure, 3);
        Assert.Equal(10f - 50f, adjustments.saturation, 3);
    }

    [Theory]
    [InlineData(100f, true, true)]
    [InlineData(0f, true, false)]
    [InlineData(100f, false, false)]
    public void The_kill_flash_needs_a_living_player_and_a_profile_that_allows_it(float health, bool killEffect, bool flashes)
    {
        using var scene = new EffectsScene();
        var (effect, adjustments) = AddKillEffect(scene);
        scene.Control.Health = health;
        GameSettings.CurrentSettings = new GraphicProfile { KillEffect = killEffect };

        effect.ActivateEffect();
        EffectsScene.RunFor(0.2f);

        // The field-of-view timer is set in each row, even where the flash itself is refused.
        Assert.Equal(0.15f, CameraShake._killFovTimer);
        // Exposure starts at 0.5 and peaks at 1.5, so 1 separates a flash from none.
        Assert.Equal(flashes, adjustments.postExposure > 1f);
    }

    static (DeadPostEffect Effect, ColorGrading Grading) AddDeadEffect(EffectsScene scene)
    {
        var volume = scene.Camera.gameObject.AddComponent<PostProcessVolume>();
        var grading = volume.profile.Add<ColorGrading>();
        // Starting from zero, a rise in contribution can only come from the effect.
        grading.contribution = 0f;
        var effect = scene.Camera.gameObject.AddComponent<DeadPostEffect>();
        effect.m_Shader = Shader.Find("Hidden/DeadEffect");
        effect.WhiteIntesity = White();
        effect.DesaturationIntesity = Desaturation();
        effect.LutTextureForBlendEffect = new Texture2D(256, 16);
        EffectsScene.Run(1);
        return (effect, grading);
    }

    [Theory]
    [InlineData(null, null, true)]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void Death_blends_the_grading_toward_the_lookup_unless_the_profile_turns_it_off(bool? dieEffect, bool? amplifyColor, bool starts)
    {
        using var scene = new EffectsScene();
        var (effect, grading) = AddDeadEffect(scene);
        Assert.False(effect.enabled);
        // Each row gives both flags or neither; with neither, the settings are left alone and the
        // effect starts.
        if (dieEffect is not null)
            GameSettings.CurrentSettings = new GraphicProfile { DieEffect = dieEffect.Value, AmplifyColor = amplifyColor!.Value };

        effect.ActivateEffect();
        EffectsScene.RunFor(0.6f);

        Assert.Equal(starts, effect.enabled);
        Assert.Equal(starts ? effect.LutTextureForBlendEffect : null, grading.lookupTexture);
        // At 0.6 s brightness is back to 0 and desaturation has reached 1, so their sum is 1.
        Assert.Equal(starts ? 1f : 0f, grading.contribution, 2);
    }

    [Fact]
    public void While_dying_the_look_slows_by_the_curve_length_and_spectating_fades_the_grading_out()
    {
        using var scene = new EffectsScene();
        var (effect, grading) = AddDeadEffect(scene);

        effect.ActivateEffect();
        EffectsScene.RunFor(0.1f);
        // The 0.6 is the length in seconds of the longer curve, taken off a factor of 1.
        Assert.Equal(1f - 0.6f, scene.Look.SensitivityFactorOnDead, 5);
        Assert.Equal(effect._whiteIntesity + effect._desaturationIntesity, grading.contribution);

        EffectsScene.RunFor(1f);
        // Unlike the kill flash, this effect stays enabled after its curves end, and holds the
        // grading until SetSpectate starts the fade.
        Assert.True(effect.enabled);
        Assert.Equal(1f, grading.contribution, 3);
        effect.SetSpectate();
        EffectsScene.RunFor(2f);

        Assert.True(grading.contribution < 0.01f);
    }
}
