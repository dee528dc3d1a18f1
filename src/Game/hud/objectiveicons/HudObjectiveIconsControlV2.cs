/*
 * Runs the life of a row: SetParameters binds it to an objective and starts the slide in, Update
 * moves, flashes and refreshes it, and the hide methods start a delay that ends in
 * StartHideAnimation and then TurnOff. What the row says comes from its ObjectiveRowPresenter,
 * while this class holds the status, flash and motion state. Without an objective UpdateStatus
 * returns at once, so clearing _objective is how a row stops following the mission. WarningDue and
 * Flash work as a pair: no warning is due while a flash runs, and starting one resets the timer.
 */
using Engine.Animation;
using Engine.UI;
using Status = Enumerations.IconStatus;

/// <summary>
/// One row of the objective list: it reads its objective (or one money object of it) every frame and shows the live
/// state as a text, a progress fill, colours and flashes; when the objective is done it shows the outcome, hides with
/// its animation and lets the rows below move up.
/// </summary>
public partial class HudObjectiveIconsControlV2 : Behaviour
{
    const string HideState = "HudIconHide";
    /// <summary>
    /// The rates are multiplied by the frame time to give the blend share of one step: at 60 frames
    /// per second, 3 means 0.05 of the remaining distance per frame.
    /// </summary>
    const float SlideRate = 3f;
    const float MoveUpRate = 5f;
    const float FlashRate = 6f;
    /// <summary>
    /// Counts arrivals at a colour, not full blinks: six arrivals are three trips there and back.
    /// </summary>
    const int FlashIterations = 6;
    const float ResultHideDelay = 0.6f;
    const float ObjectiveHideDelay = 0.1f;
    internal static readonly Color White = new(1f, 1f, 1f, 1f);
    internal static readonly Color Red = new(1f, 0f, 0f, 1f);

    public Image? BackgroundImage;
    public Text? Text;
    public Image? ProgressBar;
    public Image? Corners;
    public Image? Outline;
    public Color NormalBackgroundColor;
    public Color NormalOutlineColor;
    public Color CompletedBackgroundColor;
    public Color CompletedOutlineColor;
    public Color FailedBackgroundColor;
    public Color FailedOutlineColor;
    public List<Color> ProgressBarColors = [];
    public Color CollectColor;
    public Color DropZoneColor;
    public Color DrillInProgressColor;
    public Sprite? DropBagSprite;
    public Sprite? RobSafeSmallSprite;
    public Sprite? RobSafeSprite;
    public HUDObjectiveInfoControlV2? _hudObjectiveInfoControl;
    public float InitialDrillFinishedCountdownValue = 20f;

    public MissionObjective? _objective;
    public MoneyObjects? _moneyObject;
    public string _name = string.Empty;
    public string _typeForLog = string.Empty;
    public string _logDescription = string.Empty;
    public Status _status;
    /// <summary>
    /// Differs from Active, so the first Entered(Active) returns true and the opening look gets
    /// set.
    /// </summary>
    public Status _prevStatus = Status.Completed;
    /// <summary>
    /// No remaining time truncates to this at the start of a countdown, so the first number is
    /// always drawn.
    /// </summary>
    public int _prevValue = -1;

    public bool _showIcon;
    /// <summary>
    /// MoveUpStep waits for this, so a row that is still sliding in does not move sideways and up
    /// at once, unless MoveUp sets it.
    /// </summary>
    public bool _isInPosition;
    public bool _moveUp;
    public float _moveTo;
    public bool _hideIcon;
    public float _hideDelay;

