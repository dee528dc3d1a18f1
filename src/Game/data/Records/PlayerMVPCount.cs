/// <summary>
/// Keeps PvE and PvP counts apart and sums them on request: 3 and 2 give 5.
/// </summary>
public class PlayerMVPCount
{
    public int PvE;
    public int PvP;

    public int GetTotalCount() => PvE + PvP;
}
