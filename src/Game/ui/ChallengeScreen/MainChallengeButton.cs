using System.Globalization;
using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using Engine.Toolkit.AudioItems;
using Engine.UI;
using static Enumerations;
using Item = PlayerDataManager.Item;

/// <summary>
/// The master challenge: a crate earned by collecting challenge points. Challenge points are the season's tokens, so
/// the crate is the next untaken crate tier of the season's regular track, its points that tier's value, claimed
/// from the server as that tier's crate.
/// </summary>
public class MainChallengeButton : Behaviour
{
    const float PointsRate = 5f;
    const string Method = "MainChallengeButton -> CollectReward()";

    // The safehouse and the challenge screen each show one; a reveal counts up every one on show.
    static readonly List<MainChallengeButton> Shown = [];

    public GameObject? Content;
    public Text? CrateName;
    public Text? Rank;
    public Text? MainChallengePoints;
    public Image? MainChallengeBar;
    public GameObject? CollectRewardButton;
    public Image? CollectButtonMask;
    public ImageLoader? ImageLoaderCrate;

    CrateType _crateType;
    float _currentPoints;
    float _endPoints;
    int _maxPoints;
    bool _showProgress;
    int _currentPointsInt;
    int _prevPointsInt;
    string? _tierId;

    /// <summary>Whether a claim waits for the server's answer, so a second tap sends nothing.</summary>
    public static bool ClaimPending { get; private set; }

    static MainChallengeButton() => Runtime.ResetCallbacks += () =>
    {
        Shown.Clear();
        ClaimPending = false;
    };

    /// <summary>Counts every master challenge on show up to the season's points now.</summary>
    public static void ShowProgressOfAll()
    {
        foreach (var button in Shown.ToList())
            button.ShowProgress();
    }

    protected override void OnDisable() => Shown.Remove(this);

    protected override void OnEnable()
    {
        Shown.Add(this);
        var tier = NextCrateTier();
        Content?.SetActive(tier is not null);
        _tierId = tier?.Id;
        if (tier is not { } t)
            return;
        SetButton(t.Crate, t.Number, Data.Player.SeasonRewards?.Current.Points ?? 0, t.Points);
        _showProgress = true;
    }

    /// <summary>The first crate tier of the current season's regular track not yet taken, by the id the season records it under.</summary>
    public static (string Id, CrateType Crate, int Number, int Points)? NextCrateTier()
    {
        var taken = Data.Player.SeasonRewards?.Current.Regular ?? [];
        var tiers = MetaData.SeasonPass?.Seasons?.FirstOrDefault(s => s.SeasonNumber == RuntimeData.SeasonConfig?.Current)?.Rewards ?? [];
        for (var i = 0; i < tiers.Count; i++)
        {
            if (tiers[i].Regular is [{ Crate: { Length: > 0 } crate }, ..] && tiers[i].ID_regular is { } id && !taken.Contains(id)
                && Enum.TryParse<CrateType>(crate, false, out var type) && type != CrateType.None)
                return (id, type, i + 1, tiers[i].Value);
        }
        return null;
    }

    public void SetButton(CrateType crateType, int rank, int currentPoints, int maxPoints)
    {
        _showProgress = false;
        CollectRewardButton?.SetActive(false);
        _crateType = crateType;
        _maxPoints = maxPoints;
        if (CrateName != null)
            CrateName.text = Data.GetLocalizedCrateNameToUpper(crateType);
        ChallengeRewards.SetText(Rank, LocalizationController.GetSingleText("Menu_Tier") + " " + rank.ToString(CultureInfo.InvariantCulture));
        _endPoints = currentPoints;
        _currentPoints = currentPoints - ChallengePanel.ChallengePointsToShow;
        if (MainChallengePoints != null)
            MainChallengePoints.text = PointsText(_currentPoints, maxPoints);
        if (MainChallengeBar != null)
            MainChallengeBar.fillAmount = _currentPoints == 0 ? 0f : Fill(_currentPoints, maxPoints);
        if (ImageLoaderCrate != null)
        {
            ImageLoaderCrate.ImageNameNew = crateType.ToString();
            ImageLoaderCrate.ForceResetWithoutUnload();
        }
        CollectRewardButton?.SetActive(currentPoints >= maxPoints);
        ChallengePanel.ChallengePointsToShow = 0;
        _currentPointsInt = _prevPointsInt = (int)MathF.Ceiling(_currentPoints);
    }

