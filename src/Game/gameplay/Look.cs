/// <summary>The player's camera look.</summary>
public class Look : Behaviour
{
    /// <summary>Multiplies the vertical look sensitivity; the death colour effect writes it.</summary>
    public float SensitivityFactorOnDead = 1f;
}
