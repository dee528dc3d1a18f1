using System.Globalization;

/// <summary>
/// The mission document last taken: its identity, its raw sections and its HUD lines. The load fills it key by key in
/// the document's order, so a bad key leaves the keys read before it taken and the rest as they were; a reset drops it.
/// </summary>
public sealed class LoadedMission
{
    const string Where = "Mission document";

    /// <summary>The last document taken, without its "_id".</summary>
    public BackendService.Data? Document;
    public int MissionId;
    public int ReferentId;
    public string? MissionName;
    public string? FullMissionName;
    public string? MissionDescription;
    public string? SceneName;
    public bool MultiplayerMission;
    public int MissionTypeIndex;
    public int MissionStatusIndex;
    public bool EnableBag;

    public List<BackendService.Data>? Objectives;
    public List<BackendService.Data>? StartPositions;
    public List<BackendService.Data>? Waves;
    public List<BackendService.Data>? StaticEnemies;
    public List<BackendService.Data>? Triggers;
    public List<BackendService.Data>? Cars;
    public BackendService.Data? Props;
    public List<BackendService.Data>? Intros;
    public List<string>? DisabledAnimations;

    /// <summary>The HUD's objective lines, parsed at once; those of several documents taken in one load add up.</summary>
    public List<HUDObjective>? HudObjectives;

    /// <summary>
    /// The state the start-up reset leaves: no identity, the type and status indexes of <paramref name="previous"/>
    /// kept, and each section list it held emptied, so whoever still holds one sees it empty.
    /// </summary>
    public static LoadedMission AfterReset(LoadedMission previous) => new()
    {
        MissionId = -1,
        ReferentId = -1,
        MissionName = string.Empty,
        FullMissionName = string.Empty,
        MissionDescription = string.Empty,
        SceneName = string.Empty,
        MissionTypeIndex = previous.MissionTypeIndex,
        MissionStatusIndex = previous.MissionStatusIndex,
        HudObjectives = Emptied(previous.HudObjectives),
        Objectives = Emptied(previous.Objectives),
        StartPositions = Emptied(previous.StartPositions),
        Waves = Emptied(previous.Waves),
        StaticEnemies = Emptied(previous.StaticEnemies),
        Triggers = Emptied(previous.Triggers),
        Cars = Emptied(previous.Cars),
        Intros = Emptied(previous.Intros),
        DisabledAnimations = Emptied(previous.DisabledAnimations),
    };

    /// <summary>A held list cleared and a new empty one in its place; an absent list stays absent.</summary>
    public static List<T>? Emptied<T>(List<T>? list)
    {
        if (list is null)
            return null;
        list.Clear();
        return [];
    }

    /// <summary>Takes one document's identity, sections and HUD lines, in the document's order.</summary>
    public void Take(BackendService.Data document)
    {
        Document = document;
        document.BaseData!.Remove("_id");
        MissionId = MissionDocumentReader.RequiredInt(document, "Mission_ID", Where);
        ReferentId = MissionDocumentReader.RequiredInt(document, "Referent_ID", Where);
        MissionName = document.GetString("Name");
        FullMissionName = document.GetString("FullName");
        SceneName = document.GetString("SceneName");
        MultiplayerMission = MissionManager.IsMultiplayerScene(SceneName);
        MissionDescription = document.GetString("Description");
        MissionTypeIndex = MissionManager.GetIndex(MissionManager.MissionTypes, document.GetString("TypeStr"));
        MissionStatusIndex = MissionManager.GetIndex(MissionManager.MissionStatuses, document.GetString("Status"));
        EnableBag = MissionDocumentReader.RequiredBool(document, "EnableBag", Where);
        Objectives = document.GetDataList("Objectives");
        StartPositions = document.GetDataList("StartPositions");
        Waves = document.GetDataList("Waves");
        StaticEnemies = document.GetDataList("Enemies");
        Triggers = document.GetDataList("Triggers");
        Cars = document.GetDataList("Cars");
        Props = document.GetData("Props");
        Intros = document.GetDataList("Intros");
        foreach (var line in MissionDocumentReader.RequiredObjects(document, "HUDOobjectives", Where))
            HudObjectives!.Add(HudLine(line));
        DisabledAnimations = document.GetStringList("DisabledAnimations");
    }

    static HUDObjective HudLine(BackendService.Data line)
    {
        var indexes = line.GetString("Indexes") ?? string.Empty;
        var hud = new HUDObjective
        {
            ObjectiveIndexesString = indexes,
            ObjectiveText = line.GetString("Text") ?? string.Empty,
            Status = Enumerations.ObjectiveStatus.NotActive,
        };
        foreach (var piece in indexes.Split(','))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
                throw new MissionDocumentException($"\"HUDOobjectives\": \"Indexes\" holds \"{indexes}\", whose piece \"{piece}\" is not an integer.");
            hud.ObjectiveIndexes.Add(index);
        }
        return hud;
    }
}
