/*
 * Checks the state that drawing depends on: materials and shader globals, quality and screen
 * settings, post-process volumes, and the skinning of a humanoid body. Much of it is static, so
 * tests change a setting and read it back through the same class. Refused values are checked
 * twice, by the state staying as it was and by a single error in a LogCapture, which is opened
 * just before the bad call.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MaterialAndSettingsTests : RenderingTest
{
    [Fact]
    public void Renderers_share_a_material_until_one_asks_for_its_own_copy()
    {
        var shared = new Material { color = Color.gray, mainTextureScale = new Vector2(2, 2) };
        shared.SetFloat("_Glossiness", 0.4f);
        var a = new GameObject("A").AddComponent<MeshRenderer>();
        var b = new GameObject("B").AddComponent<MeshRenderer>();
        a.sharedMaterial = b.sharedMaterial = shared;

        // Reading material gives this renderer a copy and keeps it, so the second read below
        // returns the same object. The copy starts with the shared values, hence the texture scale
        // of (2, 2), and later edits to it leave the shared material and renderer B alone.
        var own = a.material;
        own.color = Color.red;
        own.SetFloat("_Glossiness", 1f);

        Assert.NotSame(shared, own);
        Assert.Same(own, a.material);
        Assert.Equal(Color.gray, b.sharedMaterial!.color);
        Assert.Equal(0.4f, shared.GetFloat("_Glossiness"));
        Assert.Equal(new Vector2(2, 2), own.mainTextureScale);
    }

    [Fact]
    public void Named_properties_and_the_main_colour_and_texture_are_one_and_the_same()
    {
        var material = new Material(Shader.Find("Legacy Shaders/Transparent/Diffuse"));
        var texture = new Texture2D(2, 2);

        // Values are written by property name and read through the typed members, so both must
        // reach the same storage.
        material.SetColor(Material.ColorProperty, Color.blue);
        material.SetTexture("_MainTex", texture);
        material.SetTextureOffset("_MainTex", new Vector2(0.5f, 0));
        material.SetColor("_EmissionColor", Color.yellow);

        Assert.Equal(Color.blue, material.color);
        Assert.Same(texture, material.mainTexture);
        Assert.Equal(new Vector2(0.5f, 0), material.mainTextureOffset);
        Assert.Equal(Color.yellow, material.GetColor("_EmissionColor"));
        Assert.True(material.HasProperty("_EmissionColor"));
        Assert.False(material.HasProperty("_Missing"));
        Assert.True(material.shader!.isTransparent);
        Assert.Same(material.shader, Shader.Find("Legacy Shaders/Transparent/Diffuse"));
    }

    [Fact]
    public void Shader_globals_are_kept_by_name_and_cleared_on_reset()
    {
        Shader.SetGlobalFloat("_WindStrength", 2f);
        Shader.SetGlobalColor("_FogColor", Color.cyan);
        Assert.Equal(2f, Shader.GetGlobalFloat("_WindStrength"));
        Assert.Equal(Color.cyan, Shader.GetGlobalColor("_FogColor"));
        // Looking up a name twice must give the same id, or values stored by id would be lost.
        Assert.Equal(Shader.PropertyToID("_FogColor"), Shader.PropertyToID("_FogColor"));

        Runtime.Reset();
        Assert.Equal(0f, Shader.GetGlobalFloat("_WindStrength"));
    }

    [Fact]
    public void Quality_levels_are_chosen_by_index_among_their_names()
    {
        var names = QualitySettings.names;
        Assert.Equal("Fastest", names[0]);
        // The index is looked up by name, so the test holds if levels are added or moved around
        // it.
        var half = Array.IndexOf(names, "FastestHalfRes");

        QualitySettings.SetQualityLevel(half);
        Assert.Equal(half, QualitySettings.GetQualityLevel());
        Assert.Equal(0.5f, QualitySettings.resolutionScale);

        using var log = new LogCapture();
        // The length is one past the last valid index, the smallest one that must be refused.
        QualitySettings.SetQualityLevel(names.Length);
        Assert.Equal(half, QualitySettings.GetQualityLevel());
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_requested_resolution_waits_for_the_window_and_the_safe_area_is_the_whole_screen()
    {
        Screen.SetResolution(800, 600, true);
        Assert.True(Screen.fullScreen);
        // Taking the request also clears it, so the window applies it once; the second call
        // returns null.
        Assert.Equal(new Resolution(800, 600), Screen.TakeRequestedResolution());
        Assert.Null(Screen.TakeRequestedResolution());
        Assert.Equal(new Rect(0, 0, Screen.width, Screen.height), Screen.safeArea);

        using var log = new LogCapture();
        // A width of zero is refused before anything is stored, so no request is left waiting.
        Screen.SetResolution(0, 600, false);
        Assert.Null(Screen.requestedResolution);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Post_process_volumes_blend_by_weight_in_priority_order_and_local_ones_need_the_camera_inside()
    {
        var global = new GameObject("Global").AddComponent<PostProcessVolume>();
        global.profile.Add<ColorAdjustments>().saturation = -100f;
        global.profile.Add<Vignette>().intensity = 0.4f;
        var local = new GameObject("Vault").AddComponent<PostProcessVolume>();
        local.isGlobal = false;
        local.priority = 1f;
        local.weight = 0.5f;
        local.size = new Vector3(4, 4, 4);
        local.transform.position = new Vector3(10, 0, 0);
        local.profile.Add<ColorAdjustments>().saturation = 0f;
        local.profile.Add<Bloom>().intensity = 2f;

        var outside = PostProcessSettings.At(Vector3.Zero);
        // The local box is 4 m wide around (10, 0, 0), so a point 1 m up is inside, while the
        // origin is not. The global volume applies first, then the local one at weight 0.5:
        // saturation goes halfway from -100 to 0, giving -50, and bloom halfway from 0 to 2,
        // giving 1. The vignette stays at 0.4, as the local volume has none.
        var inside = PostProcessSettings.At(new Vector3(10, 1, 0));

        Assert.Equal(-100f, outside.saturation);
        Assert.Equal(0f, outside.bloomIntensity);
        Assert.Equal(-50f, inside.saturation);
        Assert.Equal(1f, inside.bloomIntensity);
        Assert.Equal(0.4f, inside.vignetteIntensity);
        Assert.True(PostProcessSettings.None.isIdentity);
        Assert.False(inside.isIdentity);
    }

    [Fact]
    public void With_bloom_off_in_the_quality_settings_a_bloom_volume_leaves_the_picture_untouched()
    {
        new GameObject("Glow").AddComponent<PostProcessVolume>().profile.Add<Bloom>().intensity = 2f;
        // Bloom is the volume's only effect, so dropping it must leave the settings equal to no
        // processing at all.
        QualitySettings.bloom = false;

        var settings = PostProcessSettings.At(Vector3.Zero);

        Assert.Equal(0f, settings.bloomIntensity);
        Assert.True(settings.isIdentity);
    }

    [Fact]
    public void A_skinned_body_follows_its_bones()
    {
        var character = new GameObject("Character");
        var rig = HumanoidRig.Build(character.transform);
        var body = HumanoidMesh.Attach(character.transform, rig, new Material());
        Runtime.Tick(0.02f);
        // The largest x is where the outstretched right arm ends. It is read after a tick both
        // times, so the two values compare posed frames.
        var handBefore = body.bounds.max.X;

        rig[(int)HumanBodyBones.RightUpperArm]!.localRotation = Rotation.AngleAxis(-80f, Vector3.UnitZ);
        Runtime.Tick(0.02f);

        var item = Assert.Single(RenderFrame.items.ToArray());
        // The skinned vertices are already in world space, so the item's matrix must be identity;
        // another transform would move the body twice.
        Assert.Equal(Matrix4x4.Identity, item.localToWorld);
        Assert.True(body.bounds.max.X < handBefore - 0.3f, $"arm still reaches {body.bounds.max.X} (was {handBefore})");
    }
}
