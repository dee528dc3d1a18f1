namespace Engine.AI;

/// <summary>Solid interval of one grid column; the top surface may be walked on when <see cref="Walkable"/>.</summary>
internal struct HeightSpan
{
    public float Min;
    public float Max;
    public bool Walkable;
    public byte Area;
    /// <summary>Height gradient of the surface that forms the top, along x and z.</summary>
    public float SlopeX;
    public float SlopeZ;
}
