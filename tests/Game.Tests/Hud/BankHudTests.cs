using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Hud;

public class BankHudTests
{
    [Fact]
    public void The_bank_hud_sits_under_the_hud_panel_so_hiding_the_panel_hides_it()
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadBankScene();

        var hud = GameObject.Find("Hud")!.transform;
        Assert.NotNull(hud.GetComponent<ShowHidePaneleFade>());
        Transform[] elements =
        [
            ResourceManager.HudObjectivesInfoControlV2!.transform, ResourceManager.Crosshair!.transform, ResourceManager.HpParent!.transform,
            ResourceManager.JoystickMoveSC!.transform, EngineObject.FindObjectOfType<SetControls>()!.transform,
        ];
        Assert.All(elements, element => Assert.True(element.IsChildOf(hud), element.name));
        var controls = EngineObject.FindObjectOfType<SetControls>()!;
        Assert.Equal("ShootRight", controls.ShootRight!.name);
        var objectives = ResourceManager.HudObjectivesInfoControlV2!;
        Assert.False(objectives.IconTemplate!.gameObject.activeSelf);
        Assert.Same(objectives.IconParent, objectives.IconTemplate.transform.parent.gameObject);
        Assert.Same(objectives, objectives.IconTemplate._hudObjectiveInfoControl);
        Assert.Empty(fixture.Errors);
    }
}
