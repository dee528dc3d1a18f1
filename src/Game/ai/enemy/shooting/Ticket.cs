/// <summary>One enemy's hold on shooting tickets against one target.</summary>
public class Ticket(GameObject owner, int priority, int value)
{
    public GameObject TicketOwner = owner;
    public int TicketOwnerPriority = priority;
    public int TicketValue = value;

    /// <summary>Seconds since it was given.</summary>
    public float TicketTimer;
}
