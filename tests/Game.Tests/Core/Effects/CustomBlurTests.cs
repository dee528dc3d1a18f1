/*
 * Drives CustomBlur through EffectsScene and reads its internal fields between frames to pin the
 * timing of its kill, flash and tear-gas effects. A test builds a scene, lets AddBlur run the
 * first frame, triggers an effect and then advances simulated time with RunFor. The later tests
 * look outward instead: at the material parameters, at the alphas of the overlay images, at the
 * fallback without a shader, and at the second camera that renders the distortion.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Effects;

public class CustomBlurTests
{
    /// <summary>
    /// The shader has to be assigned before the single frame is run, because a blur that meets its
    /// first frame without one warns and switches itself off. Passing false for withShader asks for
    /// that case.
    /// </summary>
    static CustomBlur AddBlur(EffectsScene scene, bool withShader = true)
    {
        var blur = scene.Camera.gameObject.AddComponent<CustomBlur>();
        if (withShader)
            blur.m_Shader = Shader.Find("Hidden/CustomBlur");
        EffectsScene.Run(1);
        return blur;
    }

    /// <summary>
    /// The vector packs two intensities with different resting values: X, the flash, rests at 0,
    /// and Y, the kill, rests at 1.
    /// </summary>
    static float Flash(CustomBlur blur) => blur._flashAndKillIntesity.X;

    static float Kill(CustomBlur blur) => blur._flashAndKillIntesity.Y;

    [Fact]
    public void A_kill_rises_toward_its_peak_for_a_quarter_second_then_sinks_and_snaps_back_to_neutral()
    {
        using var scene = new EffectsScene();
        var blur = AddBlur(scene);

        blur.OnKill();
        // The kill also starts a field-of-view timer held in a static field of CameraShake, so it
        // is set even though this scene has no shake component.
        Assert.Equal(0.15f, CameraShake._killFovTimer);
        // A quarter second is 15 frames of 1/60 s, which brings the kill close to its peak of
        // 1.15.
        EffectsScene.RunFor(0.25f);
        Assert.InRange(Kill(blur), 1.14f, 1.15f);
        Assert.InRange(blur._tearGas, 0.95f, 1f);
        Assert.InRange(Flash(blur), 0.14f, 0.15f);

        EffectsScene.Run(10);
        Assert.True(Kill(blur) < 1.14f, "the kill does not sink once its time is over");
        EffectsScene.RunFor(3f);

        // Exact equality is meant here: the values must be set to neutral at the end, since a mere
        // easing toward it could leave small remainders.
        Assert.Equal((0f, 0f, 1f, 0f), (blur._tearGas, Flash(blur), Kill(blur), blur._killTime));
    }

    [Fact]
    public void A_flash_bang_flashes_white_for_a_fifth_of_a_second_and_shows_turning_ghost_offsets_for_four()
    {
        using var scene = new EffectsScene();
        var blur = AddBlur(scene);

        blur.OnExplode();
        EffectsScene.RunFor(0.2f);
        Assert.True(Flash(blur) > 0.9f, $"flash {Flash(blur)} after 0.2 s");
        EffectsScene.RunFor(1f);
        Assert.InRange(Flash(blur), 0f, 0.5f);
        Assert.InRange(blur._strenght, 0.049f, 0.05f);
        // The ghost offsets have a length of 0.05 and turn over time, so the test checks length
        // and mutual angle, which turning leaves alone, and not coordinates. For 120 degrees the
        // cosine is -0.5, so the dot product is 0.05 * 0.05 * -0.5 = -0.00125.
        Assert.Equal(0.05f, blur._flashOffset1.Length(), 3);
        Assert.Equal(120f, MathF.Acos(Vector2Cos(blur._flashOffset1, blur._flashOffset2)) * 180f / MathF.PI, 1);

        EffectsScene.RunFor(2f);
        Assert.Equal((0f, 0f), (Flash(blur), blur._flashTime));
        // By now 0.2 + 1 + 2 + 4 = 7.2 seconds have passed, well beyond the four seconds of
        // ghosting.
        EffectsScene.RunFor(4f);
        Assert.Equal(0f, blur._time);
        Assert.True(blur._strenght < 0f);
    }

    /// <summary>
    /// Gives the cosine of the angle between two vectors. Both must have a length above zero, or
    /// the division yields NaN.
    /// </summary>
    static float Vector2Cos(System.Numerics.Vector2 a, System.Numerics.Vector2 b) =>
        System.Numerics.Vector2.Dot(a, b) / (a.Length() * b.Length());

    [Fact]
    public void Tear_gas_thickens_while_the_exposure_lasts_and_clears_afterwards()
    {
        using var scene = new EffectsScene();
        var blur = AddBlur(scene);

        blur.SetTearGasOnTime(1f);
        EffectsScene.RunFor(1f);
        Assert.True(blur._tearGas > 0.99f);
        EffectsScene.RunFor(3f);

        Assert.Equal((0f, 0f), (blur._tearGas, blur._tearGasDuration));
    }

    [Fact]
    public void The_material_gets_the_effect_parameters_and_the_overlay_shows_them()
    {
        using var scene = new EffectsScene();
        var blur = AddBlur(scene);

        blur.OnExplode();
        blur.SetTearGas(0.5f);
        EffectsScene.Run(1);

        var material = blur.m_Material!;
        Assert.Equal("ImageEffectMaterial", material.name);
        Assert.Equal(1f, material.GetFloat("_Flash"));
        Assert.Equal(blur._tearGas, material.GetFloat("_TearGas"));
        var delta = material.GetVector("_Delta");
        // The shader receives both intensities in one vector, flash in Z and kill in W. Comparing
        // with the blur's own fields after the same frame keeps the test independent of the exact
        // curve.
        Assert.Equal((Flash(blur), Kill(blur)), (delta.Z, delta.W));
        // Field and shader names are one apart: _flashOffset3 feeds _FlashOffset2.
        Assert.Equal(blur._flashOffset3.X, material.GetVector("_FlashOffset2").X);
        var layers = Layers();
        Assert.Equal(Flash(blur), layers["Flash"], 5);
        Assert.True(layers["Tear Gas"] > 0f);
    }

    [Fact]
    public void Without_a_shader_the_picture_passes_unchanged_after_one_warning()
    {
        using var scene = new EffectsScene();
        var blur = AddBlur(scene, withShader: false);

        blur.OnExplode();
        // AddBlur has already run one frame, so the single warning has to hold over six.
        EffectsScene.Run(5);

        Assert.False(blur.enabled);
        Assert.Single(scene.Warnings, w => w.EndsWith(": Shader is not assigned. Disabling image effect.", StringComparison.Ordinal));
        Assert.All(Layers().Values, alpha => Assert.Equal(0f, alpha));
    }

    [Fact]
    public void The_distortion_camera_follows_the_game_camera_into_a_quarter_size_texture()
    {
        using var scene = new EffectsScene();
        // AddBlur already runs a frame, so the assets must be registered before it to be available
        // then.
        Engine.SceneManagement.Documents.SceneDocumentAssets.Register();
        AddBlur(scene);
        // Moving the camera after the blur's first frame shows that the distortion camera keeps
        // following, and did not just copy the starting position.
        scene.Camera.transform.position = new System.Numerics.Vector3(3f, 2f, 1f);

        EffectsScene.Run(1);

        var distortion = GameObject.FindObjectsOfType<Camera>().Single(c => c != scene.Camera);
        Assert.Equal(scene.Camera.transform.position, distortion.transform.position);
        // Each side is divided by four as an integer, so a remainder is dropped.
        Assert.Equal((Screen.width / 4, Screen.height / 4), (distortion.targetTexture!.width, distortion.targetTexture.height));
    }

    /// <summary>
    /// Maps the name of each overlay image to its alpha. ToDictionary throws on a repeated key, so
    /// image names must be unique within the scene.
    /// </summary>
    static Dictionary<string, float> Layers() =>
        GameObject.FindObjectsOfType<Image>().ToDictionary(i => i.name, i => i.color.a);
}
