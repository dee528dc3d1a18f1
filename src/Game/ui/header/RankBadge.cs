using System.Globalization;
using Engine.UI;

/// <summary>The header's rank badge: the rank of the player's rating, and a tap opens that rank's screen.</summary>
public class RankBadge : Behaviour
{
    public Text? Rank;

    int _shown = -1;

    protected override void Update()
    {
        var rank = Data.GetEloSpanNumber(Data.Player.EloRating);
        if (rank == _shown)
            return;
        _shown = rank;
        WidgetFill.Set(Rank, rank.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClick() => ViewControl.Control?.OnClickRank();
}
