/// <summary>A challenge the player runs, with the steps made.</summary>
public class PlayerChallenge
{
    public Challenge Challenge = new();
    public int CurrentStep;
}
