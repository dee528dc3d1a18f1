/*
 * Runs one spin of the prize wheel as a small state machine of flags read in Update: spinning,
 * stopping, or waiting for a free slot. ButtonClicked starts the spin, and SetReward draws the
 * prize right then, so the moment of stopping does not change it. StopWheel, called by a tap or
 * when time runs out, hands over to SlowDown, which ends in ShowReward. Reset must come before
 * each spin to refill the duration, and Continue must follow a shown reward before the free-slot
 * check runs again.
 */
using Engine.UI;

namespace Lottery;

/// <summary>
/// The prize wheel of ten segments: it spins only while a crate slot is free, may be stopped after its first second,
/// slows down onto the drawn segment and shows that segment's prize until the player goes on.
/// </summary>
public class LotterySpin : Behaviour
{
    const float SegmentDegrees = 36f;
    const float SpinSeconds = 3f;
    const float StopAvailableBelowSeconds = 2f;
    const float TopSpeed = 20f;
    const float RestingSpeed = 0.03f;
    const float RefusingAlpha = 0.5f;

    public Image? Wheel;
    public Button? SpinButton;
    public Image? SpinImage;
    public Button? ContinueButton;
    public Image? RewardImage;
    public Sprite[] RewardsSprites = [];
    public int RewardIndex;

    [NonSerialized] bool _wheelIsSpinning;
    [NonSerialized] bool _wheelIsStopping;
    [NonSerialized] bool _rewardIsShown;
    [NonSerialized] bool _panelShown;
    /// <summary>
    /// Degrees turned per Update, not per second. It climbs by 20 a second and so reaches TopSpeed
    /// after about one second.
    /// </summary>
    [NonSerialized] float _spinSpeed;
    [NonSerialized] float _targerRotationY;
    [NonSerialized] float _wheelSpinningDuration = SpinSeconds;
    [NonSerialized] float _angleDifferenceOnStop;
    [NonSerialized] float _spinSpeedOnStop;
    [NonSerialized] float _zValue;


    public void Reset()
    {
        _panelShown = true;
        SetSpinButton(CratesContainer.HasEmptySpace());
        SetLabel(SpinButton, "SPIN");
        if (Wheel.Exists())
            Wheel.transform.localEulerAngles = Vector3.Zero;
        if (RewardImage.Exists())
            RewardImage.gameObject.SetActive(false);
        SetLabel(ContinueButton, "SKIP");
        _wheelSpinningDuration = SpinSeconds;
    }

    public void ButtonClicked()
    {
        if (_wheelIsSpinning)
            StopWheel();
        else
            SpinWheel();
        SetSpinButton(false);
    }

    public void SpinWheel()
    {
        _wheelIsSpinning = true;
        if (ContinueButton.Exists())
            ContinueButton.interactable = false;
        SetReward();
    }

    public void SetReward()
    {
        RewardIndex = CratesContainer.GetRewardIndex();
        // Segment 3 aims at 3 * 36 + 360 = 468, give or take at most 12, which stays within half a
        // segment (18 degrees) of that angle. The extra full turn gives the wheel a distance to
        // slow over.
        _targerRotationY = RewardIndex * SegmentDegrees + 360f + GameRandom.Range(-12, 12);
    }

    public void StopWheel()
    {
        _wheelIsSpinning = false;
        _wheelIsStopping = true;
        _spinSpeedOnStop = _spinSpeed;
        // Slowing starts from the angle the wheel shows, so the picture does not jump; from 100
        // degrees a target of 468 leaves 368 to cover.
        _zValue = WheelAngle;
        _angleDifferenceOnStop = _targerRotationY - _zValue;
    }

    protected override void Update()
    {
        if (_wheelIsSpinning)
            Spin();
        else if (_wheelIsStopping)
            SlowDown();
        else if (_panelShown && !_rewardIsShown)
            CheckEmptySpace();
    }

