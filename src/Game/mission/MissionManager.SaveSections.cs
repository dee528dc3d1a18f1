/*
 * Turns the live scene and the loaded mission state back into ordered JSON sections for the
 * editor, one public method per section, with private helpers shaping objectives, placements and
 * vectors. Where a scene object still exists its current name and placement win; otherwise stored
 * values from the mission are written. Saving also changes state: static enemies, their target
 * areas and live destinations are put into ObjectsToDestroy. Template names come from the record
 * RecordTemplate leaves on an object, so recording has to happen before the save, or PrefabName is
 * written as empty text.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>The editor's writers of the objectives, HUD lines, start positions and static enemies.</summary>
public partial class MissionManager
{
    /// <summary>
    /// Written by ObjectNames for an object that was looked up but does not exist, so the names
    /// after it keep their places in the list.
    /// </summary>
    const string NoObject = "None";

    /// <summary>
    /// Set together with StartRotation only when SaveStartPositions reaches its last branch; its
    /// earlier returns, multiplayer included, leave the previous values standing.
    /// </summary>
    public static Vector3 StartPosition;
    public static Vector3 StartRotation;

    /// <summary>The "Objectives" section. A destination, door or money object never built is written from the objective's stored values.</summary>
    public static List<JsonObject> SaveObjectives() => (Objectives ?? []).Select(SaveObjective).ToList();

    /// <summary>The "HUDOobjectives" section.</summary>
    public static List<JsonObject> SaveHudObjectives() =>
        (HudObjectives ?? [])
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
    public static List<object?> SaveStartPositions(Enumerations.MissionTypeForSaving typeArg)
    {
        // Tested before the start object, so a menu scene or the None kind gives an empty section
        // even when start data is loaded.
        if (CheckActiveScene.IsMenu() || typeArg == Enumerations.MissionTypeForSaving.None)
            return [];
        if (!StartObject.Exists())
            return Raw(StartPositionData);
        if (typeArg == Enumerations.MissionTypeForSaving.Multiplayer)
        {
            // Missing objects are dropped without a gap: if only StartObject2 is absent,
            // StartObject3 becomes the second item. The first is known to exist from the check
            // above.
            return new[] { StartObject, StartObject2, StartObject3 }
                .Where(o => o.Exists())
                .Select(o => (object?)Placement(o!.transform.position, o.transform.localEulerAngles))
                .ToList();
        }
        StartPosition = StartObject!.transform.position;
        StartRotation = StartObject.transform.localEulerAngles;
        // The player's start is the first item and has no PrefabName; the companions follow, and
        // carry one.
        var items = new List<object?> { Placement(StartPosition, StartRotation) };
        foreach (var companion in Companions.Where(c => c.Exists()))
        {
            var item = Placement(companion.transform.position, companion.transform.eulerAngles);
            item["PrefabName"] = TemplateNameOf(companion);
            items.Add(item);
        }
        return items;
    }

    /// <summary>The "Enemies" section: every enemy container in the scene that does not drive, with its template name.</summary>
    public static List<JsonObject> SaveStaticEnemies()
    {
        var items = new List<JsonObject>();
        foreach (var container in FindObjectsOfType<EnemyAi_Container>())
        {
            // Skipping here, before anything is registered, keeps a driving enemy out of
            // ObjectsToDestroy as well as out of the section.
            if (container.CurrentBehaviour == EnemyAIControl.BehaviourType.Drive)
                continue;
            var enemy = container.gameObject;
            var item = new JsonObject
            {
                ["PrefabName"] = TemplateNameOf(enemy),
                ["Name"] = enemy.name,
                ["Pos"] = Vector(enemy.transform.position),
                ["Rot"] = Vector(enemy.transform.eulerAngles),
            };
            // Without a target area the key is absent from the item, not written as null.
            if (container.TargetArea.Exists())
            {
                item["TargetArea"] = Box(container.TargetArea!.transform);
                KeepForDestruction(container.TargetArea.gameObject);
            }
            item["Stay"] = container.StayInArea;
            // Behaviours and shoot type are saved as enum member names, so renaming a member
            // changes the text in newly saved missions.
            item["CurBeh"] = container.CurrentBehaviour.ToString();
            item["SwitchBeh"] = container.SwitchBehaviour.ToString();
            item["AddBeh"] = container.AditionalBehaviour.ToString();
            item["ShootType"] = container.EnemyShootType.ToString();
            item["SightRange"] = container.SightDistanceForSwitchBehavior;
            items.Add(item);
            KeepForDestruction(enemy);
        }
        return items;
    }

    static JsonObject SaveObjective(MissionObjective objective)
    {
        // These keys are common to all objective kinds. Line breaks are stripped from
        // PreviousObjectives, so "1,\r\n2" is saved as "1,2"; a null there would throw.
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
        // Adds the keys of the specific kind. A kind with no case keeps just the common keys, and
        // a subclass of a listed kind takes that kind's case while "Type" still holds its own
        // class name.
        switch (objective)
        {
            case ObjectiveGoTo o:
                Destination(item, o.Destination, o.DestinationGameObjectName, o.DestinationPosition, o.DestinationRotation, o.DestinationScale);
                item["Colliders"] = Colliders(o.Destination, o.Colliders);
                break;
            case ObjectiveGoToMP o:
                Destination(item, o.Destination, o.DestinationGameObjectName, o.DestinationPosition, o.DestinationRotation, o.DestinationScale);
                item["Colliders"] = Colliders(o.Destination, o.Colliders);
                item["WaitTimer"] = o.GoToTimer;
                break;
            case ObjectiveEscape o:
                Destination(item, o.Destination, o.DestinationGameObjectName, o.DestinationPosition, o.DestinationRotation, o.DestinationScale);
                break;
            case ObjectiveEscapeMP o:
                Destination(item, o.Destination, o.DestinationGameObjectName, o.DestinationPosition, o.DestinationRotation, o.DestinationScale);
                item["All"] = o.EscapeAll;
                item["WaitTimer"] = o.EscapeTimer;
                break;
            case ObjectiveRobbing o:
                item["DrillingDuration"] = o.DrillingDuration;
                item["JamCount"] = o.JamCount;
                item["StopCount"] = o.StopCount;
                // With nothing looked up the stored names are copied; otherwise the looked-up list
                // alone decides, so a found "A" followed by a destroyed object gives "A", "None".
                item["Objects"] = ObjectNames(o.Objects, o.ObjectsNames);
                break;
            case ObjectiveRobVault o:
                item["OuterDoorDrillingDuration"] = o.OuterDoorDrillingDuration;
                item["OuterDoorJamCount"] = o.OuterDoorJamCount;
                item["OuterDoorStopCount"] = o.OuterDoorStopCount;
                item["InnerDoorDrillingDuration"] = o.InnerDoorDrillingDuration;
                item["InnerDoorJamCount"] = o.InnerDoorJamCount;
                item["InnerDoorStopCount"] = o.InnerDoorStopCount;
                item["Vaults"] = ObjectNames(o.Objects, o.ObjectsNames);
                break;
            case ObjectiveKillEnemiesFromWave o:
                item["EnemiesCount"] = o.EnemiesCount;
                item["WaveIndex"] = o.WaveIndex;
                break;
            case ObjectiveKillXEnemies o:
                item["TotalCount"] = o.TotalCount;
                break;
            case ObjectiveKillAlmostAllEnemies o:
                item["RemainingCount"] = o.RemainingCount;
                break;
            case ObjectiveOpenDoor o:
                // A door that does not exist falls back to its stored name, not to "None" as the
                // object lists do.
                item["Door"] = o.Door.Exists() ? o.Door!.name : o.DoorName;
                break;
        }
        return item;
    }

    /// <summary>
    /// Adds four keys to the item, all from the live object or all from the stored values, never a
    /// mix, so a destination moved in the editor is saved where it now stands.
    /// </summary>
    static void Destination(JsonObject item, GameObject? destination, string name, Vector3 position, Vector3 rotation, Vector3 scale)
    {
        if (destination.Exists())
        {
            item["DestinationName"] = destination!.name;
            item["Position"] = Vector(destination.transform.position);
            item["Rotation"] = Vector(destination.transform.eulerAngles);
            // The scale includes the parents': an own scale of 3 under a parent scaled by 2 is
            // written as 6.
            item["Scale"] = Vector(destination.transform.lossyScale);
            // FindOrCreateDestination does not register what it returns, so a destination is added
            // here, whether it was found in the scene or created.
            KeepForDestruction(destination);
            return;
        }
        item["DestinationName"] = name;
        item["Position"] = Vector(position);
        item["Rotation"] = Vector(rotation);
        item["Scale"] = Vector(scale);
    }

    static List<JsonObject> Colliders(GameObject? destination, List<ColliderTransform> stored)
    {
        // A live destination decides alone: if it has no box colliders on itself or its children,
        // the list is empty even when stored ones exist. Centre and size are in the collider's own
        // local space, matching the stored Position and Scale.
        var boxes = destination.Exists()
            ? destination!.GetComponentsInChildren<BoxCollider>().Select(b => (b.center, b.size)).ToList()
            : stored.Select(c => (center: c.Position, size: c.Scale)).ToList();
        return boxes.Select(b => new JsonObject { ["Position"] = Vector(b.center), ["Scale"] = Vector(b.size) }).ToList();
    }

    // Objects are looked up by the scene build; an objective never looked up keeps the names it was read with.
    static List<string> ObjectNames(List<GameObject?> found, List<string> names) =>
        found.Count == 0 ? [.. names] : found.Select(o => o.Exists() ? o!.name : NoObject).ToList();

    static JsonObject Placement(Vector3 position, Vector3 euler) => new() { ["Pos"] = Vector(position), ["Rot"] = Vector(euler) };

    static JsonObject Box(Transform box) => new()
    {
        ["Pos"] = Vector(box.position),
        ["Rot"] = Vector(box.eulerAngles),
        ["Scale"] = Vector(box.lossyScale),
    };

    /// <summary>
    /// The order X, Y, Z is the saved format for positions, Euler angles and scales alike.
    /// </summary>
    static float[] Vector(Vector3 v) => [v.X, v.Y, v.Z];

    /// <summary>
    /// Passes on the items' underlying data, so keys this class knows nothing about survive a save;
    /// a null section becomes an empty list.
    /// </summary>
    static List<object?> Raw(List<BackendService.Data>? section) => (section ?? []).Select(d => (object?)d.BaseData).ToList();

    static void KeepForDestruction(GameObject item)
    {
        // The check keeps entries unique when a save is repeated or two objectives share one
        // destination.
        if (!ObjectsToDestroy.Contains(item))
            ObjectsToDestroy.Add(item);
    }
}
