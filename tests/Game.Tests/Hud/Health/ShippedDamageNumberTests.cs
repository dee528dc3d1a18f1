/*
 * Spawns a headshot number directly, with no shot fired, in the bank and PvP yard scenes, and
 * looks for it under the scene's own CanvasNewImported.
 */
using Engine;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.Combat;

/// <summary>The shipped mission HUDs carry the damage-number panel, so a hit by the player shows its number on the HUD.</summary>
public sealed class ShippedDamageNumberTests
{
    [Theory]
    [InlineData(SceneFixture.BankScene)]
    [InlineData(GameScenes.PvPYardScene)]
    public void A_hit_shows_its_number_on_the_hud_canvas_in_front_of_the_camera(string scene)
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadShippedScene(5, scene);
        EngineSandbox.Tick(2, 0.02f);
        var camera = Camera.main!.transform;

        // A point on the camera's own forward axis is in view whichever way the scene's camera
        // faces.
        DamageIndicatorPanel.Spawn(63, true, camera.position + camera.forward * 5f);
        EngineSandbox.Tick(2, 0.02f);

        var number = Assert.Single(GameObject.Find("CanvasNewImported")!.GetComponentsInChildren<DamageIndicator>());
        Assert.True(number.Shown, "the number of a hit in front of the camera is hidden");
        Assert.Equal(("63", number._orange), (number._text!.text, number._text.color));
        // Only 0.04 seconds have passed since the spawn, so the number must still be nearly
        // opaque.
        Assert.True(number._canvasGroup!.alpha > 0.9f);
    }
}
