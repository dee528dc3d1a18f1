using Engine;

namespace Game.Tests.Build;

/// <summary>
/// The content lint: the shipped content resolves against the game, and a small content folder with one fault of
/// each kind has each reported where it is.
/// </summary>
public sealed class ContentLintTests : IDisposable
{
    readonly EngineSandbox engine = new();
    readonly TempFolder content = new("heist-lint-");

    [Fact]
    public void Every_name_the_shipped_content_uses_resolves_against_the_game()
    {
        Application.contentPath = RepositoryPaths.Content;

        var report = ContentLint.Run();

        Assert.True(report.Faults.Count == 0, string.Join("\n", report.Faults));
        Assert.Contains("AFKDetector", report.UnnamedComponents);
        Assert.DoesNotContain("LocalizationText", report.UnnamedComponents);
    }

    [Fact]
    public void Each_kind_of_unresolved_name_is_reported_with_its_document_and_object()
    {
        Write("resources/Localization.json", """{"result": [{"Key": "Known", "EN": "Known"}]}""");
        Write("resources/UiElements/Card.prefab", """
            {"name": "Card", "components": [{"type": "LocalizationText", "fields": {"Key": "Known"}}],
             "children": [{"name": "Face", "components": [{"type": "Image", "fields": {"sprite": "Ui/Icons/Nowhere"}}]},
                          {"name": "Tick", "components": [{"type": "Text", "fields": {"text": "\u2713 Done, 5 €"}}]}]}
            """);
        Write("scenes/Menu.json", """
            {"objects": [
              {"name": "Canvas", "components": [{"type": "NoSuchComponent"}],
               "children": [
                 {"name": "Slot", "template": "UiElements/Card", "components": [{"type": "LocalizationText", "fields": {"Key": "Unknown"}}]},
                 {"name": "Go", "components": [{"type": "Button", "fields": {"onClick": {"persistentCalls": [{"target": {"ref": "Canvas/Slot"}, "method": "NoSuchMethod"}]}}},
                                               {"type": "LocalizationText", "fields": {"NoSuchField": 1}}]},
                 {"name": "Click", "components": [{"type": "PlayAudioControllerSound", "fields": {"AudioItemName": "MenuClick1"}}]},
                 {"name": "Sounds", "components": [{"type": "PlayAudioControllerSound", "fields": {"AudioItemName": "NoSuchSound"}},
                                                   {"type": "SceneAudioItems", "fields": {"Categories": ["UI", "NoSuchCategory"]}}]}]}]}
            """);
        Write("bundles/crates/Box_Crate.prefab", """{"name": "Box_Crate", "components": [{"type": "OpenCrate", "fields": {"OpeningSoundName": "NoSuchOpening"}}]}""");
        Write("audio/sfx/audio_items.json", """{"Categories": [{"Name": "UI", "Items": [{"Name": "MenuClick1", "Clips": ["click.wav"]}]}]}""");
        Write("resources/UiElements/Card.controller", """{"name": "Card", "clips": [{"name": "Spin", "length": 1, "events": [{"time": 1, "function": "NoSuchEvent"}]}]}""");
        Write("resources/BehaviourTrees/Guard.json", """{"root": {"type": "Sequence", "children": [{"type": "NoSuchTask"}]}}""");
        Write("missions/mission_1.json", """
            {"Objectives": [{"Type": "ObjectiveNowhere"}, {"Type": "ObjectiveGoTo"}],
             "Triggers": [{"Actions": [{"Type": "ActionNowhere"}, {"Type": "ActionTurnOnGameObject"}], "Conditions": [{"Type": "ConditionNowhere"}]}]}
            """);
        Application.contentPath = content.Path;

        var faults = ContentLint.Run().Faults;

        Assert.Equal(
        [
            "bundles/crates/Box_Crate.prefab: Box_Crate OpenCrate.OpeningSoundName names the audio item \"NoSuchOpening\", which no audio item document declares",
            "missions/mission_1.json: a trigger has the action \"ActionNowhere\", which does nothing",
            "missions/mission_1.json: a trigger has the condition \"ConditionNowhere\", which is never met",
            "missions/mission_1.json: an objective is of the kind \"ObjectiveNowhere\", which the game does not have",
            "resources/BehaviourTrees/Guard.json: the tree names the task \"NoSuchTask\", which the game does not have",
            "resources/UiElements/Card.controller: an animation event calls \"NoSuchEvent\", which no component receives",
            "resources/UiElements/Card.prefab: Card/Face Image.sprite names the sprite \"Ui/Icons/Nowhere\", which is not under the resources",
            "resources/UiElements/Card.prefab: Card/Tick shows \"\u2713 Done, 5 €\", whose U+2713 the window has no glyph for",
            "scenes/Menu.json: Canvas has the component \"NoSuchComponent\", which no document may name",
            "scenes/Menu.json: Canvas/Go Button.onClick calls \"NoSuchMethod\" on Canvas/Slot, where nothing receives it",
            "scenes/Menu.json: Canvas/Go LocalizationText has no member \"NoSuchField\"",
            "scenes/Menu.json: Canvas/Slot shows the key \"Unknown\", which the localisation table lacks",
            "scenes/Menu.json: Canvas/Slot/Face Image.sprite names the sprite \"Ui/Icons/Nowhere\", which is not under the resources",
            "scenes/Menu.json: Canvas/Slot/Tick shows \"\u2713 Done, 5 €\", whose U+2713 the window has no glyph for",
            "scenes/Menu.json: Canvas/Sounds PlayAudioControllerSound.AudioItemName names the audio item \"NoSuchSound\", which no audio item document declares",
            "scenes/Menu.json: Canvas/Sounds SceneAudioItems.Categories names the audio category \"NoSuchCategory\", which no audio item document declares",
        ], faults);
    }

    void Write(string path, string text)
    {
        var file = Path.Combine(content.Path, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void Dispose()
    {
        Application.contentPath = "";
        content.Dispose();
        engine.Dispose();
    }
}
