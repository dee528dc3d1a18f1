/*
 * Plays the gained season tokens into the pass tiers one by one. SetData must run first: it finds
 * the reached tier, the span to the next one and the progress inside it, and fills the texts.
 * StartContentAnimation then runs Count, which moves the same fields on and redraws after each
 * token. Both ways out of Count end in AnimationFinish.
 */
using System.Collections;
using System.Globalization;
using Engine.Toolkit.AudioItems;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The season-token card: the gained tokens count into the pass tiers, a tier reached moves on to the next one and
/// shows its reward. At the last tier the bar stays full and the next-reward tile keeps the last tier's reward.
/// Before the first tier is reached the card counts from no tokens towards it, as tier 0.
/// </summary>
public class EndScreenTokens : EndScreenElementBase
{
    const float StartDelay = 0.5f;
    const float StepDelay = 0.05f;
    const float TierDelay = 1f;

    public Text? _currentTierNumber;
    public Text? _nextTierNumber;
    public Text? _tokensGainNumberText;
    public Text? _seasonNumberText;
    public Text? _progressText;
    public Image? _progressBarFillImage;
    public RewardView? _nextRewardView;
    public Image? _backgroundImage;
    public Color _successColorForBackground = new(0.16f, 0.3f, 0.2f, 0.9f);
    public Color _failColorForbackground = new(0.35f, 0.14f, 0.12f, 0.9f);

    /// <summary>
    /// Tokens still to be counted; Count takes this down to 0 while the gain label keeps the full
    /// number.
    /// </summary>
    int _tokensGain;
    int _currentTokens;
    List<UISpecialOffer> _passRewards = [];
    /// <summary>
    /// Index in _passRewards of the last tier reached, or -1 before the first.
    /// </summary>
    int _tierIndex;
    /// <summary>
    /// Length of the current span, not a running total; -1 means that no further tier exists.
    /// </summary>
    int _currentTierTreshold;
    /// <summary>
    /// Tokens past the reached tier's own threshold: 120 tokens with a tier at 100 give 20.
    /// </summary>
    int _progressInCurrentTier;

    public void SetData(int gain, int before)
    {
        _tokensGain = gain;
        _currentTokens = before;
        _passRewards = Data.GetSeasonRewards(EquipItem.SeasonToShow, SeasonReward.Pass);
        _tierIndex = -1;
        // Stops at the first tier not yet reached, so the rewards must come in rising order of
        // threshold. A threshold met exactly counts as reached.
        while (_tierIndex + 1 < _passRewards.Count && _passRewards[_tierIndex + 1].ClanRewardReputation <= _currentTokens)
            _tierIndex++;
        // Needs _passRewards and _tierIndex from above. With no rewards it is -1 too, so the card
        // takes the end form and reads 0/0.
        _currentTierTreshold = GetTierTreshold();
        _progressInCurrentTier = _currentTokens - Threshold(_tierIndex);
        SetTierIndexText();
        WidgetFill.Set(_tokensGainNumberText, "+" + gain.ToString(CultureInfo.InvariantCulture));
        if (_currentTierTreshold < 0)
            SetEndSeasonText();
        else
            SetProgressText();
        ShowNextReward();
        var counter = Assets.DataModels.RuntimeData.RuntimeData.SeasonConfig?.Counter ?? 0;
        WidgetFill.Set(_seasonNumberText, LocalizationController.GetSingleText("SP_Season").Replace("#NUMBER%", counter.ToString(CultureInfo.InvariantCulture)));
        if (_backgroundImage.Exists())
            _backgroundImage.color = EndScreenPanelV2.IsMissionSucces ? _successColorForBackground : _failColorForbackground;
    }

    /// <summary>
    /// An index outside the list gives 0, which lets tier -1 act as a start at no tokens. With
    /// tiers at 100 and 250, the spans from index -1 and 0 are 100 and 150.
    /// </summary>
    int Threshold(int tier) => tier >= 0 && tier < _passRewards.Count ? _passRewards[tier].ClanRewardReputation : 0;

