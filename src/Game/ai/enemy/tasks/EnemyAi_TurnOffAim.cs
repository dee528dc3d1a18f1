/// <summary>Kept for the trees that name it; succeeds at once with no effect.</summary>
public class EnemyAi_TurnOffAim : EnemyAi_Action;
