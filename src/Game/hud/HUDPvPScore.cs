/// <summary>A team score of a player-versus-player match.</summary>
public class HUDPvPScore : Behaviour;
