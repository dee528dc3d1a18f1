/// <summary>One cover point: where it is, which way it faces and how exposed it is to players and enemies.</summary>
[Serializable]
public class CoverData
{
    public int InfluenceNodeID;
    public Vector3 Normal;
    public Vector3 WorldPositions;
    public float[] CoverPointToAllPlayersIntesity = new float[3];
    public float[] CoverPointToAllEnemiesIntesity = new float[3];
    public int IsGoodForCompanion;
}
