/// <summary>Where a companion aims its next shot.</summary>
public class CompanionAi_ShootControl : Behaviour
{
    public Ray ShootingRay;
}
