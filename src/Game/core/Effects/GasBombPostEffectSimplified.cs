/// <summary>The tint overlay shown while the player stands in gas; it flashes on each damage tick.</summary>
public class GasBombPostEffectSimplified : Behaviour
{
    public bool Active { get; private set; }

    public int Flashes { get; private set; }

    public void Activate() => Active = true;

    public void Deactivate() => Active = false;

    public void Flash() => Flashes++;
}
