using Engine.SceneManagement;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>
/// The editor's writer of the mission document, from the loaded state and the scene, in the document's key order.
/// Each section has its writer; every scene object a section writes is recorded for the next clearing load.
/// </summary>
public static class MissionDocumentWriter
{
    const int CarPassengerWave = -2;

    /// <summary>
    /// The mission document; "Referent_ID" -1 becomes the mission's own number first. <paramref name="keepUnboundNames"/>
    /// is for a document opened without its scene: the scene objects its waves and triggers name are written as read.
    /// </summary>
    public static JsonObject Write(Enumerations.MissionTypeForSaving typeArg, bool keepUnboundNames = false)
    {
        var document = new JsonObject();
        if (!string.IsNullOrEmpty(MissionManager.Mission_id))
            document["_id"] = new JsonObject { ["$oid"] = MissionManager.Mission_id };
        document["Mission_ID"] = MissionManager.MissionId;
        if (MissionManager.ReferentId == -1)
            MissionManager.ReferentId = MissionManager.MissionId;
        document["Referent_ID"] = MissionManager.ReferentId;
        document["Name"] = MissionManager.MissionName;
        document["FullName"] = MissionManager.FullMissionName;
        document["SceneName"] = SceneManager.GetActiveScene().name;
        document["Description"] = MissionManager.MissionDescription;
        document["TypeStr"] = Entry(MissionManager.MissionTypes, MissionManager.MissionTypeIndex);
        document["Status"] = Entry(MissionManager.MissionStatuses, MissionManager.MissionStatusIndex);
        document["DeletedStr"] = false;
        document["EnableBag"] = MissionManager.EnableBag;
        document["Objectives"] = Objectives();
        document["StartPositions"] = StartPositions(typeArg);
        document["Waves"] = WaveSectionWriter.Waves(keepUnboundNames);
        document["Enemies"] = StaticEnemies();
        // A section the scene build never placed has nothing in the scene to stand for it, so it goes back as read.
        document["Triggers"] = Built("Triggers") ? ScriptSectionWriter.Triggers(keepUnboundNames) : MissionJsonValues.Raw(MissionManager.TriggersData);
        document["Cars"] = Built("Cars") ? CarSectionWriter.Cars() : MissionJsonValues.Raw(MissionManager.CarsData);
        document["Props"] = Built("Props") ? PropSectionWriter.Props() : MissionManager.PropsData?.BaseData
            ?? new JsonObject { ["MoneyProps"] = new List<object?>(), ["MiscProps"] = new List<object?>(), ["DrillAreas"] = new List<object?>() };
        document["Intros"] = Built("Intros") ? IntroSectionWriter.Intros() : MissionJsonValues.Raw(MissionManager.IntrosData);
        document["HUDOobjectives"] = HudObjectives();
        document["DisabledAnimations"] = Built("DisabledAnimations") ? ScriptSectionWriter.DisabledAnimations() : MissionManager.DisabledAnimationsData ?? [];
        return document;
    }

    /// <summary>The "Objectives" section: the common keys, then each kind's own.</summary>
    public static List<JsonObject> Objectives() => (MissionManager.Objectives ?? []).Select(Objective).ToList();

    /// <summary>The "HUDOobjectives" section.</summary>
    public static List<JsonObject> HudObjectives() =>
        (MissionManager.HudObjectives ?? [])
        .Select(h => new JsonObject
        {
            ["Indexes"] = h.ObjectiveIndexesString.Replace(",\r\n", ",").Replace(",\n", ","),
            ["Text"] = h.ObjectiveText,
        })
        .ToList();

    /// <summary>
    /// The "StartPositions" section by the save kind. Outside a scene that holds the start objects the loaded section is
    /// written back unchanged, since nothing in the scene stands for it.
    /// </summary>
    public static List<object?> StartPositions(Enumerations.MissionTypeForSaving typeArg)
    {
        if (CheckActiveScene.IsMenu() || typeArg == Enumerations.MissionTypeForSaving.None)
            return [];
        if (!MissionManager.StartObject.Exists())
            return MissionJsonValues.Raw(MissionManager.StartPositionData);
        if (typeArg == Enumerations.MissionTypeForSaving.Multiplayer)
        {
            return new[] { MissionManager.StartObject, MissionManager.StartObject2, MissionManager.StartObject3 }
                .Where(o => o.Exists())
                .Select(o => (object?)MissionJsonValues.Placement(o!.transform.position, o.transform.localEulerAngles))
                .ToList();
        }
        var start = MissionManager.StartObject.transform;
        MissionManager.StartPosition = start.position;
        MissionManager.StartRotation = start.localEulerAngles;
        var items = new List<object?> { MissionJsonValues.Placement(MissionManager.StartPosition, MissionManager.StartRotation) };
        foreach (var companion in MissionManager.Companions.Where(c => c.Exists()))
        {
            var item = MissionJsonValues.Placement(companion.transform.position, companion.transform.eulerAngles);
            item["PrefabName"] = MissionManager.TemplateNameOf(companion);
            items.Add(item);
        }
        return items;
    }

    /// <summary>The "Enemies" section: every enemy container in the scene that neither drives nor rides a car, with its template name.</summary>
    public static List<JsonObject> StaticEnemies()
    {
        var items = new List<JsonObject>();
        foreach (var container in EngineObject.FindObjectsOfType<EnemyAi_Container>())
        {
            // Car passengers are written with their car, also before a drive control has seated them.
            if (container.CurrentBehaviour == EnemyAIControl.BehaviourType.Drive || container.WaveIndex == CarPassengerWave)
                continue;
            var enemy = container.gameObject;
            var item = new JsonObject
            {
                ["PrefabName"] = MissionManager.TemplateNameOf(enemy),
                ["Name"] = enemy.name,
                ["Pos"] = MissionJsonValues.Vector(enemy.transform.position),
                ["Rot"] = MissionJsonValues.Vector(enemy.transform.eulerAngles),
            };
            if (container.TargetArea.Exists())
            {
                item["TargetArea"] = MissionJsonValues.Box(container.TargetArea.transform);
                MissionJsonValues.KeepForDestruction(container.TargetArea.gameObject);
            }
            item["Stay"] = container.StayInArea;
            item["CurBeh"] = container.CurrentBehaviour.ToString();
            item["SwitchBeh"] = container.SwitchBehaviour.ToString();
            item["AddBeh"] = container.AditionalBehaviour.ToString();
            item["ShootType"] = container.EnemyShootType.ToString();
            item["SightRange"] = container.SightDistanceForSwitchBehavior;
            items.Add(item);
            MissionJsonValues.KeepForDestruction(enemy);
        }
        return items;
    }

    static bool Built(string section) => MissionManager.Built.Sections.Contains(section);

    /// <summary>The table's entry at the index; none outside it.</summary>
    public static string? Entry(string[] table, int index) => index >= 0 && index < table.Length ? table[index] : null;

    static JsonObject Objective(MissionObjective objective)
    {
        var item = new JsonObject
        {
            ["Type"] = objective.GetType().Name,
            ["Name"] = objective.Name,
            ["Description"] = objective.Description,
            ["Starting"] = objective.Starting,
            ["PreviousObjectives"] = objective.PreviousObjectives.Replace("\r", string.Empty).Replace("\n", string.Empty),
            ["IncludeFailed"] = objective.IncludeFailed,
            ["Mandatory"] = objective.Mandatory,
            ["Duration"] = objective.Duration,
            ["FailMission"] = objective.FailMission,
            ["Status"] = objective.Status.ToString(),
        };
        ObjectiveFormats.Of(objective).Write(objective, item);
        return item;
    }
}
