/// <summary>Where an enemy aims its next shot.</summary>
public class EnemyAi_ShootControl : Behaviour
{
    public Ray ShootingRay;
}
