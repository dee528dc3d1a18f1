using Assets.DataModels;

/// <summary>The lookup challenge blocks are matched by.</summary>
public static partial class ChallengeControl
{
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
}
