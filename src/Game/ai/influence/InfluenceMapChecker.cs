/// <summary>A scene marker of the influence map's tooling; it has no behaviour.</summary>
public class InfluenceMapChecker : Behaviour;
