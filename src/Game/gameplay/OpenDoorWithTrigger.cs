/// <summary>A door that opens when a character enters its trigger, unless it is locked.</summary>
public class OpenDoorWithTrigger : Behaviour
{
    public bool Locked;
}
