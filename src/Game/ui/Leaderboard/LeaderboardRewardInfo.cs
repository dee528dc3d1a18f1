using System.Globalization;
using Engine.UI;

/// <summary>The tip shown over the rewards tab while last week's reward waits: the place the player reached and its medal.</summary>
public class LeaderboardRewardInfo : Behaviour
{
    public Text? CharacterLevelNumberText;
    public ImageLoader? LeaderboardIcon;

    public void OnCustomEnable()
    {
        var last = Data.LeaderBoardMyResultLastWeek;
        WidgetFill.Set(CharacterLevelNumberText,
            LocalizationController.GetSingleText("Leaderboard_Reached_Position").Replace("#NUMBER%", last.Rank.ToString(CultureInfo.InvariantCulture)));
        if (!LeaderboardIcon.Exists())
            return;
        LeaderboardIcon.ImageNameNew = "Leaderboard_Big_" + (last.RewardIndex + 1).ToString(CultureInfo.InvariantCulture);
        LeaderboardIcon.ForceReset();
    }
}
