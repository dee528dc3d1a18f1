/// <summary>Crouches the enemy at its cover point and marks the point taken; its hiding comes with the cover issue.</summary>
public class EnemyAi_CoverControl : Behaviour;
