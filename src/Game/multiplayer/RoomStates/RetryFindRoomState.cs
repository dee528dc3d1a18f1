/// <summary>A pause before a new search; nothing enters it today.</summary>
public class RetryFindRoomState(MPRoom room) : MPRoomState(room)
{
    public override void Activate()
    {
    }

    public override void Cleanup()
    {
    }
}
