/*
 * Turns the "Objectives" section of a loaded mission document into objective instances, along with
 * the editor's type selections and visibility flags. LoadObjectivesFromJSON guards the work and
 * logs a failed load; ReadObjectives walks the items in document order, and ReadObjective builds
 * one instance from each, with ReadDestination reading what the escape and go-to kinds share.
 * ObjectivesData has to be set beforehand. Results go to the static lists Objectives,
 * ObjectiveComboBoxIndexes and ShowObjectiveInWindow, which the editor's operations index in
 * parallel.
 */
using Assets.DataModels;
using static MissionDocumentReader;

public partial class MissionManager
{
    /// <summary>Builds <see cref="Objectives"/> from <see cref="ObjectivesData"/>, then resolves previous objectives.</summary>
    public static void LoadObjectivesFromJSON()
    {
        try
        {
            ReadObjectives();
        }
        catch (Exception e) when (e is MissionDocumentException or OverflowException)
        {
            // The first bad item ends the load: objectives built before it stay in the list, while
            // the flags and the linking pass after the loop are not reached. Exceptions of other
            // types go on to the caller.
            Debug.LogError("The mission's objectives could not be loaded: " + e.Message);
        }
    }

    static void ReadObjectives()
    {
        MissionObjective.ResetCounter();
        // Only a null list is created here; a list that already exists is kept and appended to.
        Objectives ??= [];
        ObjectiveComboBoxIndexes ??= [];
        var items = ObjectivesData ?? [];
        var created = 0;
        for (var i = 0; i < items.Count; i++)
        {
            // The position counts from zero and includes skipped items, so an error in the third
            // entry reads "Objectives" item 2.
            var objective = ReadObjective(items[i], $"\"Objectives\" item {i}");
            if (objective is null)
                continue;
            Objectives.Add(objective);
            created++;
        }
        // One flag per objective created by this call: five items with one of unknown type give
        // four flags. They line up with Objectives when that list was empty at the start.
        ShowObjectiveInWindow = Enumerable.Repeat(true, created).ToList();
        // A second pass, because an objective may name a previous one that stands later in the
        // document; linking inside the loop would meet an incomplete list.
        foreach (var objective in Objectives)
            objective.AddObjectivesToList();
    }

