/*
 * Drives PreviewObjectCameraAndLightSetup and LightControlPerScreen in a bare engine sandbox that
 * is created for each test and disposed after it. Presets react to direct calls, so the first test
 * needs no ticks. The light control compares its screens and covering layers while frames run, so
 * the second test ticks after a change before it looks at the light.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Stands;

/// <summary>The preview camera's named presets and the light group that follows its screens.</summary>
public sealed class PreviewPresetTests : IDisposable
{
    readonly EngineSandbox engine = new();

    public void Dispose() => engine.Dispose();

    static GameObject Node(string name, Vector3 at = default)
    {
        var node = new GameObject(name);
        node.transform.position = at;
        return node;
    }

    [Fact]
    public void Presets_switch_on_by_name_without_switching_others_off_and_the_later_pose_of_a_name_wins()
    {
        var (first, second, plain) = (Node("LightA1"), Node("LightA2"), Node("LightB"));
        var camera = Node("PreviewCamera");
        // Keeps the setup asleep until its camera and presets are assigned. Waking switches the
        // lights and the camera off, which is checked right after the activation.
        camera.SetActive(false);
        var setup = camera.AddComponent<PreviewObjectCameraAndLightSetup>();
        setup.CameraComponent = camera.AddComponent<Camera>();
        setup.CameraTrans = camera.transform;
        // Two entries may share a name and are then switched together. "B" has no camera position,
        // so it changes lights only.
        setup.LightAndCameras =
        [
            new() { Name = "A", Light = first, CameraPosition = Node("PoseA1", new Vector3(1, 0, 0)) },
            new() { Name = "A", Light = second, CameraPosition = Node("PoseA2", new Vector3(2, 0, 0)) },
            new() { Name = "B", Light = plain },
        ];
        camera.SetActive(true);
        Assert.False(first.activeSelf || second.activeSelf || plain.activeSelf || setup.CameraComponent.enabled);

        setup.ActivateSetup("A");
        Assert.True(first.activeSelf && second.activeSelf && setup.CameraComponent.enabled);
        // Both "A" entries are applied in list order, so (2, 0, 0) overwrites (1, 0, 0).
        Assert.Equal(new Vector3(2, 0, 0), camera.transform.position);

        setup.ActivateSetup("B");
        Assert.True(plain.activeSelf && first.activeSelf);
        Assert.Equal(new Vector3(2, 0, 0), camera.transform.position);

        // Deactivating one name also turns the camera off, although the light of "B" is still on.
        setup.DectivateSetup("A");
        Assert.False(first.activeSelf || second.activeSelf || setup.CameraComponent.enabled);
        Assert.True(plain.activeSelf);

        // An unknown name does not turn the camera back on.
        setup.ActivateSetup("Nothing");
        Assert.False(setup.CameraComponent.enabled);
        // Without a name, the remaining presets go off too.
        setup.DectivateSetup();
        Assert.False(plain.activeSelf);
    }

    [Fact]
    public void The_screen_light_follows_its_screens_but_stays_off_under_an_opaque_layer_or_with_no_screens()
    {
        var screen = new GameObject("SafeHouse", typeof(RectTransform));
        screen.AddComponent<CanvasGroup>();
        var fade = screen.AddComponent<ShowHidePaneleFade>();
        fade.HideInstantly();
        var layer = new GameObject("Loader", typeof(RectTransform)).AddComponent<CanvasGroup>();
        // A transparent layer does not block the light, which leaves the hidden screen as the
        // reason it is off at first.
        layer.alpha = 0f;
        var (light, lonely) = (Node("Glow"), Node("Lonely"));
        var control = Node("Lights").AddComponent<LightControlPerScreen>();
        control.LightGroup = light;
        control.ListOfScreens = [fade];
        control.ListOfCanvasToTurnOffLight = [layer];
        // A control with no screens switches its light off instead of leaving the node in its
        // initial active state.
        Node("Unwatched").AddComponent<LightControlPerScreen>().LightGroup = lonely;
        EngineSandbox.Tick(1, 0.02f);
        Assert.False(light.activeSelf || lonely.activeSelf);

        fade.Show();
        EngineSandbox.Tick(3, 0.02f);
        Assert.True(light.activeSelf);

        // The opaque layer overrides the screen, which is still shown.
        layer.alpha = 1f;
        EngineSandbox.Tick(1, 0.02f);
        Assert.False(light.activeSelf);
        Assert.False(lonely.activeSelf);
    }
}
