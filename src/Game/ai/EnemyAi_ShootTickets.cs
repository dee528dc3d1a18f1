/// <summary>Hands out shooting turns to the enemies.</summary>
public class EnemyAi_ShootTickets : Behaviour;
