/*
 * Loads each shipped scene, raises a message through InfoMessageControl and lets a few frames pass
 * so the toast can appear, then checks its text, its canvas order and the log.
 */
using Engine;
using Engine.UI;
using Game.Tests.Scene;

namespace Game.Tests.Hud;

/// <summary>The shipped missions show a toast over their HUD instead of only logging it.</summary>
public sealed class ShippedMissionToastTests
{
    [Theory]
    [InlineData(SceneFixture.BankScene)]
    [InlineData(GameScenes.JewelleryStoreScene)]
    [InlineData(GameScenes.PvPYardScene)]
    public void A_toast_in_a_mission_shows_its_text_above_the_hud(string scene)
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadShippedScene(5, scene);
        EngineSandbox.Tick(2, 0.02f);

        InfoMessageControl.ShowInfoMessage("A crew member left the clan");
        EngineSandbox.Tick(10, 0.02f);

        // Counts active toasts alone, so an inactive one in the scene does not disturb the check
        // for exactly one.
        var toast = Assert.Single(GameObject.FindObjectsOfType<InfoMessage>(), t => t.gameObject.activeInHierarchy);
        Assert.Contains(toast.GetComponentsInChildren<Text>(), t => t.text == "A crew member left the clan");
        var hud = GameObject.Find("CanvasNewImported")!.GetComponent<Canvas>()!;
        Assert.True(toast.GetComponentInParent<Canvas>()!.sortingOrder > hud.sortingOrder, "the toast is drawn over the HUD");
        // A log line starting with "Toast: " marks a message that was logged instead of shown, so
        // its absence completes the proof.
        Assert.DoesNotContain(fixture.Log, l => l.Text.StartsWith("Toast: ", StringComparison.Ordinal));
    }
}
