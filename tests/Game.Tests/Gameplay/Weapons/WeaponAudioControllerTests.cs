/*
 * Exercises the registry of audio controllers that ResourceManager keeps by weapon name, where
 * users of one name share a single scene object and a count decides when it goes. Each test opens
 * a SceneFixture first, then compares the text from GetACNames with the objects found in the scene
 * or the errors logged. The second test reaches the registry through ResourceManager.Instance
 * after loading a scene, because the active scene decides whether an add has any effect.
 */
using Engine;
using Engine.SceneManagement;

namespace Game.Tests.Scene;

public class WeaponAudioControllerTests
{
    [Fact]
    public void One_controller_serves_every_weapon_of_a_name_until_the_last_user_goes()
    {
        using var fixture = new SceneFixture();
        Prefabs.Register("WeaponController/AK47/AK47", () => new GameObject("AK47"));
        var registry = new GameObject("registry").AddComponent<ResourceManager>();
        // The text tells a container not yet made from one that has been emptied, and the leading
        // space in the second text is part of the comparison.
        Assert.Equal(["container is null"], registry.GetACNames());

        registry.AddAudioController("AK47");
        registry.AddAudioController("AK47");
        Assert.Equal(["AK47, counter: 2"], registry.GetACNames());
        Assert.Single(EngineObject.FindObjectsOfType<Transform>(), t => t.name == "AudioC_AK47");

        registry.RemoveAudioContyroller("AK47");
        Assert.True(GameObject.Find("AudioC_AK47").Exists());
        registry.RemoveAudioContyroller("AK47");
        Assert.False(GameObject.Find("AudioC_AK47").Exists());
        Assert.Equal([" container is empty"], registry.GetACNames());
        // One removal more than there were adds must pass quietly; only an exception could fail
        // the test here.
        registry.RemoveAudioContyroller("AK47");
    }

    [Fact]
    public void The_menu_never_makes_controllers_and_an_unknown_weapon_is_logged()
    {
        using var fixture = new SceneFixture();
        SceneManager.Register(2, "MenuNew", _ => new GameObject("registry").AddComponent<ResourceManager>());
        SceneManager.LoadScene("MenuNew");
        var registry = ResourceManager.Instance!;

        registry.AddAudioController("AK47");
        Assert.Equal([" container is empty"], registry.GetACNames());

        SceneManager.Register(3, "Mission", _ => new GameObject("registry").AddComponent<ResourceManager>());
        SceneManager.LoadScene("Mission");
        // Clearing the log leaves the two bad names as the source of the two errors counted below.
        fixture.ClearLog();
        ResourceManager.Instance!.AddAudioController("../Secret");
        ResourceManager.Instance.AddAudioController("Unknown");
        Assert.Equal(2, fixture.Errors.Count());
        Assert.Equal([" container is empty"], ResourceManager.Instance.GetACNames());
    }
}
