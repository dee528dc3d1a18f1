/// <summary>The box zone of a sound trigger: the world corners of the object's box collider, read once at start.</summary>
internal static class SoundZone
{
    /// <summary>Reads the zone and disables its collider, so it blocks and triggers nothing; false (logged) without one.</summary>
    public static bool Take(Behaviour owner, out BoxCollider? collider, out Vector3 min, out Vector3 max)
    {
        collider = owner.GetComponent<BoxCollider>();
        if (!collider.Exists())
        {
            Debug.LogError(owner.GetType().Name + " on " + owner.name + " needs a box collider for its zone.");
            min = max = Vector3.Zero;
            return false;
        }
        var bounds = collider.bounds;
        min = bounds.center - bounds.extents;
        max = bounds.center + bounds.extents;
        collider.enabled = false;
        return true;
    }

    public static bool IsInBox(Vector3 min, Vector3 max, Vector3 point) =>
        point.X >= min.X && point.Y >= min.Y && point.Z >= min.Z && point.X <= max.X && point.Y <= max.Y && point.Z <= max.Z;
}
