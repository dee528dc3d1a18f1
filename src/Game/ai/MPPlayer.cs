/// <summary>A player's marker that the multiplayer zones count.</summary>
public class MPPlayer : Behaviour;
