namespace Assets.DataModels;

/// <summary>An enemy type's parameters at one span; growth members are percentages after the base element.</summary>
public class EloParamaters
{
    /// <summary>Health: the base value in element 0, the growth percentage in later ones.</summary>
    public float I;

    /// <summary>Weapon damage, in the same scheme as <see cref="I"/>.</summary>
    public float J;

    /// <summary>Weapon accuracy.</summary>
    public float K;

    /// <summary>Movement speed far from the target.</summary>
    public float L;

    /// <summary>Minimum hiding time.</summary>
    public float M;

    /// <summary>Maximum hiding time.</summary>
    public float N;

    /// <summary>Retreat counter.</summary>
    public int O;

    /// <summary>Whether the enemy can stop a drill.</summary>
    public bool P;

    /// <summary>Not read by the game.</summary>
    public int Q;

    /// <summary>Movement speed close to the target.</summary>
    public float R;

    /// <summary>Range of movement-speed variation.</summary>
    public float S;
}
