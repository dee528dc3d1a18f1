/// <summary>The context of one profile update request: its changed and removed items and what the reply handler needs.</summary>
public class UpdataPlayerItemsParameters
{
    public List<PlayerDataManager.Item> data = [];
    public List<PlayerDataManager.Item> removeData = [];
    public List<PlayerDataManager.Item> entireData = [];
    public List<PlayerDataManager.Item> entireRemoveData = [];

    /// <summary>The game action that caused the update; sent with it and written in the reply's log lines.</summary>
    public string methodName = string.Empty;

    /// <summary>What the caller shows when the reply arrives.</summary>
    public object? Reward;

    public string GUID = string.Empty;
    public float kbSize;
    public Enumerations.SeasonReward seasonReward = Enumerations.SeasonReward.Regular;
    public Enumerations.Season whatSeason = Enumerations.Season.Current;
    public Enumerations.Pass passType = Enumerations.Pass.Free;

    /// <summary>JSON text of a leaderboard reward being claimed.</summary>
    public string LeaderboardReward = string.Empty;

    public int LeaderboardRewardIndex = -1;

    public UpdataPlayerItemsParameters()
    {
    }

    /// <summary>A copy whose four lists are new lists of the same item records.</summary>
    public UpdataPlayerItemsParameters(UpdataPlayerItemsParameters arg)
    {
        data = [.. arg.data];
        removeData = [.. arg.removeData];
        entireData = [.. arg.entireData];
        entireRemoveData = [.. arg.entireRemoveData];
        methodName = arg.methodName;
        Reward = arg.Reward;
        GUID = arg.GUID;
        kbSize = arg.kbSize;
        seasonReward = arg.seasonReward;
        whatSeason = arg.whatSeason;
        passType = arg.passType;
        LeaderboardReward = arg.LeaderboardReward;
        LeaderboardRewardIndex = arg.LeaderboardRewardIndex;
    }
}
