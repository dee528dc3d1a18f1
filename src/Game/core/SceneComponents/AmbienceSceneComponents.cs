/*
 * Passes a fixed array of component types to SceneComponentTypes one at a time, in array order,
 * when Register is called.
 */
using Engine.SceneManagement.Documents;

/// <summary>The sound, lighting and small scene components that scene documents may name.</summary>
public static class AmbienceSceneComponents
{
    /// <summary>
    /// Nothing is discovered by scanning, so a new component must be added here by hand; typeof
    /// turns a renamed or deleted class into a compile error.
    /// </summary>
    static readonly Type[] Types =
    [
        typeof(SoundTrigger), typeof(SoundTriggerMusic), typeof(FootstepController),
        typeof(SceneAudioItems), typeof(LodLights), typeof(LightLod), typeof(SkinnedLodGroup), typeof(LightVolume), typeof(TriggerLightVolume),
        typeof(ColorCorrectionVolume), typeof(HeightFog), typeof(FogControl), typeof(BloomControlIntesity), typeof(Windspeed),
        typeof(SetMaterialOnPinkObjects), typeof(SetRenderQueueInChildren), typeof(TurnOffParticles), typeof(TurnOffRenderers),
        typeof(TurnOnOffSkinRenderer), typeof(TurnOnOffOutline), typeof(FastShadowProjectorCombineMesh), typeof(ScaleParticles),
        typeof(AnimationRandomizer), typeof(LifeTime), typeof(DestroyObjectAfterExplosion), typeof(DestroyOnTrigger),
        typeof(AutoSetupLodGroup), typeof(DepositBoxCamera), typeof(ExtractFalloff), typeof(SetRenderQueue),
        typeof(AddPrefabsOnce), typeof(MusicControl),
    ];

    /// <summary>
    /// No flag records an earlier run, so each call passes the whole array again.
    /// </summary>
    public static void Register()
    {
        foreach (var type in Types)
            SceneComponentTypes.Register(type);
    }
}