    /// <summary>The tokens from the current tier to the next; -1 at the last tier.</summary>
    public int GetTierTreshold() => _tierIndex + 1 < _passRewards.Count ? Threshold(_tierIndex + 1) - Threshold(_tierIndex) : -1;

    public void SetTierIndexText()
    {
        // The index is zero-based, so before the first tier the card reads 0 and 1.
        WidgetFill.Set(_currentTierNumber, (_tierIndex + 1).ToString(CultureInfo.InvariantCulture));
        WidgetFill.Set(_nextTierNumber, (_tierIndex + 2).ToString(CultureInfo.InvariantCulture));
    }

    public void SetProgressText()
    {
        WidgetFill.Set(_progressText, _progressInCurrentTier.ToString(CultureInfo.InvariantCulture) + "/" + _currentTierTreshold.ToString(CultureInfo.InvariantCulture));
        // The cast avoids integer division, which would keep the bar at 0 until the span is full;
        // 30 of 150 gives 0.2.
        if (_progressBarFillImage.Exists())
            _progressBarFillImage.fillAmount = _progressInCurrentTier / (float)_currentTierTreshold;
    }

    /// <summary>The last tier's form: the last span full.</summary>
    public void SetEndSeasonText()
    {
        // With tiers at 100 and 250 and the last one reached, this is 250 - 100, shown as 150/150.
        var span = _tierIndex >= 0 ? Threshold(_tierIndex) - Threshold(_tierIndex - 1) : 0;
        WidgetFill.Set(_progressText, span.ToString(CultureInfo.InvariantCulture) + "/" + span.ToString(CultureInfo.InvariantCulture));
        if (_progressBarFillImage.Exists())
            _progressBarFillImage.fillAmount = 1f;
    }

    void ShowNextReward()
    {
        if (_nextRewardView.Exists() && _passRewards.Count > 0)
            _nextRewardView.SetRewardData(_passRewards[Math.Min(_tierIndex + 1, _passRewards.Count - 1)], string.Empty);
    }

    public override void StartContentAnimation()
    {
        // With nothing gained or no tier left there is nothing to count, so the card finishes at
        // once.
        if (_tokensGain < 1 || _currentTierTreshold < 0)
            AnimationFinish();
        else
            StartRoutine(Count());
    }

    /// <summary>
    /// With tiers at 100 and 250, 90 tokens before and 20 gained, ten steps go from 90/100 to the
    /// first tier, which then shows 0/150, and ten more end at 10/150.
    /// </summary>
    IEnumerator Count()
    {
        yield return new WaitForSeconds(StartDelay);
        var gainTransform = _tokensGainNumberText.Exists() ? _tokensGainNumberText.transform : null;
        while (_tokensGain > 0)
        {
            AudioController.PlaySound("Count");
            ScaleObject(gainTransform, false);
            _tokensGain--;
            _progressInCurrentTier++;
            if (_progressInCurrentTier < _currentTierTreshold)
            {
                SetProgressText();
                yield return new WaitForSeconds(StepDelay);
                continue;
            }
            ScaleObject(gainTransform, true);
            // Takes off the span just filled, so this must come before _currentTierTreshold gets
            // the next one.
            _progressInCurrentTier -= _currentTierTreshold;
            _tierIndex++;
            var span = GetTierTreshold();
            // The last tier was just reached: the bar stays full and tokens still left are not
            // played out.
            if (span < 0)
            {
                SetEndSeasonText();
                AnimationFinish();
                yield break;
            }
            _currentTierTreshold = span;
            SetProgressText();
            SetTierIndexText();
            // The new tier's numbers stand for a second before the tile moves on to the next
            // reward.
            yield return new WaitForSeconds(TierDelay);
            ShowNextReward();
            SetProgressText();
            yield return new WaitForSeconds(StepDelay);
        }
        ScaleObject(gainTransform, true);
        AnimationFinish();
    }
}
