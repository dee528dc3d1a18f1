/// <summary>Creates the enemies of the scene's waves.</summary>
public class EnemyInstantiate : Behaviour;
