/*
 * Checks several view effects and helpers on a SceneFixture, each with just the objects its
 * component needs. Time advances in ticks of 0.02 s, so 50 ticks make one second. The tests share
 * a pattern: build the hierarchy, tick once or twice to let components initialise, trigger a
 * change, then check values after enough ticks for fades and movements to finish.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Game.Tests.Scene;

namespace Game.Tests.Effects;

/// <summary>The camera image effects of flash and gas, the light flash, the tear-gas lens, the jail view's highlighter and the elbow hints.</summary>
public class HitScreenEffectsTests
{
    [Fact]
    public void A_camera_effect_without_a_shader_warns_and_switches_off()
    {
        using var fixture = new SceneFixture();
        var camera = new GameObject("Camera");
        var flash = camera.AddComponent<FlashBangPostEffect>();
        var gas = camera.AddComponent<GasBombPostEffect>();

        EngineSandbox.Tick(1, 0.02f);
        // Activating both after they have switched themselves off shows that a trigger does not
        // bring a disabled effect back.
        flash.ActivateEffect(1f);
        gas.Activate();
        EngineSandbox.Tick(1, 0.02f);

        Assert.False(flash.enabled || gas.enabled);
        // Both warn on their first frame; gas warns again when its picture finds no material, the flash just passes it.
        Assert.Equal(3, fixture.Log.Count(l => l.Text == "Camera: Shader is not assigned. Disabling image effect."));
    }

    [Fact]
    public void The_light_flash_needs_its_three_images_and_fades_them_on_and_off()
    {
        using var fixture = new SceneFixture();
        var canvas = new GameObject("Canvas");
        // Creates one named image under the canvas, fully transparent at first, so that any alpha
        // seen later comes from the effect.
        Image Layer(string name)
        {
            var layer = new GameObject(name, typeof(RectTransform));
            layer.transform.SetParent(canvas.transform, false);
            var image = layer.AddComponent<Image>();
            image.color = Color.clear;
            return image;
        }
        var background = Layer("LightFlash_Background");
        Layer("LightFlash_Glow");
        var black = Layer("LightFlash_BackgroundBlack");
        // Added after its three images, because the first tick settles whether the effect counts
        // as disabled. The glow is not read again; it just has to exist.
        var light = canvas.AddComponent<FlashLight>();
        EngineSandbox.Tick(1, 0.02f);
        Assert.False(light._disabled);

        light.ActivateEffect();
        EngineSandbox.Tick(60, 0.02f);
        Assert.True(background.color.a > 0.9f);
        light.DeactivateEffect();
        // After 0.6 s of fading out the black layer is visible, although it must vanish with the
        // background over the following 3 s. A check of the end state alone would miss this middle
        // phase.
        EngineSandbox.Tick(30, 0.02f);
        Assert.True(black.color.a > 0.2f);
        EngineSandbox.Tick(150, 0.02f);
        Assert.True(background.color.a < 0.05f && black.color.a < 0.05f);
    }

    [Fact]
    public void The_tear_gas_lens_clouds_for_two_seconds_and_clears()
    {
        using var fixture = new SceneFixture();
        var lens = new GameObject("Lens");
        var pane = new GameObject("Pane");
        // The mesh sits on a child while the effect sits on the parent, so the effect has to find
        // the renderer below itself.
        pane.transform.SetParent(lens.transform, false);
        pane.AddComponent<Engine.Rendering.MeshFilter>();
        var renderer = pane.AddComponent<Engine.Rendering.MeshRenderer>();
        var gas = lens.AddComponent<DistortionTearGass>();
        EngineSandbox.Tick(1, 0.02f);
        Assert.False(renderer.enabled);

        gas.StartTearGas();
        // One second in, the lens is shown and its intensity has passed 0.7; six seconds later the
        // renderer is off again.
        EngineSandbox.Tick(50, 0.02f);
        Assert.True(renderer.enabled && gas.intesity > 0.7f);
        EngineSandbox.Tick(300, 0.02f);
        Assert.False(renderer.enabled);
    }

    [Fact]
    public void The_jail_view_shows_the_icon_of_what_it_looks_at_and_keeps_the_last_one_when_it_looks_away()
    {
        using var fixture = new SceneFixture();
        var player = new GameObject("Player");
        var look = new GameObject("Look");
        ResourceManager.PlayerContainer = player.AddComponent<PlayerContainer>();
        // The look object is assigned before PlayerInJail is added and ticked, so it is there from
        // the first frame.
        ResourceManager.PlayerContainer.LookGo = look;
        var first = Target("First", new Vector3(0f, 0f, 5f));
        var second = Target("Second", new Vector3(10f, 0f, 0f));
        player.AddComponent<PlayerInJail>();
        EngineSandbox.Tick(2, 0.02f);
        Assert.Equal(1, first.Shown);

        // A yaw of 90 degrees turns the view from +Z, where the first target is, to +X, where the
        // second is. The first icon must go out as the second lights up.
        look.transform.rotation = Rotation.FromEuler(0f, 90f, 0f);
        EngineSandbox.Tick(1, 0.02f);
        Assert.Equal((0, 1), (first.Shown, second.Shown));
        // This pitch points the view along the vertical axis, where there is no target, so the
        // second icon has to stay.
        look.transform.rotation = Rotation.FromEuler(-90f, 0f, 0f);
        EngineSandbox.Tick(1, 0.02f);
        Assert.Equal(1, second.Shown);
        // The reference is static and would otherwise still point at this player in later tests.
        ResourceManager.PlayerContainer = null;
    }

    /// <summary>
    /// Places a target with a collider, which a physics query from the look can hit, and the probe
    /// on the same object.
    /// </summary>
    static IconProbe Target(string name, Vector3 at)
    {
        var target = new GameObject(name);
        target.transform.position = at;
        target.AddComponent<BoxCollider>();
        return target.AddComponent<IconProbe>();
    }

    /// <summary>
    /// Records whether the icon is shown. Game code cannot know this test type, so it has to reach
    /// ShowIcon and HideIcon by their names; renaming either breaks the test. The field holds a
    /// state and not a count, so repeated calls make no difference.
    /// </summary>
    public sealed class IconProbe : Behaviour
    {
        public int Shown;

        public void ShowIcon() => Shown = 1;

        public void HideIcon() => Shown = 0;
    }

    [Fact]
    public void An_elbow_hint_moves_to_its_pose_target_and_stays_in_an_unlisted_state()
    {
        using var fixture = new SceneFixture();
        var character = new GameObject("Character");
        var controller = new AnimatorController("Elbow");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", null);
        layer.AddState("Jump", null);
        // This becomes layer 1, whose weight selects the pose below: 0 leads the elbow to the idle
        // target, 1 to the aim target.
        controller.AddLayer("Aim").AddState("Empty", null);
        var animator = character.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        animator.SetLayerWeight(1, 0f);
        var hint = new GameObject("Elbow");
        hint.transform.SetParent(character.transform, false);
        var elbow = hint.AddComponent<ElbowControl>();
        elbow.Target_Idle = new GameObject("Idle").transform;
        elbow.Target_Idle.position = new Vector3(1f, 0f, 0f);
        elbow.Target_Aim = new GameObject("Aim").transform;
        elbow.Target_Aim.position = new Vector3(0f, 2f, 0f);

        // The hint approaches its target gradually, so two seconds are allowed and a distance
        // under 0.01 is accepted.
        EngineSandbox.Tick(100, 0.02f);
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 0f), hint.transform.position) < 0.01f);
        animator.SetLayerWeight(1, 1f);
        EngineSandbox.Tick(100, 0.02f);
        Assert.True(Vector3.Distance(new Vector3(0f, 2f, 0f), hint.transform.position) < 0.01f);
        animator.SetLayerWeight(1, 0f);
        animator.Play("Jump", 0, 0f);
        // The hint is still at the aim target when Jump begins. Had Jump been treated like Idle,
        // the hint would drift toward (1, 0, 0) during the 20 ticks, so exact equality proves it
        // stands still.
        var at = hint.transform.position;
        EngineSandbox.Tick(20, 0.02f);
        Assert.Equal(at, hint.transform.position);
    }
}
