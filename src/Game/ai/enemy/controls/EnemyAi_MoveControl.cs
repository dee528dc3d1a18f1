/// <summary>Walks the enemy to the destinations its tasks choose.</summary>
public class EnemyAi_MoveControl : Behaviour
{
    public void ResetMoveControl()
    {
    }
}
