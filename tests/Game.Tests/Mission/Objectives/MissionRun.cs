/*
 * Builds a playable mission out of objective and wave entries and publishes its parts through the
 * static ResourceManager and MissionManager. The constructor loads the scene and the document
 * first, then the player, HUD, pools and wave controller, and the mission control last; after that
 * a test advances time with Tick and reads Objectives. Because the state is static, only one run
 * can be alive at a time, and Dispose clears what the constructor assigned so that the next test
 * starts without it.
 */
using Engine;
using Engine.SceneManagement;
using Engine.SceneManagement.Documents;
using Game.Tests.Mission;
using Newtonsoft.Json.Linq;

namespace Game.Tests.MissionRuntime;

/// <summary>
/// A mission played frame by frame: the document's scene active, its objectives and waves built, a player with its
/// control, the objective HUD, the discussion panel, the wave controller and the mission control in the scene.
/// </summary>
public sealed class MissionRun : IDisposable
{
    /// <summary>
    /// The tests choose their time limits around this step; a limit of 0.25 s, for example, is
    /// passed by the third counted frame.
    /// </summary>
    public const float Frame = 0.1f;

    public MissionRun(params JObject[] objectives) : this(objectives, [])
    {
    }

    /// <summary>Builds the run; <paramref name="beforeControl"/> adds to the scene before the mission control is made.</summary>
    public MissionRun(JObject[] objectives, JObject[] waves, Action? beforeControl = null)
    {
        Mission = new MissionScene();
        Application.contentPath = RepositoryPaths.Content;
        MissionSceneComponents.Register();
        SceneDocumentAssets.Register();
        SceneManager.Register(0, "Scene_Bank_Modern_01", _ => { });
        SceneManager.LoadScene("Scene_Bank_Modern_01");
        var document = MissionJson.Document();
        // Replaces the template document's objectives entirely, so a run holds just the entries it
        // was given.
        document["Objectives"] = new JArray(objectives.Cast<object>().ToArray());
        document["Waves"] = new JArray(waves.Cast<object>().ToArray());
        MissionScene.Build(document.ToString());
        GetDataControl.PlayerDataReceived = false;
        var player = new GameObject("Player");
        ResourceManager.PlayerGameObject = player;
        ResourceManager.PlayerContainer = player.AddComponent<PlayerContainer>();
        ResourceManager.PlayerContainer.PlayerControlSc = player.AddComponent<PlayerControl>();
        // The objective HUD, the general HUD and the discussion panel share one game object.
        ResourceManager.HudObjectivesInfoControlV2 = new GameObject("HUD").AddComponent<HUDObjectiveInfoControlV2>();
        ResourceManager.HUDControl = ResourceManager.HudObjectivesInfoControlV2.gameObject.AddComponent<HUDControl>();
        ResourceManager.DiscussionSc = ResourceManager.HudObjectivesInfoControlV2.gameObject.AddComponent<Discussion>();
        // The pool is assigned before the templates are added to it on the next line.
        ResourceManager.Pool_Miscellaneous = MissionScene.AddPools().Misc;
        LevelObjectTemplates.AddToMiscPool();
        ResourceManager.EnemyWaveControllerScript = new GameObject("EnemyWaveController").AddComponent<EnemyWaveController>();
        MissionManager.CopyWavesToEnemyWavesManager();
        // Last chance to add players or buttons that the mission control should find when it is
        // created.
        beforeControl?.Invoke();
        Control = new GameObject("MissionManager").AddComponent<MissionControl>();
    }

    public MissionScene Mission { get; }

    /// <summary>The text of the newest dialogue line on show.</summary>
    public static string LastLine() => ResourceManager.DiscussionSc!.Lines[^1].ReplicaText!.text;

    public MissionControl Control { get; }

    public static List<MissionObjective> Objectives => MissionManager.Objectives!;

    /// <summary>
    /// Throws when the name is missing or used twice, so names must be unique within a run.
    /// </summary>
    public static MissionObjective Objective(string name) => Objectives.Single(o => o.Name == name);

    public static PlayerControl LocalControl => ResourceManager.PlayerContainer!.PlayerControlSc!;

    public static void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(Frame);
    }

    /// <summary>An objective entry with the keys a test changes.</summary>
    public static JObject Entry(string type, string name, bool starting = true, string previous = "", double duration = -1,
        bool mandatory = true, bool includeFailed = false, bool failMission = false, params (string Key, JToken Value)[] keys)
    {
        var entry = MissionJson.Objective(type, name, previous);
        entry["Starting"] = starting;
        entry["Duration"] = duration;
        entry["Mandatory"] = mandatory;
        entry["IncludeFailed"] = includeFailed;
        entry["FailMission"] = failMission;
        // Applied last, so a key given here overrides any of the values set above.
        foreach (var (key, value) in keys)
            entry[key] = value;
        return entry;
    }

    public void Dispose()
    {
        // A failed mission leaves this static flag false, so it goes back to true for the next
        // test.
        HUDControl.IsMissionSucces = true;
        ResourceManager.PlayerGameObject = null;
        ResourceManager.PlayerContainer = null;
        ResourceManager.HudObjectivesInfoControlV2 = null;
        ResourceManager.HUDControl = null;
        ResourceManager.DiscussionSc = null;
        ResourceManager.EnemyWaveControllerScript = null;
        ResourceManager.AllCopsEnemyAiNew.Clear();
        MissionControl.KillXObjectives = [];
        // The scene goes after the static references into it have been cleared.
        Mission.Dispose();
        Application.contentPath = "";
    }
}
