/// <summary>Stops a running drill by hand; its dismount comes with the drill issue.</summary>
public class EnemyAi_DismountDrillControl : Behaviour;
