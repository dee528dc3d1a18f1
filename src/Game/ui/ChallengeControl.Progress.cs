using Assets.DataModels;

/// <summary>The player's challenges matched to their definitions, and the lookup challenge blocks are matched by.</summary>
public static partial class ChallengeControl
{
    /// <summary>The definitions of the player's challenges, parallel to <see cref="PlayerChallenges"/>.</summary>
    public static List<ChallengesDataModel> Challenges = [];

    /// <summary>The player's challenges with their saved progress, in the profile's order.</summary>
    public static List<PlayerChallengeData> PlayerChallenges = [];

    /// <summary>Block values by their type text, for matching what happens in play to challenge blocks.</summary>
    public static Dictionary<string, HashSet<string>> ParametersDictionary = [];

    public static void FillParametersDictionary()
    {
        ParametersDictionary = (MetaData.Challenges ?? [])
            .SelectMany(c => c.TaskBlocks ?? [])
            .Where(b => b.BlockType is not null)
            .GroupBy(b => b.BlockType!)
            .ToDictionary(g => g.Key, g => g.Select(b => b.BlockTypeValue ?? string.Empty).ToHashSet());
    }

    /// <summary>Pairs each saved challenge with its definition; a saved challenge whose definition is gone is left out and logged.</summary>
    public static void SetChallenges()
    {
        Challenges = [];
        PlayerChallenges = [];
        foreach (var saved in Data.Player.Challenges ?? [])
        {
            if (MetaData.Challenges?.FirstOrDefault(c => c.ID == saved.ID) is not { } definition)
            {
                Debug.LogWarning($"The saved challenge {saved.ID} has no definition; it is not shown.");
                continue;
            }
            Challenges.Add(definition);
            PlayerChallenges.Add(saved);
        }
    }
}
