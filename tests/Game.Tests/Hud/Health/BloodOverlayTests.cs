using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Hud;

/// <summary>The bank HUD's blood overlay: a hit splashes blood as strong as the player is hurt, and the border shows
/// the health regeneration will still restore.</summary>
public class BloodOverlayTests
{
    const float Frame = 0.02f;

    // Peak opacity over the flash: the fader stops approaching within 0.1 of its target, from below.
    static float Peak(Func<float> alpha)
    {
        var peak = 0f;
        for (var i = 0; i < 30; i++)
        {
            EngineSandbox.Tick(1, Frame);
            peak = MathF.Max(peak, alpha());
        }
        return peak;
    }

    [Theory]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    [InlineData(0.45f, 0.05f, 0.6f, 0.25f)]
    [InlineData(0.3f, 0.1f, 0.7f, 0.5f)]
    [InlineData(0.2f, 0.3f, 1.1f, 1f)]
    public void A_hit_splashes_by_the_health_left_and_the_border_follows_the_regeneration_to_come(float healthShare, float bufferShare, float splash, float border)
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(3, Frame);
        SceneFixture.EndTheIntro();
        var control = ResourceManager.PlayerContainer!.PlayerControlSc!;
        control.enabled = false;
        var overlay = GameObject.FindObjectOfType<BloodOverlay>()!;
        var start = overlay._initialPlayerHP;
        Assert.Equal(control.Health, start);
        var images = overlay.Images;

        control.Health = start * healthShare;
        overlay.UpdateImages();
        Assert.InRange(Peak(() => images.Skip(1).Max(i => i.color.a)), splash - 0.1f, splash);
        Assert.InRange(images[0].color.a, 0f, 0f);

        control._regenerationBuffer = start * bufferShare;
        Assert.InRange(Peak(() => images[0].color.a), MathF.Max(0f, border - 0.1f), border);
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }
}
