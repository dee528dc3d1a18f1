/// <summary>A door opened by an in-world action; it reports once it stands open.</summary>
public class OpenDoorUniversal : Behaviour
{
    public bool DoorOpened;
}
