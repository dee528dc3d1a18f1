/*
 * Turns the waves section into EnemiesManager entries, each pairing a wave with its condition
 * groups, and fills the editor's lists in step, so index w means the same wave in each. Build
 * reads one item at a time through ReadWave, which hands points to ReadSpawnPoints and enemy types
 * to ReadWaveType. ConnectSpawningPoints and CreateMissingAreas work afterwards from the names,
 * positions and sizes held in the waves, not from the document. Clear has to run before Build,
 * because Build appends to ConditionsComboBoxIndexes without replacing it. Objects created on the
 * way are put in Built.ObjectsToDestroy, except those ConnectSpawningPoints makes.
 */
using static MissionDocumentReader;
using static MissionManager;

/// <summary>Builds the loaded mission's enemy waves, their spawn points, areas and start conditions, from the waves section.</summary>
public static class MissionWaveBuilder
{
    /// <summary>The waves built, each with the condition groups that start it.</summary>
    public static List<EnemiesManager>? EnemyWavesManager;

    /// <summary>The editor's choices per wave the build fills: shown in its window, using spawn points, and per condition group the conditions' kinds.</summary>
    public static List<bool>? ShowWaveInWindow;
    public static List<bool>? UseSpawnPointsForWave;
    /// <summary>
    /// Indexed by wave, then by condition group; the innermost list is the one each condition
    /// receives while it is parsed.
    /// </summary>
    public static List<List<List<int>>>? ConditionsComboBoxIndexes;

    /// <summary>A new load starts with no waves.</summary>
    public static void Clear() => (EnemyWavesManager, ShowWaveInWindow, UseSpawnPointsForWave, ConditionsComboBoxIndexes) = ([], [], [], []);

    /// <summary>The start-up reset: the held list of waves emptied, so whoever still holds it sees it empty.</summary>
    public static void Empty() => EnemyWavesManager = LoadedMission.Emptied(EnemyWavesManager);

    /// <summary>The engine reset: no list of waves, and what a new load leaves.</summary>
    public static void Forget()
    {
        // Clear puts an empty list in EnemyWavesManager, so the null has to be assigned after it.
        Clear();
        EnemyWavesManager = null;
    }

    /// <summary>Builds <see cref="EnemyWavesManager"/> from <see cref="MissionManager.WavesData"/>, registering the wave characters for pooling.</summary>
    public static void Build()
    {
        EnemyWavesManager = [];
        ShowWaveInWindow = [];
        UseSpawnPointsForWave = [];
        // The lists are replaced before this check, so a missing section leaves them empty instead
        // of holding the previous mission's waves. A section with no items is no error and gives
        // no waves.
        var items = WavesData ?? throw new MissionDocumentException("the \"Waves\" section is missing.");
        for (var w = 0; w < items.Count; w++)
            ReadWave(items[w], w);
    }

    /// <summary>Connects every wave to its spawn points in the scene, making the ones that are missing.</summary>
    public static void ConnectSpawningPoints()
    {
        foreach (var entry in EnemyWavesManager ?? [])
        {
            var wave = entry.EnemyWave;
            // Emptying both lists first keeps a second call from adding the same covers twice.
            wave.SpawningPoints.Clear();
            wave.OptionalSpawningPoints.Clear();
            wave.Started = false;
            ConnectPoints(wave.SpawningPointsNames, wave.SpawningPointsPositions, wave.SpawningPointsRotations, wave.SpawningPoints);
            ConnectPoints(wave.OptionalSpawningPointsNames, wave.OptionalSpawningPointsPositions, wave.OptionalSpawningPointsRotations, wave.OptionalSpawningPoints);
            foreach (var type in wave.WaveTypeEnemy)
            {
                // Only the presence of a point under this name matters here: the result is not
                // kept, and the rotation is zero because the type stores a position alone. An
                // empty name means the type has no point of its own.
                if (type.SpawnPointName.Length > 0)
                    MissionTemplates.FindOrCreateSpawnPoint(type.SpawnPointName, () => (type.SpawnPointPosition, Vector3.Zero), worldEuler: false, "Wave spawn point");
            }
        }
    }

