/*
 * Plays the reward card in two stages: a SetData overload stores the amounts and prepares the
 * widgets through Fill, then StartContentAnimation runs CountUp. That coroutine counts the cash,
 * reveals the crate if there is one, counts the reputation and ends with AnimationFinish.
 * SetCashAfterAd runs the same coroutine again, which works because _cashCurrent keeps the amount
 * reached and the first run has used up _reputationGained. EndScreenPanelV2.IsMissionSucces must
 * be settled before SetData, since it picks the background colour.
 */
using System.Collections;
using System.Globalization;
using Engine.Animation;
using Engine.Rendering;
using Engine.Toolkit.AudioItems;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The reward card: the mission's cash counted up, the crate won revealed (or the crate-slots-full note) and the clan
/// reputation earned; after a watched ad it counts the extra cash on from what it showed.
/// </summary>
public class EndScreenReward : EndScreenElementBase
{
    /// <summary>
    /// Sets the size of a step, not the exact number of steps, because the division that uses it
    /// drops the remainder.
    /// </summary>
    const int CountSteps = 15;
    const float StartDelay = 0.5f;
    const float StepDelay = 0.02f;
    const float PauseDelay = 0.5f;

    public ImageLoader? _crateImage;
    public GameObject? _unknownCrateImage;
    public ImageLoader? _casheImage;
    public Text? _casheCashAmount;
    public Text? _safehouseFullText;
    public Animator? _crateAnimation;
    public ParticleSystem? _crateParticle;
    public Text? _reputationPointsAddedText;
    public GameObject? _rewardTextHolder;
    public GameObject? _reputationObjectHolder;
    public GameObject? _crateReward;
    public Image? _backgroundImage;
    public Color _successColorForBackground = new(0.16f, 0.3f, 0.2f, 0.9f);
    public Color _failColorForbackground = new(0.35f, 0.14f, 0.12f, 0.9f);

    int _cash;
    /// <summary>
    /// The amount the count has reached; it stays after CountUp ends so that the count after an ad
    /// goes on from there.
    /// </summary>
    int _cashCurrent;
    int _increment;
    /// <summary>
    /// None makes CountUp skip the reveal.
    /// </summary>
    CrateType _crateType;
    /// <summary>
    /// Counted down to zero by CountUp, so a second run does not show the reputation again.
    /// </summary>
    int _reputationGained;

    /// <summary>A won mission's cash with the crate it gave.</summary>
    public void SetData(int cash, PlayerDataManager.Crates crate, int reputation)
    {
        Fill(cash, reputation);
        _crateType = crate.Type;
        // The unknown crate covers the result until RevealCrate hides it and loads the real image.
        WidgetFill.Show(_unknownCrateImage, true);
        AFManager.LogClaimMissionFinishReward(cash, crate.Type, reputation);
    }

    /// <summary>The cash without a crate: a failed mission, full crate slots, or an ad's reward.</summary>
    public void SetData(int cash, int reputation, bool showCrateSlot, bool adReward)
    {
        Fill(cash, reputation);
        if (_crateImage.Exists())
        {
            _crateImage.ImageNameNew = "GenericCrateIconSilhouette";
            _crateImage.ForceReset();
        }
        WidgetFill.Show(_unknownCrateImage, false);
        // Without a crate type CountUp goes from the cash straight to the reputation, so the
        // silhouette stays.
        _crateType = CrateType.None;
        if (adReward)
            AFManager.LogClaimMissionAdReward(cash);
        else
            AFManager.LogClaimMissionFinishReward(cash, CrateType.None, reputation);
        WidgetFill.Show(_crateReward, showCrateSlot);
    }

    // At least one a step, so a small amount still counts up to its total.
    void Fill(int cash, int reputation)
    {
        _cash = cash;
        // Cash of 1500 gives steps of 100 and 15 of them; cash of 10 would give 0, and the loop in
        // CountUp would never end, so the step is raised to 1.
        _increment = Math.Max(1, cash / CountSteps);
        WidgetFill.Set(_casheCashAmount, string.Empty);
        if (_casheImage.Exists())
            _casheImage.ImageNameNew = "Money_01";
        _reputationGained = reputation;
        SetReputationObjectState(reputation > 0);
        if (_casheImage.Exists() && _casheImage.transform.parent.Exists())
            _casheImage.transform.parent.gameObject.SetActive(cash > 0);
        // Hides the note on each fill, so SetCrateText has to be called after SetData for its text
        // to be seen.
        if (_safehouseFullText.Exists())
            _safehouseFullText.gameObject.SetActive(false);
        if (_backgroundImage.Exists())
            _backgroundImage.color = EndScreenPanelV2.IsMissionSucces ? _successColorForBackground : _failColorForbackground;
    }

