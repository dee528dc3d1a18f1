/// <summary>The respawn points of a match by team: the children of the registry's object named "Respawn_" and the team's index.</summary>
public class RespawnControl : Behaviour
{
    const string PointPrefix = "Respawn_";

    /// <summary>Team points set in the scene; when empty, the named children are used.</summary>
    public List<Transform> TeamPoints = [];

    /// <summary>The respawn point of the team; none for an unknown team.</summary>
    public Transform? GetRespawnPoint(int team)
    {
        if (team < 0)
            return null;
        if (team < TeamPoints.Count && TeamPoints[team].Exists())
            return TeamPoints[team];
        return transform.Find(PointPrefix + team);
    }
}
