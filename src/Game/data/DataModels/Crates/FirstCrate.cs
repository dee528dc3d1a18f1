namespace Assets.DataModels;

/// <summary>The opening time of one of the player's first crates.</summary>
public class FirstCrate
{
    public int Seconds;
}
