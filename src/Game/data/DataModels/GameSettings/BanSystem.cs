namespace Assets.DataModels;

/// <summary>The ban check switch.</summary>
public class BanSystem
{
    /// <summary>Whether the loading flow checks the player's ban history.</summary>
    public bool Active;

    public bool AutoBanning;
}
