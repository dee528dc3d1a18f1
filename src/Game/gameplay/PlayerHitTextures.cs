/// <summary>The screen overlay shown when the player is hit.</summary>
public class PlayerHitTextures : Behaviour;
