/// <summary>The per-frame mission control of the scene; the registry keeps it for the HUD.</summary>
public class MissionControl : Behaviour;
