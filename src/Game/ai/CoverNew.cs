/// <summary>A cover with its cover points and the enemies the influence map found near it.</summary>
public class CoverNew : Behaviour
{
    public CoverData[] CoverLocalPositionsArray = [];
    public int NumberOfCoverPoints;

    /// <summary>At most three positions of enemies near the cover.</summary>
    public List<Vector3> EnemyPositions = [];
}
