/*
 * Checks the text the intro panel shows before a mission. The test fills the static mission, match
 * and localization state, calls SetParameters, and compares the labels and the objective lines
 * created from the template. It then calls ResetParameters to see what is cleared and what stays.
 */
namespace Game.Tests.Intro;

public class IntroPanelTests
{
    /// <summary>
    /// Fills only the first text column; the remaining columns are null, so the expected strings
    /// can come from that one alone.
    /// </summary>
    static LocalizationController.LocalizationEntry Entry(string key, string text) =>
        new(key, text, null, null, null, null, null, null, null, null, null, null, null, null, null, null);

    /// <summary>
    /// Match making shows the mission type's entry in capitals, so "Bank job" becomes "BANK JOB".
    /// PvP uses its own entry and keeps the case as written.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.MultiplayerType.MatchMaking, "BANK JOB")]
    [InlineData(Enumerations.MultiplayerType.PvP, "Team fight")]
    public void The_panel_names_the_mission_type_and_scene_and_lists_the_objectives_40_units_apart(Enumerations.MultiplayerType match, string missionName)
    {
        using var scene = new IntroScene();
        EquipItem.MultiplayerType = match;
        LocalizationController.AllEntriesDictionary = new()
        {
            ["Mission_Type_Drilling"] = Entry("Mission_Type_Drilling", "Bank job"),
            ["Mission_Type_PvP"] = Entry("Mission_Type_PvP", "Team fight"),
            ["OBJ_Vault"] = Entry("OBJ_Vault", "Open the vault"),
            ["OBJ_Escape"] = Entry("OBJ_Escape", "Get away"),
        };
        MissionManager.MissionTypeIndex = 0;
        MissionManager.SceneName = "Scene_Bank_Modern_01";
        MissionManager.HudObjectives = [new() { ObjectiveText = "OBJ_Vault", ObjectiveIndexes = [0, 1] }, new() { ObjectiveText = "OBJ_Escape", ObjectiveIndexes = [2] }];

        try
        {
            scene.Panel.SetParameters();

            Assert.Equal(missionName, scene.Panel.MissionNameTextField!.text);
            Assert.Equal("DOWNTOWN GOLD CAPITAL BANK", scene.Panel.SceneNameTextField!.text);
            Assert.Equal(string.Empty, scene.Panel.MissionTypeTextField!.text);
            var lines = scene.Panel.InstantiatedTexts!;
            // The first line sits at -45 and the second 40 units lower, at -85.
            Assert.Equal([-45f, -85f], lines.Select(l => l.transform.localPosition.Y));
            Assert.All(lines, l => Assert.Equal(scene.Panel.ObjectivesParent!.transform, l.transform.parent));
            var texts = lines.Select(l => l.GetComponent<IntroText>()!).ToList();
            Assert.Equal([" - OPEN THE VAULT", " - GET AWAY"], texts.Select(t => t.TextField!.text));
            Assert.Equal([0, 1], texts[0].ObjectiveIndex);

            scene.Panel.ResetParameters();
            Assert.Equal(string.Empty, scene.Panel.MissionNameTextField.text);
            Assert.False(scene.Panel.ObjectivesParent!.activeSelf);
            // Resetting hides the parent of the objective lines but leaves both entries in the
            // list.
            Assert.Equal(2, scene.Panel.InstantiatedTexts!.Count);
        }
        finally
        {
            // The multiplayer type is static and IntroScene does not reset it, so it is restored
            // even after a failed assertion.
            EquipItem.MultiplayerType = default;
        }
    }
}