    /// <summary>
    /// Gives null for a type not listed in AllObjectives, which the caller skips without an error.
    /// The shared fields are read before that check, so an item of unknown type still stops the
    /// load when, say, "Starting" is missing.
    /// </summary>
    static MissionObjective? ReadObjective(BackendService.Data item, string where)
    {
        var type = item.GetString("Type");
        var name = item.GetString("Name") ?? string.Empty;
        var description = item.GetString("Description") ?? string.Empty;
        var starting = RequiredBool(item, "Starting", where);
        var previous = item.GetString("PreviousObjectives") ?? string.Empty;
        var includeFailed = RequiredBool(item, "IncludeFailed", where);
        var mandatory = RequiredBool(item, "Mandatory", where);
        // Required even for an objective without a time limit, which GetNewObjective expresses as
        // -1.
        var duration = RequiredFloat(item, "Duration", where);
        var failMission = RequiredBool(item, "FailMission", where);
        var status = RequiredNameOrNumber<Enumerations.ObjectiveStatus>(item, "Status", where);
        // The match is exact and case-sensitive, and a missing type gives -1 too. The index
        // doubles as the editor's selection, so the order of AllObjectives has to agree with the
        // cases of GetNewObjective.
        var kind = Array.IndexOf(AllObjectives, type);
        if (kind < 0)
            return null;
        ObjectiveComboBoxIndexes!.Add(kind);
        // Fills the text arguments that are not read from the document, including three in each
        // robbing kind.
        var pre = string.Empty;
        // The last arm takes every listed type without an arm of its own, so a type added only to
        // AllObjectives would load as a deathmatch.
        return type switch
        {
            nameof(ObjectiveEscape) => Escape(),
            nameof(ObjectiveEscapeMP) => EscapeMP(),
            nameof(ObjectiveGoTo) => GoTo(multiplayer: false),
            nameof(ObjectiveGoToMP) => GoTo(multiplayer: true),
            nameof(ObjectiveKillAlmostAllEnemies) => new ObjectiveKillAlmostAllEnemies(name, description, pre, starting, previous, includeFailed, mandatory, duration, failMission, status,
                item.GetInt("RemainingCount") ?? -1),
            nameof(ObjectiveKillEnemiesFromWave) => new ObjectiveKillEnemiesFromWave(name, description, pre, starting, previous, includeFailed, mandatory, duration, failMission, status,
                RequiredInt(item, "EnemiesCount", where), RequiredInt(item, "WaveIndex", where)),
            nameof(ObjectiveKillXEnemies) => new ObjectiveKillXEnemies(name, description, pre, starting, previous, includeFailed, mandatory, duration, failMission, status,
                RequiredInt(item, "TotalCount", where)),
            nameof(ObjectiveOpenDoor) => new ObjectiveOpenDoor(name, description, pre, starting, previous, includeFailed, mandatory, duration, failMission, status,
                item.GetString("Door") ?? string.Empty),
            nameof(ObjectiveRobbing) => new ObjectiveRobbing(name, description, pre, starting, previous, includeFailed, mandatory, duration, failMission, status,
                pre, pre, pre, RequiredFloat(item, "DrillingDuration", where), RequiredInt(item, "JamCount", where), RequiredInt(item, "StopCount", where),
                RequiredStrings(item, "Objects", where)),
            nameof(ObjectiveRobVault) => new ObjectiveRobVault(name, description, pre, starting, previous, includeFailed, mandatory, duration, failMission, status,
                pre, pre, pre, RequiredFloat(item, "OuterDoorDrillingDuration", where), RequiredInt(item, "OuterDoorJamCount", where), RequiredInt(item, "OuterDoorStopCount", where),
                RequiredFloat(item, "InnerDoorDrillingDuration", where), RequiredInt(item, "InnerDoorJamCount", where), RequiredInt(item, "InnerDoorStopCount", where),
                RequiredStrings(item, "Vaults", where)),
            nameof(ObjectiveKillAllEnemies) => new ObjectiveKillAllEnemies(name, description, pre, starting, previous, includeFailed, mandatory, duration, failMission, status),
            nameof(ObjectiveKillStaticEnemies) => new ObjectiveKillStaticEnemies(name, description, pre, starting, previous, includeFailed, mandatory, duration, failMission, status),
            nameof(ObjectiveFreeRoam) => new ObjectiveFreeRoam(name, description, pre, starting, previous, includeFailed, mandatory, duration, failMission, status),
            nameof(ObjectiveWait) => new ObjectiveWait(name, description, pre, starting, previous, includeFailed, mandatory, duration, failMission, status),
            _ => new ObjectiveDeathmatch(name, description, pre, starting, previous, includeFailed, mandatory, duration, failMission, status),
        };

        MissionObjective Escape()
        {
            var (destination, position, rotation, scale) = ReadDestination(item, where);
            // The constructor takes scale before rotation, unlike the tuple. All are Vector3, so a
            // swap would compile unnoticed.
            return new ObjectiveEscape(name, description, pre, starting, previous, includeFailed, mandatory, duration, failMission, status,
                destination, position, scale, rotation);
        }

        // "All" must be present even when the override makes its value irrelevant; without a
        // regions configuration the document's value stands.
        MissionObjective EscapeMP()
        {
            var (destination, position, rotation, scale) = ReadDestination(item, where);
            // The regions configuration can switch waiting for the whole team off in every mission.
            var escapeAll = RequiredBool(item, "All", where) && MetaData.Regions?.OverrideEscapeWait != true;
            return new ObjectiveEscapeMP(name, description, pre, starting, previous, includeFailed, mandatory, duration, failMission, status,
                destination, position, scale, rotation, escapeAll, item.GetFloat("WaitTimer") ?? 0);
        }

        MissionObjective GoTo(bool multiplayer)
        {
            var (destination, position, rotation, scale) = ReadDestination(item, where);
            // The array may be empty but not absent, and each entry needs both vectors; an error
            // names the item and then the collider, as in "item 2 collider 0".
            var colliders = RequiredObjects(item, "Colliders", where)
                .Select((c, i) => new ColliderTransform
                {
                    Position = RequiredVector(c, "Position", $"{where} collider {i}"),
                    Scale = RequiredVector(c, "Scale", $"{where} collider {i}"),
                })
                .ToList();
            return multiplayer
                ? new ObjectiveGoToMP(name, description, pre, starting, previous, includeFailed, mandatory, duration, failMission, status,
                    destination, position, scale, rotation, colliders, item.GetFloat("WaitTimer") ?? 0)
                : new ObjectiveGoTo(name, description, pre, starting, previous, includeFailed, mandatory, duration, failMission, status,
                    destination, position, scale, rotation, colliders);
        }
    }

    /// <summary>
    /// Only the name may be missing and then reads as empty; each vector needs at least three
    /// numbers, and further ones are ignored.
    /// </summary>
    static (string Name, Vector3 Position, Vector3 Rotation, Vector3 Scale) ReadDestination(BackendService.Data item, string where) =>
        (item.GetString("DestinationName") ?? string.Empty, RequiredVector(item, "Position", where), RequiredVector(item, "Rotation", where),
            RequiredVector(item, "Scale", where));
}
