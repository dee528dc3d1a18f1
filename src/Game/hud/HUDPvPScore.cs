using Engine.UI;

/// <summary>The team scores of a player-versus-player match.</summary>
public class HUDPvPScore : Behaviour
{
    public List<Text> TeamScores = [];
}
