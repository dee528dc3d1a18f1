/// <summary>The local player's fire control, pressed by the shoot buttons and by automatic shooting.</summary>
public class Shoot : Behaviour
{
    const float RecentShotTime = 0.6f;

    /// <summary>The trigger is held: started by a shoot button and not yet ended.</summary>
    public bool IsShooting { get; private set; }

    /// <summary>Recently-shot time: 0.6 s while firing, then counting down to 0; the player counts as shooting while it is above 0.</summary>
    public float ShootDurationForEffect;

    public void StartShooting()
    {
        IsShooting = true;
        var player = ResourceManager.PlayerContainer;
        if (player.Exists() && player!.GetCoverSc.Exists())
            player.GetCoverSc!.CheckSnapToSegmentOnShoot();
    }

    public void EndShooting() => IsShooting = false;

    /// <summary>The weapon ran dry: the held trigger is let go until it is pressed again.</summary>
    public void FinishShooting() => EndShooting();

    protected override void Update() =>
        ShootDurationForEffect = IsShooting ? RecentShotTime - Time.deltaTime : MathF.Max(0f, ShootDurationForEffect - Time.deltaTime);
}
