namespace Assets.DataModels;

/// <summary>How the crime map picks a mission by itself; each text is an exact enumeration name.</summary>
public class AutoSelect
{
    /// <summary>An <see cref="Enumerations.AutoSelectType"/> name.</summary>
    public string? Type;

    /// <summary>An <see cref="Enumerations.AutoSelectDifficulty"/> name.</summary>
    public string? Difficulty;

    /// <summary>An <see cref="Enumerations.AutoSelectRegion"/> name.</summary>
    public string? Region;
}
