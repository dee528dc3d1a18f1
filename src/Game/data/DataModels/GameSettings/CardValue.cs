namespace Assets.DataModels;

/// <summary>The value of one card.</summary>
public class CardValue
{
    public float Diamonds { get; set; }

    /// <summary>Cash paid per card that exceeds what an item can use.</summary>
    public int Cash { get; set; }
}
