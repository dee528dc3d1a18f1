namespace Assets.DataModels;

/// <summary>The game mode preselected after the tutorial.</summary>
public class GameModes
{
    public Enumerations.AutoSelectGameMode AutoSelectGameModeAfterTutorial { get; set; }
}
