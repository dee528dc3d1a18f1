using Engine.Rendering;

/// <summary>
/// The authoring tool that bakes a spawn zone's points: a ray straight down every half metre of the zone's box onto a
/// copy of the navigation mesh, each hit a point. Not used while a mission runs.
/// </summary>
public static class SpawnZonesGeneratePoints
{
    const string MeshObjectName = "MeshForGeneratePoints";
    const float Step = 0.5f;
    const float Margin = 0.1f;
    const float MarkerScale = 0.2f;

    /// <summary>The walkable points under the box, corner first, row by row along its depth; each shown by a small sphere.</summary>
    public static List<Vector3> GeneratePoints(Bounds box)
    {
        var mesh = SceneAuthoringWorld.WalkableMesh();
        var meshObject = new GameObject(MeshObjectName) { layer = SceneAuthoringWorld.FloorLayer };
        meshObject.AddComponent<MeshFilter>().sharedMesh = mesh;
        meshObject.AddComponent<MeshRenderer>();
        meshObject.AddComponent<MeshCollider>().sharedMesh = mesh;
        var points = new List<Vector3>();
        var columns = (int)(box.size.X * 2f);
        var rows = (int)(box.size.Z * 2f);
        var length = box.size.Y - 2f * Margin;
        for (var i = 0; i < columns; i++)
        {
            for (var j = 0; j < rows; j++)
            {
                var start = new Vector3(box.min.X + Step * i, box.max.Y - Margin, box.min.Z + Step * j);
                if (Physics.Raycast(start, -Vector3.UnitY, out var hit, length, 1 << SceneAuthoringWorld.FloorLayer))
                    points.Add(hit.point);
            }
        }
        foreach (var point in points)
        {
            var marker = new GameObject("Point");
            marker.AddComponent<MeshFilter>().sharedMesh = Mesh.GetPrimitive(PrimitiveType.Sphere);
            marker.AddComponent<MeshRenderer>();
            marker.transform.SetParent(meshObject.transform);
            marker.transform.position = point;
            marker.transform.localScale = new Vector3(MarkerScale);
        }
        return points;
    }
}
