using System.Globalization;
using Engine.UI;

/// <summary>A row of the rank table: a rank button for the rank (its number, its start and its look against the player's rank) with the rank's badge and the rating it ends at; a language change redraws the rank.</summary>
public class RankUpInfoSet : Behaviour
{
    public Image? BackgroundImage;
    public Color EvenColor = new(0.16f, 0.19f, 0.25f, 1f);
    public Color OddColor = new(0.12f, 0.14f, 0.19f, 1f);
    public Color CurrentColor = new(0.55f, 0.42f, 0.12f, 1f);
    public RegionButton? RankButton;
    public Image? RankImage;
    public List<Sprite> RankPictures = [];
    public Text? EndText;

    int _rank;
    RegionButton.RegionState _state;

    protected override void OnEnable() => LocalizationController.LanguageChanged += ChangeRankText;

    protected override void OnDisable() => LocalizationController.LanguageChanged -= ChangeRankText;

    public void SetParameters(int index, int rank, int end)
    {
        var own = Data.GetEloSpanNumber(Data.Player.EloRating);
        if (BackgroundImage.Exists())
            BackgroundImage.color = rank == own ? CurrentColor : index % 2 == 1 ? OddColor : EvenColor;
        _rank = rank;
        _state = rank < own ? RegionButton.RegionState.Completed : rank == own ? RegionButton.RegionState.Current : RegionButton.RegionState.Locked;
        RankPicture.Show(RankImage, RankPictures, rank);
        ChangeRankText();
        if (EndText.Exists())
            EndText.text = end.ToString("n0", CultureInfo.InvariantCulture);
    }

    /// <summary>Redraws the rank in the current language.</summary>
    public void ChangeRankText()
    {
        if (RankButton.Exists())
            RankButton.SetParameters(_rank - 1, "", _state);
    }
}
