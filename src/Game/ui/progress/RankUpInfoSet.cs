using System.Globalization;
using Engine.UI;

/// <summary>A row of the rank table: the rank with its badge and the rating span it covers, the player's own rank marked; a language change redraws the rank.</summary>
public class RankUpInfoSet : Behaviour
{
    public Image? BackgroundImage;
    public Color EvenColor = new(0.16f, 0.19f, 0.25f, 1f);
    public Color OddColor = new(0.12f, 0.14f, 0.19f, 1f);
    public Color CurrentColor = new(0.55f, 0.42f, 0.12f, 1f);
    public Text? RankText;
    public Image? RankImage;
    public List<Sprite> RankPictures = [];
    public Text? StartText;
    public Text? EndText;

    int _rank;

    protected override void OnEnable() => LocalizationController.LanguageChanged += ChangeRankText;

    protected override void OnDisable() => LocalizationController.LanguageChanged -= ChangeRankText;

    public void SetParameters(int index, int rank, int start, int end)
    {
        if (BackgroundImage.Exists())
            BackgroundImage.color = rank == Data.GetEloSpanNumber(Data.Player.EloRating) ? CurrentColor : index % 2 == 1 ? OddColor : EvenColor;
        _rank = rank;
        RankPicture.Show(RankImage, RankPictures, rank);
        ChangeRankText();
        if (StartText.Exists())
            StartText.text = start.ToString("n0", CultureInfo.InvariantCulture);
        if (EndText.Exists())
            EndText.text = end.ToString("n0", CultureInfo.InvariantCulture);
    }

    /// <summary>Redraws the rank in the current language.</summary>
    public void ChangeRankText()
    {
        if (RankText.Exists())
            LocalizedLabel.Set(RankText, LocalizationController.GetSingleText("Menu_Header_Rank") + " " + _rank.ToString(CultureInfo.InvariantCulture));
    }
}
