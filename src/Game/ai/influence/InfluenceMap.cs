/// <summary>The scene's influence map of danger and cover.</summary>
public class InfluenceMap : Behaviour;
