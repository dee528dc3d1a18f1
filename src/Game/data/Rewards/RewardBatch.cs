using Item = PlayerDataManager.Item;

/// <summary>What a grant made: the rewards to show in the order granted, and the changed and removed items its caller saves.</summary>
public sealed class RewardBatch
{
    public List<RewardToShow> Shown { get; } = [];
    public List<Item> Data { get; } = [];
    public List<Item> RemoveData { get; } = [];
}
