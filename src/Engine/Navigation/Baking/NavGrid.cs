using System.Numerics;

namespace Engine.AI;

/// <summary>
/// The baked walkable surface: per grid column a sorted run of open spans (surface height, clearance, area)
/// with links to the span each of the four neighbour columns continues into. Immutable once baked.
/// </summary>
internal sealed class NavGrid
{
    public static readonly int[] Dx = [1, 0, -1, 0];
    public static readonly int[] Dz = [0, 1, 0, -1];

    public required int Width { get; init; }
    public required int Depth { get; init; }
    public required float CellSize { get; init; }
    public required Vector3 Origin { get; init; }
    public required NavMeshBuildSettings Settings { get; init; }
    /// <summary>First span of each column; Width * Depth + 1 entries.</summary>
    public required int[] ColumnStart { get; init; }
    public required float[] Y { get; init; }
    public required byte[] Area { get; init; }
    public required float[] SlopeX { get; init; }
    public required float[] SlopeZ { get; init; }
    /// <summary>Neighbour span per direction (+x, +z, -x, -z), -1 for none; four per span.</summary>
    public required int[] Links { get; init; }
    /// <summary>Column index of each span.</summary>
    public required int[] Column { get; init; }

    public int SpanCount => Y.Length;

    public int Link(int span, int dir) => Links[span * 4 + dir];

    public Vector3 CellCenter(int span)
    {
        var c = Column[span];
        return new Vector3(Origin.X + (c % Width + 0.5f) * CellSize, Y[span], Origin.Z + (c / Width + 0.5f) * CellSize);
    }

    public bool ColumnAt(float x, float z, out int cx, out int cz)
    {
        cx = (int)MathF.Floor((x - Origin.X) / CellSize);
        cz = (int)MathF.Floor((z - Origin.Z) / CellSize);
        return cx >= 0 && cz >= 0 && cx < Width && cz < Depth;
    }
}
