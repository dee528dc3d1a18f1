/// <summary>A stretch of cover between two points of its cover, which the player slides along.</summary>
[Serializable]
public class CoverSegment
{
    public int Start;
    public int End;
    public List<string> ErrorSegment = [];

    /// <summary>Two different indices inside the list whose points are not disabled.</summary>
    public bool IsUsable(List<CoverData> points) =>
        Start != End && Start >= 0 && End >= 0 && Start < points.Count && End < points.Count
        && !points[Start].DisableCoverPoint && !points[End].DisableCoverPoint;
}
