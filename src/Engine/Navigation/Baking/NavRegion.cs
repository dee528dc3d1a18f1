using System.Numerics;

namespace Engine.AI;

/// <summary>A convex walkable piece: a rectangle of grid cells lying on one plane.</summary>
internal struct NavRegion
{
    public float MinX;
    public float MinZ;
    public float MaxX;
    public float MaxZ;
    /// <summary>Height at (MinX, MinZ) and its gradient along x and z.</summary>
    public float Y0;
    public float SlopeX;
    public float SlopeZ;
    public byte Area;
    public int FirstPortal;
    public int PortalCount;

    public readonly float HeightAt(float x, float z) => Y0 + SlopeX * (x - MinX) + SlopeZ * (z - MinZ);

    public readonly Vector3 Clamp(Vector3 p)
    {
        var x = Math.Clamp(p.X, MinX, MaxX);
        var z = Math.Clamp(p.Z, MinZ, MaxZ);
        return new Vector3(x, HeightAt(x, z), z);
    }

    public readonly Vector3 Center => Clamp(new Vector3((MinX + MaxX) * 0.5f, 0f, (MinZ + MaxZ) * 0.5f));
}