    public void SetCrateText(string key)
    {
        if (!_safehouseFullText.Exists())
            return;
        _safehouseFullText.gameObject.SetActive(true);
        _safehouseFullText.text = LocalizationController.GetSingleText(key);
    }

    public void SetReputationObjectState(bool shown)
    {
        // The reputation and the plain reward text take turns: one is shown exactly when the other
        // is hidden.
        WidgetFill.Show(_reputationObjectHolder, shown);
        WidgetFill.Show(_rewardTextHolder, !shown);
    }

    public override void StartContentAnimation()
    {
        // With neither cash nor reputation there is nothing to count, so the card reports its end
        // at once and does not hold up the sequence.
        if (_cash > 0 || _reputationGained > 0)
            StartRoutine(CountUp());
        else
            AnimationFinish();
    }

    /// <summary>Counts the shown cash on to the raised <see cref="EndScreenPanelV2.InstantReward"/>.</summary>
    public void SetCashAfterAd()
    {
        // Cleared so that the second run of CountUp does not reveal the crate again.
        _crateType = CrateType.None;
        _cash = EndScreenPanelV2.InstantReward;
        // The step never gets smaller than before. If 1500 has been shown and the total is now
        // 4500, the missing 3000 gives steps of 200 in place of 100.
        _increment = Math.Max(_increment, (_cash - _cashCurrent) / CountSteps);
        if (_casheImage.Exists() && _casheImage.transform.parent.Exists())
            _casheImage.transform.parent.gameObject.SetActive(_cash > 0);
        StartRoutine(CountUp());
    }

    public void SetCashAfterAdJobFailed()
    {
        _crateType = CrateType.None;
        // Writes the total directly, without the count or the plus sign; _cashCurrent stays as it
        // was.
        WidgetFill.Set(_casheCashAmount, EndScreenPanelV2.InstantReward.ToString(CultureInfo.InvariantCulture));
        AudioController.PlaySound("Money");
    }

    IEnumerator CountUp()
    {
        yield return new WaitForSeconds(StartDelay);
        AudioController.PlaySound("Money");
        // The last step may pass the total: cash of 100 has steps of 6 and reaches 102 after 17 of
        // them. The write after the loop puts the exact 100 back.
        while (_cashCurrent < _cash)
        {
            _cashCurrent += _increment;
            WidgetFill.Set(_casheCashAmount, "+ " + Amount(_cashCurrent));
            yield return new WaitForSeconds(StepDelay);
        }
        WidgetFill.Set(_casheCashAmount, "+ " + Amount(_cash));
        yield return new WaitForSeconds(PauseDelay);
        if (_crateType != CrateType.None)
        {
            RevealCrate();
            yield return new WaitForSeconds(PauseDelay);
        }
        if (_reputationGained < 1)
        {
            AnimationFinish();
            yield break;
        }
        // One number goes up while the other goes down: a reputation of 3 shows +1, +2 and +3 and
        // leaves _reputationGained at 0.
        for (var counted = 1; _reputationGained >= 1; counted++)
        {
            AudioController.PlaySound("Count");
            _reputationGained--;
            WidgetFill.Set(_reputationPointsAddedText, "+" + counted.ToString(CultureInfo.InvariantCulture));
            yield return new WaitForSeconds(StepDelay);
        }
        yield return new WaitForSeconds(PauseDelay);
        AnimationFinish();
    }

    void RevealCrate()
    {
        if (_crateAnimation.Exists())
            _crateAnimation.Play("scale up", 0, 0f);
        if (_crateParticle.Exists())
        {
            // Stopped and cleared first, so particles from an earlier burst do not mix with the
            // new one.
            _crateParticle.Stop();
            _crateParticle.Clear();
            _crateParticle.Play();
        }
        AudioController.PlaySound("OldCrateOpen");
        if (_crateImage.Exists())
        {
            // The enum member's name is also the image's name, so renaming a CrateType member
            // changes which image is asked for.
            _crateImage.ImageNameNew = _crateType.ToString();
            _crateImage.ForceReset();
        }
        WidgetFill.Show(_unknownCrateImage, false);
    }

    /// <summary>
    /// Groups the digits by the player's culture and shows no decimals, so 1500 reads 1,500 in an
    /// English one.
    /// </summary>
    static string Amount(int value) => string.Format(CultureInfo.CurrentCulture, "{0:n0}", value);
}
