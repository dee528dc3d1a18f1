/*
 * Loads shipped scenes and checks their sound through the static AudioController. The first test
 * looks for the two controllers, by log line and by object name, and then for their categories and
 * a few playable items. The second plays in the bank with a simulated key press and watches
 * whether a footstep sound is playing, first while standing and then while walking.
 */
using Engine;
using Engine.InputSystem;
using Engine.Toolkit.AudioItems;
using Game.Tests.Controls;
using Game.Tests.Scene;

namespace Game.Tests.Ambience;

/// <summary>The shipped missions make their effects and UI audio controllers, and the player's walk sounds its steps.</summary>
public sealed class ShippedMissionAudioTests
{
    [Theory]
    [InlineData(SceneFixture.BankScene)]
    [InlineData(GameScenes.JewelleryStoreScene)]
    [InlineData(GameScenes.PvPYardScene)]
    public void A_mission_started_on_its_own_makes_both_audio_controllers_and_reads_each_category_once(string scene)
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadShippedScene(5, scene);
        EngineSandbox.Tick(2, 0.02f);

        Assert.Contains(fixture.Log, l => l.Text == "AddPrefabsOnce: added the effects audio controller.");
        Assert.Contains(fixture.Log, l => l.Text == "AddPrefabsOnce: added the UI audio controller.");
        Assert.NotNull(GameObject.Find("EffectsAudioController(Clone)"));
        Assert.NotNull(GameObject.Find("UiAudioController(Clone)"));
        // Gathers category names across all controllers, so a category read by both would appear
        // twice and make the count differ from the distinct count.
        var categories = GameObject.FindObjectsOfType<AudioController>().SelectMany(c => c.Categories).Select(c => c.Name).ToList();
        Assert.Equal(categories.Distinct().Count(), categories.Count);
        Assert.All(new[] { "MenuClick", "FootstepConcrete", "Headshot" }, item => Assert.NotNull(AudioController.PlaySound(item)));
    }

    [Fact]
    public void The_player_standing_is_silent_and_walking_through_the_bank_sounds_his_footsteps()
    {
        using var bed = new BankControls();
        TouchStandIn.Install(TouchKeyMap.Load(Path.Combine(SceneFixture.ContentFolder(), "dev", "touch_keys.json"))!);
        // Ground materials may share a sound id, so duplicates are dropped. Watching the ids of
        // all materials spares the test from knowing what the bank's floor is made of.
        var steps = Enum.GetValues<Enumerations.GroundMaterial>().Select(FootstepController.GetAudioID).Distinct().ToArray();
        BankControls.Frames(50);
        Assert.DoesNotContain(steps, AudioController.IsPlaying);

        bed.Input.Press(KeyCode.W);
        var heard = false;
        // Looks after every single frame, because a short step could start and end unnoticed
        // between wider checks. At 0.02 s a frame, 100 frames make the two seconds.
        for (var frame = 0; frame < 100 && !heard; frame++)
        {
            BankControls.Frames(1);
            heard = steps.Any(AudioController.IsPlaying);
        }

        Assert.True(heard, "a footstep sounds within two seconds of walking");
    }
}
