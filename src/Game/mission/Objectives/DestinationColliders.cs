/// <summary>The box triggers of a go-to destination, made from its document's collider records, and the guide points over them.</summary>
internal static class DestinationColliders
{
    const string GuideName = "Guide";

    /// <summary>
    /// Adds one box trigger per record, each with a guide point at its centre, or one default box guided at the
    /// destination itself when there are no records. A destination that already has box colliders keeps its own and
    /// gets no guides. Answers the guide points.
    /// </summary>
    public static List<GameObject> Add(GameObject? destination, List<ColliderTransform> colliders)
    {
        var guides = new List<GameObject>();
        if (!destination.Exists() || destination.GetComponentsInChildren<BoxCollider>(true).Length > 0)
            return guides;
        if (colliders.Count == 0)
        {
            destination.AddComponent<BoxCollider>().isTrigger = true;
            guides.Add(destination);
            return guides;
        }
        foreach (var record in colliders)
        {
            var box = destination.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = record.Position;
            box.size = record.Scale;
            var guide = new GameObject(GuideName);
            guide.transform.SetParent(destination.transform, false);
            guide.transform.localPosition = record.Position;
            guides.Add(guide);
        }
        return guides;
    }
}
