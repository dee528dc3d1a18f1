/// <summary>A friend or another player in the friends list.</summary>
public class UIFriend
{
    public string? ID;
    public string? Name;
    public bool Online;
    public int Elo;
    public int Region;
    public Enumerations.FriendStatus Status;
    public string? ClanID;
    public string? ClanName;
    public string? ClanBadge;
    public bool Friend;
    public Enumerations.PlayerStatus GameStatus;
}
