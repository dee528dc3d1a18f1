/// <summary>A door that opens when a character enters its trigger.</summary>
public class OpenDoorWithTrigger : Behaviour;