    /// <summary>Gives every wave type with a stored area size but no area object a new area.</summary>
    public static void CreateMissingAreas()
    {
        foreach (var entry in EnemyWavesManager ?? [])
        {
            foreach (var type in entry.EnemyWave.WaveTypeEnemy)
            {
                // The squared length is compared with the squared limit, about 1e-10, which saves
                // a square root. A size of (0, 0, 0) is skipped, while (0.1, 0, 0) gives 0.01 and
                // gets an area.
                if (type.Area.Exists() || type.AreaScale.LengthSquared() < 1e-5f * 1e-5f)
                    continue;
                type.Area = MissionTemplates.Instantiate(MissionTemplates.WaveArea, "Wave area");
                if (type.Area is null)
                    continue;
                type.Area.transform.position = type.AreaPosition;
                type.Area.transform.localEulerAngles = type.AreaRotation;
                type.Area.transform.localScale = type.AreaScale;
                Built.ObjectsToDestroy.Add(type.Area);
            }
        }
    }

    static void ConnectPoints(List<string> names, List<Vector3> positions, List<Vector3> rotations, List<Cover> points)
    {
        // The three lists run in parallel, so positions and rotations need an entry for each name.
        // A point without a Cover is left out, so an index in points need not match the index in
        // names.
        for (var i = 0; i < names.Count; i++)
        {
            var point = MissionTemplates.FindOrCreateSpawnPoint(names[i], () => (positions[i], rotations[i]), worldEuler: false, "Wave spawn point");
            if (point is not null && point.TryGetComponent<Cover>(out var cover))
                points.Add(cover);
        }
    }

    /// <summary>
    /// Reads one wave. It joins EnemyWavesManager only at the end, so an exception on the way
    /// leaves no half-read wave in that list.
    /// </summary>
    static void ReadWave(BackendService.Data item, int w)
    {
        var where = $"\"Waves\" item {w}";
        ShowWaveInWindow!.Add(true);
        var wave = new EnemyWaveNew();
        var groupIndexes = new List<List<int>>();
        wave.Disabled = RequiredBool(item, "Disabled", where);
        wave.Description = item.GetString("Description");
        wave.UseSpawnPoints = RequiredBool(item, "UseSPs", where);
        UseSpawnPointsForWave!.Add(wave.UseSpawnPoints);
        // Without spawn points neither "SPs" nor "OSPs" is looked at, so such a wave may omit both
        // keys.
        if (wave.UseSpawnPoints)
        {
            ReadSpawnPoints(RequiredObjects(item, "SPs", where), wave.SpawningPointsNames, wave.SpawningPointsPositions,
                wave.SpawningPointsRotations, wave.SpawningPointUsed, $"{where} \"SPs\"");
            ReadSpawnPoints(RequiredObjects(item, "OSPs", where), wave.OptionalSpawningPointsNames, wave.OptionalSpawningPointsPositions,
                wave.OptionalSpawningPointsRotations, wave.OptionalSpawningPointUsed, $"{where} \"OSPs\"");
        }
        // The total is summed from the types: counts of 3 and 5 give 8. KilledEnemiesCount gets
        // one zero per type, so it shares its indexes with WaveTypeEnemy.
        wave.EnemyCount = 0;
        var types = RequiredObjects(item, "Types", where);
        for (var j = 0; j < types.Count; j++)
        {
            var type = ReadWaveType(types[j], w, j, $"{where} type {j}");
            wave.EnemyCount += type.Count;
            wave.KilledEnemiesCount.Add(0);
            wave.WaveTypeEnemy.Add(type);
        }
        wave.Repetitive = RequiredBool(item, "Repetitive", where);
        wave.RepetitionDuration = RequiredFloat(item, "RepDuration", where);
        // A negative duration marks the wave as unlimited: -1 does, 0 does not.
        wave.Unlimited = wave.RepetitionDuration < 0;
        wave.LoopTimer = RequiredFloat(item, "LoopTimer", where);
        wave.InstantSpawn = RequiredBool(item, "Instant", where);
        wave.OriginalWaveTimer = RequiredFloat(item, "Timer", where);
        // Runs after the wave's own timer is read, since -1 in a type means "use the wave's". With
        // a wave timer of 10, types with 4 and -1 get 4 and 10; a type timer of 0 is kept as 0.
        foreach (var type in wave.WaveTypeEnemy)
            wave.TypeTimers.Add(type.Timer != -1 ? type.Timer : wave.OriginalWaveTimer);
        var groups = new List<MissionConditionGroup>();
        var conditions = RequiredObjects(item, "Conditions", where);
        for (var k = 0; k < conditions.Count; k++)
        {
            // The key repeats the item's position, so item 2 must hold its conditions under the
            // prefix followed by 2. Reordering the items means renaming their keys too.
            var conditionItems = RequiredObjects(conditions[k], GroupKeyPrefix + k, $"{where} \"Conditions\" item {k}");
            var indexes = new List<int>();
            var group = new MissionConditionGroup();
            groups.Add(group);
            foreach (var condition in conditionItems)
                TriggerCondition.CreateNewCondition(null, condition.GetString("Type")).ParseFromJSON(group, indexes, condition);
            groupIndexes.Add(indexes);
        }
        EnemyWavesManager!.Add(new EnemiesManager { EnemyWave = wave, ConditionGroups = groups });
        ConditionsComboBoxIndexes!.Add(groupIndexes);
    }

