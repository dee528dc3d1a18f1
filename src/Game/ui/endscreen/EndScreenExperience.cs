/*
 * Animates experience flowing from a gain into a level bar. SetData loads the four fields that
 * hold the running state (gain left, experience in the level, threshold and level) and draws the
 * start; StartContentAnimation then runs Count, which changes those fields step by step. Each
 * level reached puts the overshoot back into the gain and reloads the threshold. The card finishes
 * when the gain is used up or the highest level is reached. Only the display state changes here;
 * the profile is not written.
 */
using System.Collections;
using System.Globalization;
using Assets.DataModels;
using Engine.Animation;
using Engine.Toolkit.AudioItems;
using Engine.UI;

/// <summary>
/// The experience card: the bar counts the gained experience in, a level reached plays the level-up badge and the
/// bar goes on in the next level with what was left over. The card upgrade screen fills it for every upgrade.
/// </summary>
public class EndScreenExperience : EndScreenElementBase
{
    const float StartDelay = 0.5f;
    const float StepDelay = 0.02f;
    const float LevelUpDelay = 1f;
    const float SmallGainStep = 0.5f;
    const float StepsPerGain = 10f;
    const string MaxLevelKey = "MAX LEVEL";

    public Animator? _levelUpAnimator;
    public Text? _levelUpNumberText;
    public Text? _levelNumberText;
    public Text? _expNumberText;
    public Text? _expGainNumberText;
    public Image? _progressBarFillImage;
    public Image? _backgroundImage;
    public Color _successColorForBackground = new(0.16f, 0.3f, 0.2f, 0.9f);
    public Color _failColorForbackground = new(0.35f, 0.14f, 0.12f, 0.9f);

    float _expGain;
    float _expTreshhold;
    float _currentExp;
    int _currentLevel;

    public void SetData(float oldXP, float gainedXP, int oldLevel)
    {
        _currentExp = oldXP;
        _expGain = gainedXP;
        _currentLevel = oldLevel;
        // The threshold is looked up by _currentLevel, so the level has to be assigned first.
        _expTreshhold = GetExpTreshold();
        WidgetFill.Set(_levelNumberText, _currentLevel.ToString(CultureInfo.InvariantCulture));
        SetProgress();
        WidgetFill.Set(_expGainNumberText, "+" + Number(_expGain));
        if (_levelUpAnimator.Exists())
            _levelUpAnimator.gameObject.SetActive(false);
        if (_backgroundImage.Exists())
            _backgroundImage.color = EndScreenPanelV2.IsMissionSucces ? _successColorForBackground : _failColorForbackground;
        // With nothing gained and no threshold for this level, the maximum-level label replaces
        // the numbers. This has to follow SetProgress, which writes to the same text.
        if (gainedXP == 0f && _expTreshhold == 0f)
        {
            WidgetFill.Set(_expGainNumberText, string.Empty);
            WidgetFill.Set(_expNumberText, LocalizationController.GetSingleText(MaxLevelKey));
        }
    }

    /// <summary>The experience from the current level to the next; 0 without a row.</summary>
    public float GetExpTreshold() => MetaData.Upgrades?.CharacterLevelDic?.GetValueOrDefault(_currentLevel)?.XpToNextLevel ?? 0;

    public void SetProgress()
    {
        if (_progressBarFillImage.Exists())
            _progressBarFillImage.fillAmount = _currentExp / _expTreshhold;
        // The cast cuts off the fraction, so 12.75 is shown as 12 while the bar still uses the
        // full value.
        WidgetFill.Set(_expNumberText, ((int)_currentExp).ToString(CultureInfo.InvariantCulture) + "/" + Number(_expTreshhold));
    }

    public override void StartContentAnimation()
    {
        if (_expGain > 0f)
            StartRoutine(Count());
        else
            AnimationFinish();
    }

    /// <summary>
    /// A gain above 10 is split into ten steps, so 250 moves by 25. A gain of 10 or less moves by
    /// 0.5, so 10 takes twenty steps.
    /// </summary>
    public float GetProgressStep() => _expGain > StepsPerGain ? _expGain / StepsPerGain : SmallGainStep;

    IEnumerator Count()
    {
        yield return new WaitForSeconds(StartDelay);
        var step = GetProgressStep();
        var gainTransform = _expGainNumberText.Exists() ? _expGainNumberText.transform : null;
        while (true)
        {
            if (_expGain <= 0f)
            {
                // The reset returns the number to its normal size, since the count can end in the
                // middle of a pop.
                ScaleObject(gainTransform, true);
                AnimationFinish();
                yield break;
            }
            AudioController.PlaySound("Count");
            ScaleObject(gainTransform, false);
            // The same step leaves the gain and enters the bar. Rounding both to two decimals
            // keeps float error from building up over many steps.
            _expGain = Round2(_expGain - step);
            _currentExp = Round2(_currentExp + step);
            if (_currentExp < _expTreshhold)
            {
                SetProgress();
                yield return new WaitForSeconds(StepDelay);
                continue;
            }
            ScaleObject(gainTransform, true);
            _currentLevel++;
            // At the highest level there is no next bar to fill: it is shown full, the rest of the
            // gain is dropped and the card finishes after the badge.
            if (_currentLevel == HighestLevel())
            {
                if (_progressBarFillImage.Exists())
                    _progressBarFillImage.fillAmount = 1f;
                WidgetFill.Set(_expNumberText, Number(_expTreshhold) + "/" + Number(_expTreshhold));
                LevelUpAnimation();
                yield return new WaitForSeconds(LevelUpDelay);
                AnimationFinish();
                yield break;
            }
            // The overshoot goes back into the gain before the bar restarts at 0. From 90 of 100
            // with a gain of 40, steps of 4 reach 102 with 28 left; the extra 2 makes 30.
            _expGain += _currentExp - _expTreshhold;
            _currentExp = 0f;
            _expTreshhold = GetExpTreshold();
            if (_progressBarFillImage.Exists())
                _progressBarFillImage.fillAmount = 0f;
            WidgetFill.Set(_expNumberText, "0/" + Number(_expTreshhold));
            // The step is worked out again from what is left, so the 30 of that example goes on in
            // steps of 3.
            step = GetProgressStep();
            LevelUpAnimation();
            yield return new WaitForSeconds(LevelUpDelay);
            SetProgress();
            yield return new WaitForSeconds(StepDelay);
        }
    }

    public void LevelUpAnimation()
    {
        var level = _currentLevel.ToString(CultureInfo.InvariantCulture);
        WidgetFill.Set(_levelNumberText, level);
        WidgetFill.Set(_levelUpNumberText, level);
        if (_levelUpAnimator.Exists())
        {
            // SetData hides the badge object, so it is switched on before its animation is played.
            _levelUpAnimator.gameObject.SetActive(true);
            _levelUpAnimator.Play("LevelUpAnimation");
        }
        AudioController.PlaySound("CardAppear(Legendary)");
    }

    /// <summary>
    /// The count check guards Max, which throws on an empty list. Without levels the result is 0,
    /// which a positive level does not match.
    /// </summary>
    static int HighestLevel() => MetaData.Upgrades?.CharacterLevel is { Count: > 0 } levels ? levels.Max(l => l.CharacterLevel) : 0;

    static float Round2(float value) => (float)Math.Round(value, 2, MidpointRounding.ToEven);

    static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
