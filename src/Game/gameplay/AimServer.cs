/// <summary>The aim of another player's character: the ray its weapon's shots start along.</summary>
public class AimServer : Behaviour
{
    public Ray ShootingRay;
}
