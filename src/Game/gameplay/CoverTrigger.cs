/// <summary>A volume where the player may take cover.</summary>
public class CoverTrigger : Behaviour;
