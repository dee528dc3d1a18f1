/*
 * Prepares a mission scene for editor tests and clears the static MissionManager fields the editor
 * works on. Construct it first, call Open with a mission document, then use Saved to read back
 * what the editor would write. The same reset runs at construction and at disposal, so values left
 * by one test do not reach the next.
 */
using Engine.SceneManagement;
using Game.Tests.Mission;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Editor;

/// <summary>A mission scene for the editor: active under the document's scene name, the document's enemy templates registered.</summary>
public sealed class EditorScene : IDisposable
{
    public const string SceneName = "Scene_Bank_Modern_01";

    public EditorScene()
    {
        Mission = new MissionScene();
        SceneManager.Register(0, SceneName, _ => { });
        SceneManager.LoadScene(SceneName);
        ResetEditorState();
    }

    public MissionScene Mission { get; }

    /// <summary>Loads and builds the document the way the editor does, with its selections and template names recorded.</summary>
    public void Open(string document)
    {
        // A document without an Enemies array registers nothing, and Distinct registers a template
        // shared by several enemies once.
        foreach (var enemy in (JObject.Parse(document)["Enemies"] as JArray ?? []).Select(e => (string?)e["PrefabName"]).Distinct())
            Mission.AddCharacter(enemy!);
        // The document is built first because the spawning points and selections are gathered from
        // the mission it produces.
        MissionScene.Build(document);
        MissionManager.FindSpawningPoints();
        MissionManager.FillEditorSelections();
    }

    /// <summary>
    /// Converts the written document to a JObject so tests can look up its fields by their JSON
    /// names.
    /// </summary>
    public static JObject Saved(Enumerations.MissionTypeForSaving kind = Enumerations.MissionTypeForSaving.SinglePlayer) =>
        JObject.FromObject(MissionManager.WriteMissionDocument(kind));

    public void Dispose()
    {
        ResetEditorState();
        Mission.Dispose();
    }

    static void ResetEditorState()
    {
        MissionManager.Mission_id = null;
        MissionManager.MaxSPID = MissionManager.MaxMPID = MissionManager.MaxTID = 0;
        MissionManager.LoadingRangesSet = null;
        MissionManager.LocalFileWriter = null;
        MissionManager.DifficultyIndex = 0;
        MissionManager.StartObject = null;
        MissionManager.TriggersData = MissionManager.CarsData = MissionManager.IntrosData = MissionManager.StartPositionData = null;
        MissionManager.PropsData = null;
        MissionManager.DisabledAnimationsData = null;
        MissionManager.HudObjectives = [];
    }
}
