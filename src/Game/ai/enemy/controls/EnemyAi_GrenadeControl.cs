/// <summary>Throws the enemy's grenades under the shared cooldown; its throw comes with the grenade issue.</summary>
public class EnemyAi_GrenadeControl : Behaviour;
