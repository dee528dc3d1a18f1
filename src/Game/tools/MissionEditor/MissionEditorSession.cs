using Engine.SceneManagement;
using Engine.SceneManagement.Documents;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// Opens a mission document for editing outside the game: a scene of the mission's scene name, the section readers
/// in the scene build's order, and the editor's selections and template names filled in, so that a save writes the
/// same mission back. A character template the document names that the game does not ship gets a stand-in.
/// </summary>
public static class MissionEditorSession
{
    const int SceneBuildIndex = 0;
    const string NotDeleted = "-";
    const string CardsDocument = "AllCards";

    /// <summary>Loads and builds the document; false, logged, when it is not a mission document.</summary>
    public static bool Open(string documentText)
    {
        MissionManager.ResetStaticVariables();
        MissionManager.LoadMissionFromJSON(documentText, clearArg: true);
        if (!MissionManager.DataLoaded || MissionManager.LoadedMissionData is null)
        {
            Debug.LogError("The text is not a mission document; nothing is opened.");
            return false;
        }
        var sceneName = MissionManager.SceneName ?? string.Empty;
        MissionManager.Mission = new Mission(MissionManager.MissionId, MissionManager.ReferentId, MissionManager.FullMissionName ?? string.Empty,
            MissionManager.MissionName ?? string.Empty, sceneName, MissionManager.MissionDescription ?? string.Empty, documentText,
            MissionManager.MissionTypes[MissionManager.MissionTypeIndex], false, NotDeleted, MissionManager.MissionStatuses[MissionManager.MissionStatusIndex]);
        SceneManager.Register(SceneBuildIndex, sceneName, _ => { });
        SceneManager.LoadScene(sceneName);
        MissionSceneComponents.Register();
        SceneDocumentAssets.Register();
        RegisterStandIns();
        MissionManager.LoadObjectivesFromJSON();
        MissionManager.LoadWavesFromJSON();
        MissionManager.LoadTriggersFromJSON();
        MissionManager.LoadStaticEnemiesFromJSON();
        MissionManager.FindSpawningPoints();
        MissionManager.FindWaveArea();
        MissionManager.FillEditorSelections();
        LoadCardNames();
        return true;
    }

    // The pickers offer the cards the game ships; without the document they stay empty.
    static void LoadCardNames()
    {
        var path = Path.Combine(Application.contentPath, BuiltInCollectionsBuilder.MetaDataDocument);
        if (!File.Exists(path))
        {
            Debug.LogWarning("The editor's card names are not loaded: " + path + " is missing.");
            return;
        }
        var cards = JObject.Parse(File.ReadAllText(path))[CardsDocument];
        MissionManager.LoadAllCards(new JArray(cards ?? new JObject()).ToString(Formatting.None));
    }

    /// <summary>The document as the editor's save writes it, indented, with the scene object names it could not bind kept.</summary>
    public static string Save(Enumerations.MissionTypeForSaving kind) =>
        JsonConvert.SerializeObject(MissionDocumentWriter.Write(kind, keepUnboundNames: true), Formatting.Indented);

    static void RegisterStandIns()
    {
        StandIn(MissionTemplates.SpawnLocation, () => new GameObject("EnemySpawnLocation", typeof(Cover)));
        StandIn(MissionTemplates.WaveArea, () => new GameObject("WaveArea", typeof(BoxCollider)));
        foreach (var enemy in MissionManager.StaticEnemiesData ?? [])
        {
            if (enemy.GetString("PrefabName") is { Length: > 0 } name && MissionTemplates.CheckName(name, "Stand-in template"))
                StandIn("Enemies/" + name, () => new GameObject(name, typeof(EnemyAi_Container)));
        }
    }

    // A shipped template wins: the stand-in only fills in for art the game does not have.
    static void StandIn(string templateName, Func<GameObject> build)
    {
        if (!Prefabs.IsRegistered(templateName) && Resources.Load<GameObject>(templateName) is null)
            Prefabs.Register(templateName, build);
    }
}