    // Up to the season's points now: a claim revealed while the button is on show credited them after it read its points.
    void ShowProgress()
    {
        var points = Data.Player.SeasonRewards?.Current.Points ?? 0;
        if (_tierId is not null && points > _endPoints)
        {
            _endPoints = points;
            ChallengePanel.ChallengePointsToShow = 0;
            CollectRewardButton?.SetActive(points >= _maxPoints);
        }
        _showProgress = true;
    }

    protected override void Update()
    {
        if (CollectButtonMask != null)
            CollectButtonMask.enabled = CollectRewardButton is { activeSelf: true } && ChallengeRewards.RevealRunning;
        if (!_showProgress || _currentPoints >= _endPoints)
            return;
        _currentPoints += (_endPoints - _currentPoints) * Math.Clamp(Time.deltaTime * PointsRate, 0f, 1f);
        if (MainChallengePoints != null)
            MainChallengePoints.text = PointsText(_currentPoints, _maxPoints);
        if (MainChallengeBar != null)
            MainChallengeBar.fillAmount = (int)_currentPoints == 0 ? 0f : Fill(_currentPoints, _maxPoints);
        _currentPointsInt = (int)MathF.Ceiling(_currentPoints);
        if (_currentPointsInt != _prevPointsInt)
        {
            _prevPointsInt = _currentPointsInt;
            AudioController.PlaySound("ChallengePointsCount");
        }
    }

    static string PointsText(float current, int max) =>
        ((int)MathF.Round(current, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);

    static float Fill(float current, int max) => max <= 0 ? 1f : Math.Min(current / max, 1f);

    /// <summary>
    /// The collect button: claims the tier's crate from the server, which rolls it once, then reveals the server's
    /// crate and marks the tier taken. A tier the server gave before (a restart before its answer) is marked taken
    /// without a reveal; a refused or failed claim leaves the button to try again.
    /// </summary>
    public void CollectReward()
    {
        if (ChallengeRewards.RevealRunning || ClaimPending || _tierId is not { } tierId || CollectRewardButton is { activeSelf: false })
            return;
        var season = (Data.Player.SeasonRewards ??= new()).Current;
        if (season.Regular.Contains(tierId))
            return;
        ClaimPending = true;
        CollectRewardButton?.SetActive(false);
        var crateType = _crateType;
        IAPManager.Instance.ClaimSeasonTierCrates(RuntimeData.SeasonConfig?.Current ?? season.SeasonNo, SeasonReward.Regular, tierId, (crates, before) =>
        {
            ClaimPending = false;
            if (crates is null && !before)
            {
                CollectRewardButton?.SetActive(true);
                return;
            }
            if (!season.Regular.Contains(tierId))
                season.Regular.Add(tierId);
            var (changed, removed) = (new List<Item>(), new List<Item>());
            if (crates is [var crate, ..])
            {
                ChallengeRewards.OpenCrate(crateType, changed, removed, true, crate);
                Data.Player.SaveNewItems();
                Data.Player.SavePreviewItems();
                ChallengeRewards.ShowReward();
            }
            ChallengeRewards.Save(Method, changed, removed, nameof(PlayerDataManager.PlayerData.DP), nameof(PlayerDataManager.PlayerData.SeasonRewards),
                nameof(PlayerDataManager.PlayerData.Challenges));
        });
    }
}
