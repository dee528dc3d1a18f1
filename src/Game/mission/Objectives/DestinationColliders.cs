/// <summary>The box triggers of a go-to destination, made from its document's collider records.</summary>
internal static class DestinationColliders
{
    /// <summary>Adds one box trigger per record to the destination; a destination that already has box colliders keeps its own.</summary>
    public static void Add(GameObject? destination, List<ColliderTransform> colliders)
    {
        if (!destination.Exists() || destination!.GetComponentsInChildren<BoxCollider>(true).Length > 0)
            return;
        foreach (var record in colliders)
        {
            var box = destination.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = record.Position;
            box.size = record.Scale;
        }
    }
}
