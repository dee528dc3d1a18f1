/// <summary>The shooting tickets against one target; free plus held always adds up to the starting count.</summary>
public class TicketPool(GameObject owner, int tickets)
{
    public GameObject TicketPoolOwner = owner;
    public int FreeTickets = tickets;
    public List<Ticket> UsedTickets = [];

    // Released tickets, given again: tickets change hands every few frames in a fight.
    readonly Stack<Ticket> _released = new();

    /// <summary>The tickets given, or -1 when the owner already holds some here or too few are free.</summary>
    public int GiveTicket(GameObject owner, int requestedTickets, int priority)
    {
        if (IsUsedByEnemy(owner) || FreeTickets < requestedTickets)
            return -1;
        FreeTickets -= requestedTickets;
        if (_released.TryPop(out var ticket))
            ticket.Renew(owner, priority, requestedTickets);
        else
            ticket = new Ticket(owner, priority, requestedTickets);
        UsedTickets.Add(ticket);
        return requestedTickets;
    }

    public bool IsUsedByEnemy(GameObject owner)
    {
        foreach (var ticket in UsedTickets)
            if (ticket.TicketOwner == owner)
                return true;
        return false;
    }

    /// <summary>The tickets held here, all holders together.</summary>
    public int HeldTickets()
    {
        var held = 0;
        foreach (var ticket in UsedTickets)
            held += ticket.TicketValue;
        return held;
    }

    public bool HaveTicket(int requestedTickets) => FreeTickets >= requestedTickets;

    public void ReleaseTicket(GameObject owner)
    {
        for (var i = UsedTickets.Count - 1; i >= 0; i--)
        {
            if (UsedTickets[i].TicketOwner != owner)
                continue;
            FreeTickets += UsedTickets[i].TicketValue;
            _released.Push(UsedTickets[i]);
            UsedTickets.RemoveAt(i);
        }
    }
}