    public bool _flash;
    public Status _flashIconStatus;
    /// <summary>
    /// A constant flash ignores the iteration limit and runs until something clears _flash.
    /// </summary>
    public bool _constant;
    public int _iterationCount;
    public Enumerations.FlashInfoObject _flashInfoObject;
    public Color _flashColorFromText = White;
    public Color _flashColorFromBackround;
    /// <summary>
    /// The colour the flash is heading for; at each arrival FlashStep swaps it with the matching
    /// from colour, so the pair changes places all the time.
    /// </summary>
    public Color _flashColorTo = Red;
    public float _warningDelay;
    /// <summary>
    /// Seconds that must pass without a flash starting or being reset before WarningDue reports a
    /// warning.
    /// </summary>
    public float _warningLoopTimer = 7f;
    public ObjectGuide? _guide;
    /// <summary>
    /// The guide's target as found in SetParameters, kept so the safe row can point back to it
    /// after leading to a drop zone.
    /// </summary>
    public Transform? _defaultTarget;

    Animator? _animator;
    RectTransform? _rect;
    // A copy of the template makes its own presenter: it points back at the row it was made for. The fixed texts are
    // the objective HUD's, shared by its rows.
    [NonSerialized] bool _woken;
    [NonSerialized] ObjectiveRowTexts? _texts;
    [NonSerialized] ObjectiveRowPresenter? _presenter;

    /// <summary>The buttons the row follows (a door's, a safe's, a vault's).</summary>
    public New3dButtons[] _buttons => _presenter?.Buttons ?? [];

    /// <summary>The vault door whose drill the row follows: 0 the outer, 1 the inner.</summary>
    public int _doorIndex => (_presenter as VaultRowPresenter)?.DoorIndex ?? 0;

    /// <summary>The buttons that take a vault's money.</summary>
    public List<GetMoney3DButton> _moneyButtonsInVault => (_presenter as VaultRowPresenter)?.MoneyButtons ?? [];

    /// <summary>
    /// Chosen on first use and then kept: the HUD's shared texts if the HUD exists, otherwise a set
    /// of its own.
    /// </summary>
    internal ObjectiveRowTexts Log => _texts ??= _hudObjectiveInfoControl.Exists() ? _hudObjectiveInfoControl.RowTexts : new();

    internal static bool Arabic => LocalizationController.Language == Enumerations.LanguageCodes.SA;

    protected override void Awake() => Wake();

    void Wake()
    {
        // Both Awake and SetParameters come through here; whichever is first does the work, and
        // the second must not reset the status fields.
        if (_woken)
            return;
        _woken = true;
        // Overrides a value assigned to the field before the row woke.
        InitialDrillFinishedCountdownValue = 20f;
        // An additional bag is allowed outside multiplayer, and in multiplayer only when the
        // mission enables bags.
        if (LocalInventory is { } inventory)
            inventory.CanCarryAdditionalBag = !MPHelper.IsMultiplayer() || MissionManager.EnableBag;
        _rect = GetComponent<RectTransform>();
        _animator = GetComponent<Animator>();
        _prevStatus = Status.Completed;
        _prevValue = -1;
    }

    internal static Inventory? LocalInventory => ResourceManager.PlayerContainer?.InventorySc is { } inventory && inventory.Exists() ? inventory : null;

