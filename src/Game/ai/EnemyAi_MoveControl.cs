/// <summary>Walks the enemy to the destinations its tasks choose; its steering comes with the movement issue.</summary>
public class EnemyAi_MoveControl : Behaviour;
