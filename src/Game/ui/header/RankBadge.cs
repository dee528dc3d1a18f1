using System.Globalization;
using Engine.UI;

/// <summary>The header's rank badge: the rank of the player's rating with its picture, and a tap opens that rank's screen.</summary>
public class RankBadge : Behaviour
{
    public Text? Rank;
    public CalculatetextWidth? RankWidth;
    public Image? Picture;
    public List<Sprite> Pictures = [];

    int _shown = -1;

    protected override void Update()
    {
        var rank = Data.GetEloSpanNumber(Data.Player.EloRating);
        if (rank == _shown)
            return;
        _shown = rank;
        WidgetFill.Set(Rank, rank.ToString(CultureInfo.InvariantCulture));
        if (RankWidth.Exists())
            RankWidth.RecalculateTextWidth();
        RankPicture.Show(Picture, Pictures, rank);
    }

    public void OnClick() => ViewControl.Control?.OnClickRank();
}
