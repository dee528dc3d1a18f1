/// <summary>One cover point: where it is, which way it faces and how exposed it is to players and enemies.</summary>
[Serializable]
public class CoverData
{
    public int InfluenceNodeID;
    public Vector3 Normal;
    public Vector3 WorldPositions;
    public CoverCameraSide CameraSide;
    public CoverPointType CoverType;

    /// <summary>The spots the character leans out to, in world space.</summary>
    public Vector3 PositionLeft;
    public Vector3 PositionRight;
    public float[] CoverPointToAllPlayersIntesity = new float[3];
    public float[] CoverPointToAllEnemiesIntesity = new float[3];
    public int IsGoodForCompanion;
}
