/// <summary>The aim of another player's character: the ray its weapon's shots start along and how far that player has aimed.</summary>
public class AimServer : Behaviour
{
    public Ray ShootingRay;

    /// <summary>0 with the weapon down, 1 fully aimed; "StartAim" and "EndAim" move it.</summary>
    public float AimWeight;
}
