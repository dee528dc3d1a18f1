/*
 * Plays a list of advanced challenges through one set of widgets. SetData stores the list and
 * shows its first entry at the old progress; PlayAnimation then runs PlayAll, which counts each
 * entry up, shows the badge for a completed one and fades over to the next. The finish event is
 * raised once per run, after the last entry, or at once when there is no list.
 */
using System.Collections;
using System.Globalization;
using Engine.Toolkit.AudioItems;
using Engine.UI;

/// <summary>The content of the challenges card: each advanced challenge's bar counts up, a completed one shows its badge.</summary>
public class EndScreenChallengeElement : Behaviour
{
    const float StartDelay = 0.5f;
    const float StepDelay = 0.05f;
    const float FadeStep = 0.1f;
    const float FadeDelay = 0.05f;
    const float CompleteDelay = 2f;
    const int SmallGain = 11;
    const double StepsPerGain = 10;

    public event Action? OnAnimationFinish;

    public Text? _challengeNameText;
    public RectTransform? _challengeNameTransform;
    public Text? _challengeDescriptionText;
    public Text? _rewardAmonutText;
    public Text? _tokenPointsText;
    public Text? _progressText;
    public Image? _progressBarImage;
    public ImageLoader? _imageLoaderCrate;
    public Image? _fadeImage;
    public GameObject? _challengeCompleteAnimator;

    List<ChallengeData> _dataList = [];

    public void SetData(List<ChallengeData> list)
    {
        // An empty list is ignored, so the entries and texts from an earlier call stay in place.
        if (list.Count == 0)
            return;
        _dataList = list;
        SetInitialData(list[0]);
        ShowBadge(false);
        SetFade(0f);
    }

    public void SetInitialData(ChallengeData data)
    {
        WidgetFill.Set(_challengeNameText, data.Name);
        // The width is taken from preferredWidth after the new name is set, so the name's box fits
        // this challenge and not the one before.
        if (_challengeNameTransform.Exists() && _challengeNameText.Exists())
            _challengeNameTransform.sizeDelta = _challengeNameTransform.sizeDelta with { X = _challengeNameText.preferredWidth };
        WidgetFill.Set(_challengeDescriptionText, data.Desc);
        WidgetFill.Set(_tokenPointsText, "+" + data.TokensCount.ToString(CultureInfo.InvariantCulture));
        WidgetFill.Set(_rewardAmonutText, data.RewardAmount);
        if (_imageLoaderCrate.Exists())
        {
            _imageLoaderCrate.ForceReset();
            _imageLoaderCrate.ImageNameNew = data.RewardName;
        }
        SetProgress(data.CurrentPoints, data.TresholdPoints);
    }

    public void SetProgress(int current, int threshold)
    {
        WidgetFill.Set(_progressText, current.ToString(CultureInfo.InvariantCulture) + "/" + threshold.ToString(CultureInfo.InvariantCulture));
        // The cast forces a float division; with integers, 3 of 10 would give an empty bar instead
        // of 0.3.
        if (_progressBarImage.Exists())
            _progressBarImage.fillAmount = current / (float)threshold;
    }

    /// <summary>
    /// Gains below 11 count one by one; larger ones take about ten steps. A gain of 25 gives 2.5,
    /// which rounds to the even 2, while 35 gives 3.5 and so 4.
    /// </summary>
    public static int GetProgressStep(int gained) => gained < SmallGain ? 1 : (int)Math.Round(gained / StepsPerGain, MidpointRounding.ToEven);

    public void PlayAnimation()
    {
        if (_dataList.Count == 0)
            OnAnimationFinish?.Invoke();
        else
            StartRoutine(PlayAll());
    }

    IEnumerator PlayAll()
    {
        for (var i = 0; i < _dataList.Count; i++)
        {
            var entry = _dataList[i];
            // SetData has already filled in the first entry. Later ones are filled in while the
            // fade image is still near full alpha, then revealed as it falls.
            if (i > 0)
            {
                SetInitialData(entry);
                for (var alpha = 1f; alpha >= 0f; alpha -= FadeStep)
                {
                    SetFade(alpha);
                    yield return new WaitForSeconds(FadeDelay);
                }
                // Repeated float steps of 0.1 need not land on 0, so the end value is set
                // outright.
                SetFade(0f);
            }
            var gained = entry.NewPoints - entry.CurrentPoints;
            var shown = entry.CurrentPoints;
            var step = GetProgressStep(gained);
            yield return new WaitForSeconds(StartDelay);
            while (gained >= 1 && shown < entry.TresholdPoints)
            {
                AudioController.PlaySound("Count");
                // The last step is cut to what is left: a gain of 25 with step 2 takes twelve
                // steps of 2 and one of 1. A gain of zero or less skips the loop.
                var s = Math.Max(1, Math.Min(step, gained));
                gained -= s;
                shown += s;
                SetProgress(shown, entry.TresholdPoints);
                yield return new WaitForSeconds(StepDelay);
            }
            // Completion is judged by the reported new points, not by the number the loop stopped
            // at.
            if (entry.TresholdPoints == entry.NewPoints)
            {
                AudioController.PlaySound("OldCrateOpen");
                ShowBadge(true);
                yield return new WaitForSeconds(CompleteDelay);
            }
            // The last entry stays on screen with its badge, since nothing follows that it would
            // have to fade out for.
            if (i + 1 >= _dataList.Count)
                break;
            for (var alpha = 0f; alpha <= 1f; alpha += FadeStep)
            {
                SetFade(alpha);
                yield return new WaitForSeconds(FadeDelay);
            }
            // The badge goes only after the fade has risen, so it does not vanish in plain view
            // and the next challenge starts without it.
            ShowBadge(false);
        }
        OnAnimationFinish?.Invoke();
    }

    void ShowBadge(bool shown)
    {
        if (_challengeCompleteAnimator.Exists())
            _challengeCompleteAnimator.SetActive(shown);
    }

    void SetFade(float alpha)
    {
        if (_fadeImage.Exists())
            _fadeImage.color = _fadeImage.color with { a = alpha };
    }
}