    /// <summary>
    /// Adds one entry to each of the four lists per item, even when no point could be placed, so
    /// their indexes stay aligned. Position and rotation are read back from the placed object, not
    /// copied from the document, and are zero when there is none.
    /// </summary>
    static void ReadSpawnPoints(List<BackendService.Data> items, List<string> names, List<Vector3> positions, List<Vector3> rotations,
        List<bool> used, string where)
    {
        foreach (var point in items)
        {
            var name = point.GetString("Name") ?? string.Empty;
            var placed = MissionTemplates.FindOrCreateSpawnPoint(name,
                () => (RequiredVector(point, "Pos", where), RequiredVector(point, "Rot", where)), worldEuler: true, where);
            names.Add(name);
            positions.Add(placed is null ? Vector3.Zero : placed.transform.position);
            rotations.Add(placed is null ? Vector3.Zero : placed.transform.eulerAngles);
            used.Add(false);
            if (placed is not null)
                Built.ObjectsToDestroy.Add(placed);
        }
    }

    static WaveEnemyType ReadWaveType(BackendService.Data item, int w, int j, string where)
    {
        var type = new WaveEnemyType { Name = RequiredNameOrNumber<Enumerations.EnemyType>(item, "Type", where) };
        // The spawner's own spelling, so the pool loads the template the spawner later asks for.
        var templateName = EnemyInstantiate.GetPoolName(type.Name);
        // The check keeps an enemy type used by several waves from being registered again for each
        // of them.
        if (!Built.Pools(templateName))
            Built.EnemiesForPool!.Add(new EnemiesForPool(Enumerations.CharacterTypeForPool.Wave, templateName));
        type.Count = RequiredInt(item, "Count", where);
        type.ShootTypeIndex = (int)RequiredName<Enumerations.ShootType>(item, "ShootType", where);
        if (item.GetData("Area") is { } area)
        {
            // The wave and type indexes go into the object's name, which tells the areas apart in
            // the scene.
            type.Area = MissionTemplates.CreateArea($"wave area for wave {w}, enemy type index: {j}", RequiredVector(area, "Pos", where),
                RequiredVector(area, "Rot", where), RequiredVector(area, "Scale", where), where);
            if (type.Area is not null)
                Built.ObjectsToDestroy.Add(type.Area);
        }
        type.StayInArea = RequiredBool(item, "StayInArea", where);
        var current = RequiredText(item, "CurrentBehavior", where);
        var change = RequiredText(item, "SwitchBehavior", where);
        var additional = RequiredText(item, "AdditionalBehavior", where);
        type.CurrentBehaviour = Name<EnemyAIControl.BehaviourType>(current, "CurrentBehavior", where);
        type.SwitchBehaviour = Name<EnemyAIControl.SwitchBehavior>(change, "SwitchBehavior", where);
        type.AdditionalBehaviour = Name<EnemyAIControl.BehaviourType>(additional, "AdditionalBehavior", where);
        type.SightRange = RequiredInt(item, "Sight", where);
        type.Timer = RequiredFloat(item, "Timer", where);
        if (item.GetData("TypeSP") is { } spawn)
        {
            var name = spawn.GetString("Name") ?? string.Empty;
            var point = MissionTemplates.FindOrCreateSpawnPoint(name,
                () => (RequiredVector(spawn, "Pos", where), RequiredVector(spawn, "Rot", where)), worldEuler: false, where);
            // The name is stored even when no point was placed, so ConnectSpawningPoints tries
            // again under it.
            type.SpawnPointName = name;
            if (point is not null)
            {
                type.SpawnPoint = point.GetComponent<Cover>();
                type.SpawnPointPosition = point.transform.position;
                Built.ObjectsToDestroy.Add(point);
            }
        }
        return type;
    }
}
