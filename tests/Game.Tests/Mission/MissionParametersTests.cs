/*
 * Builds a SetMissionParametersPanel by hand from engine objects, lets the engine run one tick and
 * reads back the texts and picture it shows. The mission comes from the static
 * EquipItem.MissionData, which has to be set before the tick and is cleared in Dispose, so that
 * the test without a chosen mission really finds none.
 */
using Engine;
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.DebugTools;

/// <summary>The developer modification panel's view of the chosen mission, read from the shipped bank mission.</summary>
public sealed class MissionParametersTests : IDisposable
{
    readonly EngineSandbox engine = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        EquipItem.MissionData = null;
        log.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The name is what matters: the panel picks a preview by comparing picture names with the
    /// mission's scene name. The texture is only a blank 4 by 4.
    /// </summary>
    static Sprite Picture(string name)
    {
        var picture = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f))!;
        picture.name = name;
        return picture;
    }

    /// <summary>
    /// The fields are filled after AddComponent but before the first tick, when the panel does its
    /// work. The description text has no field of its own and is found as a child of
    /// ObjectivePanel, hence the parenting.
    /// </summary>
    static SetMissionParametersPanel Panel(Sprite shown, params Sprite[] previews)
    {
        var panel = new GameObject("ChosenMission").AddComponent<SetMissionParametersPanel>();
        panel.MissionName = new GameObject("MissionName").AddComponent<Text>();
        panel.ObjectivePanel = new GameObject("Objective");
        new GameObject("Description").AddComponent<Text>().transform.SetParent(panel.ObjectivePanel.transform, false);
        panel.MissionPreview = new GameObject("Preview").AddComponent<Image>();
        panel.MissionPreview.sprite = shown;
        panel.AllMissionsPreview = [.. previews];
        return panel;
    }

    /// <summary>
    /// The first row offers a picture named after the mission's scene, which replaces the shown
    /// one. The second offers only another scene's picture, so "Before" must stay and no error may
    /// be logged.
    /// </summary>
    [Theory]
    [InlineData("Scene_Bank_Modern_01", true)]
    [InlineData("Scene_Tunnel_Inside_01", false)]
    public void The_chosen_mission_shows_its_name_description_and_its_scenes_picture_when_one_is_given(string pictured, bool shown)
    {
        EquipItem.MissionData = BackendService.GSObject.FromJson(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")));
        var before = Picture("Before");
        var panel = Panel(before, Picture(pictured));

        EngineSandbox.Tick(1, 0.02f);

        Assert.Equal("First National", panel.MissionName!.text);
        Assert.StartsWith("Break into the First National", panel.ObjectivePanel!.GetComponentInChildren<Text>()!.text, StringComparison.Ordinal);
        Assert.Equal(shown ? pictured : "Before", panel.MissionPreview!.sprite!.name);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Without_a_chosen_mission_the_panel_asks_for_one()
    {
        var panel = Panel(Picture("Before"));

        EngineSandbox.Tick(1, 0.02f);

        Assert.Equal("CHOOSE A MISSION ON THE CRIME MAP", panel.MissionName!.text);
    }
}
