/// <summary>Where an enemy aims its next shot.</summary>
public class EnemyAi_ShootControl : Behaviour
{
    public Ray ShootingRay;
    public bool IsShooting;
    public bool IsReloading;

    public void ResetShoot()
    {
        IsShooting = false;
        IsReloading = false;
    }

    public void StopShoot() => IsShooting = false;
}
