/// <summary>Turns the enemy's gun on its target; its aiming modes come with the aim issue.</summary>
public class EnemyAi_AimControl : Behaviour;
