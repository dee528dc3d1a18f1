/*
 * Builds one document item per loaded wave by joining the wave's own data with the choices made in
 * the editor, which live in separate lists addressed by wave and type position. Waves first makes
 * sure those lists fit the loaded waves, refilling them if not, because WaveType indexes them
 * without further checks. FixedBehaviour lets some enemy kinds override the editor's choice of
 * behaviour. Areas and spawn points that get written are recorded for the next clearing load.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>The editor's writer of the "Waves" section, from the loaded waves and the editor's selections.</summary>
public static class WaveSectionWriter
{
    public static List<JsonObject> Waves(bool keepUnboundNames = false)
    {
        var items = new List<JsonObject>();
        var waves = MissionManager.EnemyWavesManager ?? [];
        // A mission built by the scene alone has no editor selections yet; they start from what was read.
        if (!SelectionsCover(waves))
            MissionManager.FillEditorSelections();
        for (var w = 0; w < waves.Count; w++)
        {
            var wave = waves[w].EnemyWave;
            var useSpawnPoints = MissionManager.UseSpawnPointsForWave![w];
            var item = new JsonObject
            {
                ["Disabled"] = wave.Disabled,
                ["Description"] = wave.Description,
                ["UseSPs"] = useSpawnPoints,
            };
            // With the flag off both keys are missing and the wave's points are not recorded for
            // destruction here.
            if (useSpawnPoints)
            {
                item["SPs"] = SpawnPoints(wave.SpawningPoints);
                item["OSPs"] = SpawnPoints(wave.OptionalSpawningPoints);
            }
            // The position j must be that of the unfiltered type list, since it selects the
            // matching entry in the editor's lists.
            item["Types"] = wave.WaveTypeEnemy.Select((type, j) => WaveType(type, w, j)).ToList();
            item["Repetitive"] = wave.Repetitive;
            item["RepDuration"] = wave.RepetitionDuration;
            item["LoopTimer"] = wave.LoopTimer;
            item["Instant"] = wave.InstantSpawn;
            item["Timer"] = wave.OriginalWaveTimer;
            // Each group becomes an object with a single key, the prefix followed by the group's
            // position: the first group ends in 0, the second in 1.
            item["Conditions"] = waves[w].ConditionGroups
                .Select((group, k) => new JsonObject { [MissionManager.GroupKeyPrefix + k] = group.AllConditions.Select(c => c.GetJson(keepUnboundNames)).ToList() })
                .ToList();
            items.Add(item);
        }
        return items;
    }

    /// <summary>The behaviour the wave writer gives a type: fixed for snipers, shields and heavies, else the editor's choice.</summary>
    public static string GetCurrentBehavior(WaveEnemyType typeArg, int waveIndexArg, int typeIndexArg) =>
        FixedBehaviour(typeArg) ?? BehaviourName(MissionManager.WaveBehaviorComboBoxIndexes![waveIndexArg][typeIndexArg]);

    /// <summary>"None" for snipers, shields and heavies, else the editor's switch choice.</summary>
    public static string GetSwitchBehavior(WaveEnemyType typeArg, int waveIndexArg, int typeIndexArg) =>
        FixedBehaviour(typeArg) is null
            ? MissionManager.SwitchWaveBehaviour[MissionManager.SwitchWaveBehaviorComboBoxIndexes![waveIndexArg][typeIndexArg]]
            : nameof(EnemyAIControl.SwitchBehavior.None);

    /// <summary>
    /// Tells whether the four per-type lists have the shape of the waves. For two waves with 3 and
    /// 1 enemy types, each list needs two inner lists of 3 and 1 entries. Only sizes are compared,
    /// so code that reorders waves has to reorder these lists with them.
    /// </summary>
    static bool SelectionsCover(List<MissionManager.EnemiesManager> waves)
    {
        List<List<int>>?[] perType =
        [
            MissionManager.EnemyShootTypeComboBoxIndexes, MissionManager.WaveBehaviorComboBoxIndexes,
            MissionManager.SwitchWaveBehaviorComboBoxIndexes, MissionManager.AdditionalWaveBehaviourComboBoxIndexes,
        ];
        // The count comparison has to come first: it keeps waves[w] in range while the inner lists
        // are checked.
        return perType.All(lists => lists is not null && lists.Count == waves.Count
                && lists.Select((types, w) => types.Count == waves[w].EnemyWave.WaveTypeEnemy.Count).All(covered => covered));
    }

    // The editor's list shows behaviours 1 to 6 all as "Normal"; the document names each by its own name, which the
    // reader parses back to the same behaviour.
    static string BehaviourName(int selected) => ((EnemyAIControl.BehaviourType)selected).ToString();

    /// <summary>
    /// Returns the matching word itself, not the full type name, and null when the editor's choice
    /// applies. The match is case-sensitive, and a name containing two of the words takes the one
    /// listed first.
    /// </summary>
    static string? FixedBehaviour(WaveEnemyType type)
    {
        var name = type.Name.ToString();
        return new[] { "Sniper", "Shield", "Heavy" }.FirstOrDefault(kind => name.Contains(kind, StringComparison.Ordinal));
    }

    static JsonObject WaveType(WaveEnemyType type, int w, int j)
    {
        var item = new JsonObject
        {
            ["Type"] = type.Name.ToString(),
            ["Count"] = type.Count,
            ["ShootType"] = MissionManager.ShootType[MissionManager.EnemyShootTypeComboBoxIndexes![w][j]],
        };
        // The "Area" key exists only while the area object does.
        if (type.Area.Exists())
        {
            item["Area"] = MissionJsonValues.Box(type.Area.transform);
            MissionJsonValues.KeepForDestruction(type.Area);
        }
        // Shield types are written as false even when their flag is set; other types keep the
        // flag.
        item["StayInArea"] = type.StayInArea && !type.Name.ToString().Contains("Shield", StringComparison.Ordinal);
        item["CurrentBehavior"] = GetCurrentBehavior(type, w, j);
        item["SwitchBehavior"] = GetSwitchBehavior(type, w, j);
        // Unlike the current and switch behaviour, this one follows the editor's list for snipers,
        // shields and heavies too.
        item["AdditionalBehavior"] = BehaviourName(MissionManager.AdditionalWaveBehaviourComboBoxIndexes![w][j]);
        item["Sight"] = type.SightRange;
        item["Timer"] = type.Timer;
        // A type's own spawn point is written whether or not the wave has "UseSPs" set.
        if (type.SpawnPoint.Exists())
        {
            item["TypeSP"] = SpawnPoint(type.SpawnPoint.gameObject);
            MissionJsonValues.KeepForDestruction(type.SpawnPoint.gameObject);
        }
        return item;
    }

    /// <summary>
    /// Points that no longer exist are dropped, so the result can be shorter than the wave's list.
    /// </summary>
    static List<JsonObject> SpawnPoints(List<Cover> points)
    {
        var items = new List<JsonObject>();
        foreach (var point in points.Where(p => p.Exists()))
        {
            items.Add(SpawnPoint(point.gameObject));
            MissionJsonValues.KeepForDestruction(point.gameObject);
        }
        return items;
    }

    /// <summary>
    /// Only builds the value; both callers record the point for destruction themselves.
    /// </summary>
    static JsonObject SpawnPoint(GameObject point) => new()
    {
        ["Name"] = point.name,
        ["Pos"] = MissionJsonValues.Vector(point.transform.position),
        ["Rot"] = MissionJsonValues.Vector(point.transform.eulerAngles),
    };
}
