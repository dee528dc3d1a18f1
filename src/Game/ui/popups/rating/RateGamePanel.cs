/*
 * Holds a chosen rating and a "later" tick in two fields, which keep their values between
 * openings. The star buttons wired in Init feed SetRating, which repaints the stars. The three
 * ways out hide the popup and log an outcome; OnYes sends the chosen rating, the other two send 0.
 */
using Engine.UI;

/// <summary>
/// Asks for a star rating; a good one opens the game's store page. Yes and a ticked "later" stop further requests
/// through the settings' <c>RateUsPopup</c>.
/// </summary>
public class RateGamePanel : PopupBase
{
    /// <summary>
    /// The rating must be above this to open the store page: 4 opens it, 3 does not.
    /// </summary>
    const int StoreRating = 3;

    public Image? CheckImage;
    public List<Image> StarImage = [];
    public ImageLoader? Background;
    bool _dontShowAgain;
    int _rating = 4;

    static readonly Color LitStar = new(1f, 1f, 1f, 1f);
    static readonly Color DimStar = new(0f, 0f, 0f, 0.5f);

    // Star i rates i + 1; the stars are buttons of the popup's template.
    public override void Init()
    {
        for (var i = 0; i < StarImage.Count; i++)
        {
            // A copy for each pass, because the lambdas would otherwise share i and read its final
            // value: with five stars each one would rate 6.
            var rating = i + 1;
            StarImage[i].GetComponent<Button>()?.onClick.AddListener(() => SetRating(rating));
        }
    }

    public override void OnCustomEnable()
    {
        UpdateRating();
        if (Background != null)
            Background.ImageNameNew = "CH04";
    }

    public override void OnCustomDisable() => UpdateRating();

    public void SetRating(int rating)
    {
        _rating = rating;
        UpdateRating();
    }

    public void OnToggle()
    {
        _dontShowAgain = !_dontShowAgain;
        if (CheckImage != null)
            CheckImage.enabled = _dontShowAgain;
    }

    public void OnYes()
    {
        Hide();
        Data.Player.Settings.RateUsPopup = false;
        Debug.Log("<color=yellow>SaveSettings in RateGamePanel 46, OnYes() method</color>");
        Data.Player.Settings.Save();
        AnalyticsHelper.LogGameRating(_rating, "OK");
        if (_rating > StoreRating)
            MenuWebPages.Open(MenuWebPages.Current.StorePageUrl);
    }

    public void OnNo()
    {
        Hide();
        AnalyticsHelper.LogGameRating(0, "Later");
        // Without the tick the setting stays as it was and nothing is saved.
        if (!_dontShowAgain)
            return;
        Data.Player.Settings.RateUsPopup = false;
        Debug.Log("<color=yellow>SaveSettings in RateGamePanel 46, OnNo() method</color>");
        Data.Player.Settings.Save();
    }

    public void OnClose()
    {
        Hide();
        AnalyticsHelper.LogGameRating(0, "Close");
    }

    public void UpdateRating()
    {
        // A rating of 4 lights indexes 0 to 3 and dims the rest.
        for (var i = 0; i < StarImage.Count; i++)
            StarImage[i].color = i < _rating ? LitStar : DimStar;
    }
}