    void Spin()
    {
        if (Wheel.Exists())
            Wheel.transform.Rotate(0f, 0f, _spinSpeed);
        if (_spinSpeed < TopSpeed)
            _spinSpeed += TopSpeed * Time.deltaTime;
        _wheelSpinningDuration -= Time.deltaTime;
        // With less than 2 of the 3 seconds left the button comes back as STOP. ButtonClicked
        // switched it off at the start, so the interactable test lets this happen once per spin.
        if (_wheelSpinningDuration < StopAvailableBelowSeconds && SpinButton.Exists() && !SpinButton.interactable)
        {
            SetLabel(SpinButton, "STOP");
            SetSpinButton(true);
        }
        if (_wheelSpinningDuration < 0f)
        {
            SetSpinButton(false);
            StopWheel();
        }
    }

    void SlowDown()
    {
        // Speed shrinks with the distance left: at speed 20 with 368 to go, one step leaves 348
        // and a speed of 20 * 348 / 368, about 18.9. It would only creep towards zero, so
        // RestingSpeed ends it, here about half a degree from the target.
        _zValue = MathUtil.MoveTowards(_zValue, _targerRotationY, _spinSpeed);
        if (Wheel.Exists())
            Wheel.transform.localEulerAngles = new Vector3(0f, 0f, _zValue);
        // A stop exactly on the target has no distance left to slow over.
        _spinSpeed = _angleDifferenceOnStop == 0f ? 0f : _spinSpeedOnStop * (_targerRotationY - _zValue) / _angleDifferenceOnStop;
        if (_spinSpeed >= RestingSpeed)
            return;
        _spinSpeed = 0f;
        _wheelIsStopping = false;
        ShowReward();
    }

    public void ShowReward()
    {
        _rewardIsShown = true;
        if (RewardImage.Exists())
        {
            RewardImage.sprite = GetSprite();
            RewardImage.gameObject.SetActive(true);
        }
        if (ContinueButton.Exists())
            ContinueButton.interactable = true;
        SetLabel(ContinueButton, "COLLECT");
    }

    /// <summary>The prize picture of the drawn segment.</summary>
    public Sprite? GetSprite()
    {
        // The groups match the branches of CratesContainer.GetRewardIndex: 3 and 7, then 2, 5 and
        // 9, then 1, 4, 6 and 8. A segment moved in one place has to move in the other.
        var kind = RewardIndex switch
        {
            2 or 5 or 9 => 1,
            3 or 7 => 2,
            0 => 3,
            _ => 0,
        };
        return kind < RewardsSprites.Length ? RewardsSprites[kind] : null;
    }

    public void CheckEmptySpace()
    {
        var free = CratesContainer.HasEmptySpace();
        // Repeated each frame while idle, so the half-second warning is renewed as long as the
        // slots are full and clears about half a second after one is freed.
        if (!free)
            CratesContainer.ShowFullSpaceWarningText();
        SetSpinButton(free);
    }

    // Going on closes the wheel and returns to the safehouse it was opened from.
    public void Continue()
    {
        _rewardIsShown = false;
        // Stops the free-slot check, and its warning, while the panel is closed; Reset turns it on
        // again.
        _panelShown = false;
        UI_PanelControlWithFade.ShowPanel(MenuScreens.SafeHouse.Panel);
    }

    float WheelAngle => Wheel.Exists() ? MathUtil.Repeat(Wheel.transform.localEulerAngles.Z, 360f) : 0f;

    void SetSpinButton(bool takesTaps)
    {
        if (SpinButton.Exists())
            SpinButton.interactable = takesTaps;
        if (SpinImage.Exists())
            SpinImage.color = SpinImage.color with { a = takesTaps ? 1f : RefusingAlpha };
    }

    static void SetLabel(Button? button, string label) =>
        WidgetFill.Set(button.Exists() ? button.GetComponentInChildren<Text>() : null, label);
}