    /// <param name="prepared">The presenter made at load for this objective and money object, if one was.</param>
    public void SetParameters(MissionObjective objArg, MoneyObjects? moneyArg, int rowArg, ObjectiveRowPresenter? prepared = null)
    {
        Wake();
        if (Text.Exists())
            Text.isRightToLeftText = Arabic;
        // Has to come before FindGuide below, which needs the guides to be registered.
        if (ObjectGuideControl.ObjectGuideList.Count == 0 && FindObjectOfType<ObjectGuideControl>() is { } guides)
            guides.ReInitGuides();
        _prevValue = -1;
        _status = Status.Active;
        _objective = objArg;
        // A heal objective's description is the downed player's name, as ShowRevive uses it, so it
        // is not looked up as a text key.
        if (objArg.GetType() != typeof(ObjectiveHealCompanion))
            _logDescription = LocalizationController.GetTextValue(objArg.Description);
        _moneyObject = moneyArg;
        // A presenter prepared at load is reused and then moved to this row; Show and SetUp below
        // rely on it being in place.
        _presenter = prepared ?? ObjectiveRowPresenter.For(this, objArg, moneyArg);
        _presenter?.MoveTo(this);
        if (moneyArg.Exists())
            _typeForLog = moneyArg.TypeForLog.ToString().Replace("_", string.Empty, StringComparison.Ordinal);
        SetBackground(NormalBackgroundColor);
        Show();
        // Starts to the left by half the row's width, so a row 200 wide begins at x = -100 and
        // SlideIn brings it to 0.
        transform.localPosition = new Vector3(-0.5f * Width, HUDObjectiveInfoControlV2.RowPosition(rowArg), 0f);
        _showIcon = true;
        _isInPosition = false;
        SetCorners(true);
        SetOutline(false);
        if (moneyArg.Exists())
            _name = moneyArg.name;
        _guide = FindGuide(objArg, moneyArg.Exists() ? moneyArg : null);
        if (_guide.Exists())
            _defaultTarget = _guide.TargetObject;
        // Comes last so the presenter can use the guide and default target found just above.
        _presenter?.SetUp();
    }

