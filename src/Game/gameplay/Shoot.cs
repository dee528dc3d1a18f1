/// <summary>The local player's fire control, pressed by the shoot buttons and by automatic shooting.</summary>
public class Shoot : Behaviour
{
    /// <summary>The trigger is held: a shoot button called <see cref="StartShooting"/> this frame or earlier, without an end.</summary>
    public bool IsShooting { get; private set; }

    public void StartShooting() => IsShooting = true;

    public void EndShooting() => IsShooting = false;
}
