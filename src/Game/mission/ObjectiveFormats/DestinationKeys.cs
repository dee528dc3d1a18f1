/*
 * Moves a destination's name, position, rotation and scale, and its box colliders, between a
 * document item and an objective. The read methods return plain values for the formats to pass on.
 * The write methods take both the scene object and the stored values and let the scene object win
 * while it exists.
 */
using static MissionDocumentReader;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>The destination keys of the objectives that lead to a place.</summary>
internal static class DestinationKeys
{
    /// <summary>
    /// A missing name reads as empty, while each of the three vectors is required. Callers unpack
    /// the tuple by position, so its order matters.
    /// </summary>
    public static (string Name, Vector3 Position, Vector3 Rotation, Vector3 Scale) Read(BackendService.Data item, string where) =>
        (item.GetString("DestinationName") ?? string.Empty, RequiredVector(item, "Position", where), RequiredVector(item, "Rotation", where),
            RequiredVector(item, "Scale", where));

    /// <summary>A destination never built is written from the objective's stored values; a built one from its scene object.</summary>
    public static void Write(JsonObject item, GameObject? destination, string name, Vector3 position, Vector3 rotation, Vector3 scale)
    {
        if (destination.Exists())
        {
            item["DestinationName"] = destination.name;
            // Position, Euler angles and lossy scale are world values, so a parent's transform is
            // already included in what is written.
            item["Position"] = MissionJsonValues.Vector(destination.transform.position);
            item["Rotation"] = MissionJsonValues.Vector(destination.transform.eulerAngles);
            item["Scale"] = MissionJsonValues.Vector(destination.transform.lossyScale);
            MissionJsonValues.KeepForDestruction(destination);
            return;
        }
        item["DestinationName"] = name;
        item["Position"] = MissionJsonValues.Vector(position);
        item["Rotation"] = MissionJsonValues.Vector(rotation);
        item["Scale"] = MissionJsonValues.Vector(scale);
    }

    /// <summary>
    /// The index goes into the error text, so a bad third entry is reported as "collider 2".
    /// </summary>
    public static List<ColliderTransform> ReadColliders(BackendService.Data item, string where) =>
        RequiredObjects(item, "Colliders", where)
            .Select((c, i) => new ColliderTransform
            {
                Position = RequiredVector(c, "Position", $"{where} collider {i}"),
                Scale = RequiredVector(c, "Scale", $"{where} collider {i}"),
            })
            .ToList();

    public static List<JsonObject> WriteColliders(GameObject? destination, List<ColliderTransform> stored)
    {
        // Center and size are in each collider's local space, unlike the world values of the
        // destination itself. Child objects' boxes are collected too.
        var boxes = destination.Exists()
            ? destination.GetComponentsInChildren<BoxCollider>().Select(b => (b.center, b.size)).ToList()
            : stored.Select(c => (center: c.Position, size: c.Scale)).ToList();
        return boxes.Select(b => new JsonObject { ["Position"] = MissionJsonValues.Vector(b.center), ["Scale"] = MissionJsonValues.Vector(b.size) }).ToList();
    }
}
