/// <summary>A claim waiting in the mailbox.</summary>
public class UIClaim
{
    public string? Description;
    public string? ClaimID;
    public string? Title;
    public string? Date;
}
