/// <summary>A marker on the enemy model; it does nothing.</summary>
public class EnemyAi_SetCommponents : Behaviour;
