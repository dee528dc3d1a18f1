/// <summary>The player's camera look.</summary>
public class Look : Behaviour
{
    /// <summary>The base look sensitivity; a sniper zoom divides it per zoom level.</summary>
    public float Sensitivity = 0.25f;

    /// <summary>Multiplies the vertical look sensitivity; the death colour effect writes it.</summary>
    public float SensitivityFactorOnDead = 1f;
}
