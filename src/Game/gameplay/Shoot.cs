/// <summary>The local player's fire control, pressed by the shoot buttons and by automatic shooting.</summary>
public class Shoot : Behaviour
{
    /// <summary>The trigger is held: started by a shoot button and not yet ended.</summary>
    public bool IsShooting { get; private set; }

    public void StartShooting() => IsShooting = true;

    public void EndShooting() => IsShooting = false;

    /// <summary>The weapon ran dry: the held trigger is let go until it is pressed again.</summary>
    public void FinishShooting() => EndShooting();
}
