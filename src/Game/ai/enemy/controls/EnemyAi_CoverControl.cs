/// <summary>Crouches the enemy at its cover point and marks the point taken.</summary>
public class EnemyAi_CoverControl : Behaviour
{
    public void ResetCoverControl()
    {
    }
}
