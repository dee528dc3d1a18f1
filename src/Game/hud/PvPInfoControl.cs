/// <summary>The player-versus-player information panel.</summary>
public class PvPInfoControl : Behaviour;
