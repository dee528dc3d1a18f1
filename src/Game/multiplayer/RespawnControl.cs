/// <summary>The respawn point the registry's own object carries.</summary>
public class RespawnControl : Behaviour;