    float Width => _rect.Exists() ? _rect.rect.width : 0f;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (_showIcon)
            SlideIn(dt);
        if (_hideIcon)
        {
            // The row keeps updating while the delay runs down. On the frame the animation starts,
            // the return skips the flash, the presenter and the status.
            if (_hideDelay > 0f)
                _hideDelay -= dt;
            else
            {
                StartHideAnimation();
                return;
            }
        }
        if (_moveUp && _isInPosition)
            MoveUpStep(dt);
        if (_flash)
            FlashStep(dt);
        _presenter?.Tick(dt);
        UpdateStatus();
    }

    void SlideIn(float dt)
    {
        var position = transform.localPosition;
        var t = Math.Clamp(dt * SlideRate, 0f, 1f);
        // The blend only ever approaches its target, so it aims at 5 instead of 0; that way x
        // really passes 0 and can be snapped there.
        position = Vector3.Lerp(position, new Vector3(5f, position.Y, 0f), t);
        if (position.X > 0f)
        {
            position.X = 0f;
            _showIcon = false;
            _isInPosition = true;
        }
        transform.localPosition = position;
    }

    void MoveUpStep(float dt)
    {
        var position = transform.localPosition;
        var t = Math.Clamp(dt * MoveUpRate, 0f, 1f);
        // Aims 5 above the goal for the same reason as SlideIn, then snaps to _moveTo once past
        // it.
        position = Vector3.Lerp(position, new Vector3(position.X, _moveTo + 5f, 0f), t);
        if (position.Y > _moveTo)
        {
            position.Y = _moveTo;
            _moveUp = false;
            _isInPosition = false;
        }
        transform.localPosition = position;
    }

    void StartHideAnimation()
    {
        _hideIcon = false;
        // The HUD is told only about objectives that ended, and it must be told before _objective
        // is cleared below.
        if (_objective is { Status: Enumerations.ObjectiveStatus.Completed or Enumerations.ObjectiveStatus.Failed } ended
            && _hudObjectiveInfoControl.Exists())
            _hudObjectiveInfoControl.RemoveObjectiveIcon(this, ended.Status == Enumerations.ObjectiveStatus.Completed);
        _objective = null;
        // The animation calls TurnOff at its end; without an animator nothing would, so it is
        // called directly.
        if (_animator.Exists())
            _animator.Play(HideState, 0, 0f);
        else
            TurnOff();
    }

    void FlashStep(float dt)
    {
        var t = Math.Clamp(dt * FlashRate, 0f, 1f);
        // Halt flashes are stored as Jammed and stay on the background even when the text was
        // asked for.
        var onText = _flashInfoObject == Enumerations.FlashInfoObject.Text && _flashIconStatus != Status.Jammed;
        Color blended;
        if (onText && Text.Exists())
            Text.color = blended = Color.Lerp(Text.color, _flashColorTo, t);
        else if (!onText && BackgroundImage.Exists())
            BackgroundImage.color = blended = Color.Lerp(BackgroundImage.color, _flashColorTo, t);
        else
            blended = _flashColorTo;
        // Blending never quite reaches the target, so close enough counts as arrived. At 60 frames
        // per second a channel going from 1 to 0 keeps 0.9 of its value per frame and gets within
        // 0.01 after 44 frames.
        if (!SameColor(blended, _flashColorTo))
            return;
        if (onText)
            (_flashColorTo, _flashColorFromText) = (_flashColorFromText, _flashColorTo);
        else
            (_flashColorTo, _flashColorFromBackround) = (_flashColorFromBackround, _flashColorTo);
        _iterationCount++;
        if (_iterationCount < FlashIterations || _constant)
            return;
        ResetGuide();
        _presenter?.FlashEnded();
        ResetFlash();
        _warningDelay = 0f;
        _iterationCount = 0;
        ResetColorToButtons();
    }

    /// <summary>
    /// Compares each channel by itself, alpha included: 0.500 and 0.509 match, 0.50 and 0.52 do
    /// not.
    /// </summary>
    public static bool SameColor(Color a, Color b) =>
        Math.Abs(a.r - b.r) <= 0.01f && Math.Abs(a.g - b.g) <= 0.01f && Math.Abs(a.b - b.b) <= 0.01f && Math.Abs(a.a - b.a) <= 0.01f;

    public void Flash(Status statusArg, bool constantArg, bool collectArg, Enumerations.FlashInfoObject objectArg)
    {
        _iterationCount = 0;
        _warningDelay = 0f;
        _flash = true;
        _constant = constantArg;
        _flashInfoObject = objectArg;
        // Any status not listed here still starts the flash but keeps the colours of the one
        // before.
        switch (statusArg)
        {
            case Status.Active:
                _flashIconStatus = Status.Active;
                _flashColorFromText = White;
                _flashColorFromBackround = NormalBackgroundColor;
                _flashColorTo = collectArg ? CompletedBackgroundColor : FailedBackgroundColor;
                break;
            case Status.Jammed or Status.Stopped or Status.Stopping:
                // Jammed, Stopped and Stopping share one stored value, which FlashStep checks to
                // keep the flash off the text.
                _flashIconStatus = Status.Jammed;
                _flashColorFromText = FailedBackgroundColor;
                _flashColorFromBackround = NormalBackgroundColor;
                _flashColorTo = FailedBackgroundColor;
                break;
        }
    }

    /// <summary>The warning flash every kind that warns uses.</summary>
    internal void WarningFlash() => Flash(Status.Active, false, false, Enumerations.FlashInfoObject.Background);

    /// <summary>Counts toward the next warning; true when a warning flash is due now.</summary>
    internal bool WarningDue()
    {
        // The timer stops growing at the limit, so a warning stays due until Flash or ResetFlash
        // sets it back. Callers must ask every frame, since asking is what advances it.
        if (_warningDelay < _warningLoopTimer)
            _warningDelay += Time.deltaTime;
        return _warningDelay >= _warningLoopTimer && !_flash;
    }

    public void ResetFlash()
    {
        if (_guide.Exists())
        {
            _guide.ResetFlash();
            _guide.ResetColor();
        }
        // The buttons flash alongside the row, so they are reset with it; the colours below then
        // return to their resting values.
        _presenter?.ResetButtonFlashes();
        _flash = false;
        _warningDelay = 0f;
        _iterationCount = 0;
        SetTextColor(White);
        SetBackground(NormalBackgroundColor);
        if (Corners.Exists())
            Corners.color = White;
        _flashColorFromText = White;
        _flashColorFromBackround = NormalBackgroundColor;
        _flashColorTo = Red;
    }

    public void HideIcon(bool objectiveIconArg, bool successArg)
    {
        // The first hide wins: a later call neither restarts the delay nor changes the shown
        // outcome.
        if (_hideIcon)
            return;
        _hideIcon = true;
        // This path hides quickly and shows no outcome; the rest of the method sets the result
        // look, which stays up longer.
        if (objectiveIconArg)
        {
            _hideDelay = ObjectiveHideDelay;
            return;
        }
        _hideDelay = ResultHideDelay;
        // Must come before the colours below, because ResetFlash puts the text and background back
        // to normal.
        if (_flash)
            ResetFlash();
        SetText(successArg ? Log.Done : Log.Failed);
        SetOutline(true);
        SetCorners(false);
        SetTextColor(White);
        var failed = _objective?.Status == Enumerations.ObjectiveStatus.Failed;
        SetBackground(failed ? FailedBackgroundColor : CompletedBackgroundColor);
        SetOutlineColor(failed ? FailedOutlineColor : CompletedOutlineColor);
    }

    public void SetObjectiveToDone()
    {
        SetProgress(0f);
        SetTextColor(White);
        SetBackground(CompletedBackgroundColor);
        if (_flash)
            ResetFlash();
        SetText(Log.Done);
        // UpdateStatus calls this every frame while the objective is completed, so the hide is
        // started only once.
        if (!_hideIcon)
            HideIcon(false, true);
    }

    public void MoveUp(int oldRowArg)
    {
        _moveTo = GetNewPosition(oldRowArg);
        _moveUp = true;
        // Set even if the slide in has not finished, because Update moves the row up only when
        // this is true.
        _isInPosition = true;
    }

    /// <summary>
    /// Rows are 42 apart: 0 gives 42, 1 gives 0 and 2 gives -42.
    /// </summary>
    public static float GetNewPosition(int rowArg) => 42f - 42f * rowArg;

    /// <summary>Called by the hide animation at its end.</summary>
    public void TurnOff()
    {
        // The HUD rearranges the other rows before this one is switched off.
        if (_hudObjectiveInfoControl.Exists())
            _hudObjectiveInfoControl.RearrangeIcons(this);
        gameObject.SetActive(false);
    }

    public bool CheckObjective(MissionObjective objArg) => _objective == objArg;

    public void HideObjectiveIcon()
    {
        if (_hideIcon)
            return;
        _hideIcon = true;
        // Longer than the delays in HideIcon, and the row's text and colours are left as they are.
        _hideDelay = 1.5f;
    }

    public void HideIconDepoBox()
    {
        // Cleared at once, so the row stops following its objective during the delay. There is no
        // check for a hide in progress, so this replaces its delay.
        _objective = null;
        _hideIcon = true;
        _hideDelay = 0.4f;
    }

    public void ResetCompletedStatus()
    {
        if (_status == Status.Completed && ShouldBeCompleted())
            Show();
    }

    /// <summary>The kind's set-up of counters and the first text; also run again by <see cref="ResetCompletedStatus"/>.</summary>
    public void Show() => _presenter?.Show();

    public void UpdateStatus()
    {
        if (_objective is null)
            return;
        // Completion is handled here for each kind of row; any other status is left to the
        // presenter.
        if (_objective.Status == Enumerations.ObjectiveStatus.Completed)
        {
            SetObjectiveToDone();
            return;
        }
        _presenter?.Update();
    }

    public bool ShouldBeCompleted()
    {
        var type = _objective?.GetType();
        // Compares exact types, so a subclass of either falls through to true. For these two,
        // completion also needs a money object that exists and has been emptied.
        if (type == typeof(ObjectiveRobbing) || type == typeof(ObjectiveRobVault))
            return _moneyObject.Exists() && _moneyObject.IsEmptied();
        return true;
    }

    public static string GetLogName(string text) => text.Replace('_', ' ');

    public static bool CanPickAnotherBag() => true;
}
