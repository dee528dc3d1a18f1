/// <summary>The white-out overlay of a flash-bang; the strength says how hard it hit.</summary>
public class FlashBangPostEffectSimplified : Behaviour
{
    public float Strength { get; private set; }

    public void ActivateEffect(float strength) => Strength = strength;
}
