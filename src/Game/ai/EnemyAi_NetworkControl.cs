/// <summary>Repeats the enemy's visible actions on the other clients; its calls come with the network issue.</summary>
public class EnemyAi_NetworkControl : Behaviour;
