/// <summary>One enemy's hold on shooting tickets against one target.</summary>
public class Ticket(GameObject owner, int priority, int value)
{
    public GameObject TicketOwner = owner;
    public int TicketOwnerPriority = priority;
    public int TicketValue = value;

    /// <summary>Seconds since it was given.</summary>
    public float TicketTimer;

    /// <summary>Makes a released ticket a new one for its next holder.</summary>
    internal void Renew(GameObject owner, int priority, int value)
    {
        (TicketOwner, TicketOwnerPriority, TicketValue) = (owner, priority, value);
        TicketTimer = 0f;
    }
}
