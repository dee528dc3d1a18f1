/*
 * Keeps one teammate's card in step with his InventoryServer and with room and voice events.
 * SetPlayerProperties binds the card to a teammate and must run before Update has anything to
 * poll. Update then compares the downed and bag states with the previous frame's and touches those
 * objects only on a change, while bars and timer are refreshed continuously. Room and voice events
 * arrive with a user id, and a card ignores ids other than its own. The teammate's name and colour
 * are stored so that the disconnected look can be undone.
 */
using System.Globalization;
using Engine.Animation;
using Engine.UI;

/// <summary>
/// One teammate's card on the multiplayer HUD: name, mask, colour marker, eased health and regeneration bars, the
/// downed, dead, bag and disconnected looks, the revive countdown, and his voice (heard or silenced by a tap, or
/// muted by himself). The looks change only when their state does; the bars and the countdown run every frame.
/// </summary>
public class HUDMpProfilePreview : Behaviour
{
    const float BarEase = 5f;
    const float RegenOffset = 0.01f;
    const string DisconnectedName = "Disconnected";
    const string CompletedName = "ZUROD COMPLETED";
    const string DownedText = "DOWNED";
    static readonly Color PvPColor = new(0.25f, 0.541f, 0.949f, 1f);
    static readonly Color DisconnectedColor = new(1f, 1f, 1f, 0.3f);
    static readonly Color SelfMutedColor = new(1f, 0f, 0f, 1f);

    public GameObject? SoundIcon;
    public GameObject? SoundOn;
    public GameObject? SoundOff;
    public GameObject? Disconnected;
    public Image? Mask;
    public Image? Downed;
    public Image? Dead;
    public GameObject? DeadPvP;
    public Image? Bag;
    public Image? Triangle;
    public Image? HPFill;
    public Image? RegenFill;
    public Text? DownTimer;
    public Text? PlayerName;
    public Color Player1Color;
    public Color Player2Color;
    public Color ActiveIconColor;
    public Color InactiveIconColor;
    /// <summary>
    /// The local player's choice for this teammate, true meaning heard. Self-muting leaves it
    /// alone, so the choice is still there when he unmutes.
    /// </summary>
    public bool _soundOn = true;
    public bool _muteHimself;
    public string _maskName = string.Empty;
    public string _playerName = string.Empty;
    public string _userId = string.Empty;
    public Color _playerColor;
    public InventoryServer? Inventory;
    public int _hashDown;
    public Enumerations.IconState _prevDownedState;
    public Enumerations.IconState _currDownedState;
    public Enumerations.IconState _prevBagState;
    public Enumerations.IconState _currBagState;
    public ObjectiveHealCompanion? _healObjective;
    public bool _zurodCompleted;

    static MPMatchVoiceControl? Voice => MultiplayerManager.Instance.CurrentMatch?.VoiceControl is { } voice && voice.Exists() ? voice : null;

    static bool InPvP => MPHelper.IsMultiplayer() && EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP;

    Animator? TeammateAnimator => Inventory.Exists() && Inventory.Character.Exists() && Inventory.Character.Anim.Exists() ? Inventory.Character.Anim : null;

    /// <summary>
    /// Death is read from the teammate's object being inactive, not from his health.
    /// </summary>
    bool TeammateDead => Inventory.Exists() && !Inventory.gameObject.activeSelf;

    public void SetPlayerProperties(InventoryServer inventory, int index)
    {
        _playerName = inventory.Name;
        _userId = inventory.UserId;
        Show(PlayerName, _playerName);
        SetMask(inventory.MaskSkin);
        Inventory = inventory;
        _hashDown = Animator.StringToHash("Down");
        // In PvP the index is ignored. Otherwise index 0 takes Player1Color and any other index
        // Player2Color.
        _playerColor = InPvP ? PvPColor : index == 0 ? Player1Color : Player2Color;
        if (Triangle.Exists())
            Triangle.color = _playerColor;
        if (InPvP)
        {
            SetShown(false, SoundIcon, SoundOn, SoundOff);
            return;
        }
        var voice = Voice;
        SetShown(voice is not null && voice.UsedSpeakers.ContainsKey(_userId), SoundIcon);
        // Despite the dictionary's name, its value is used as "audible": true shows the sound as
        // on.
        if (voice is not null && voice.MutedPlayers.TryGetValue(_userId, out var audible))
        {
            _soundOn = audible;
            ShowSound(_soundOn);
        }
        if (voice is not null && voice.SelfMutedPlayers.TryGetValue(_userId, out var muted))
        {
            _muteHimself = muted;
            // The icon is forced on because a self-muted teammate may have no speaker registered,
            // which would have hidden it above.
            if (muted)
            {
                SetShown(true, SoundIcon);
                ShowSelfMuted();
            }
        }
    }

    void SetMask(string maskSkin)
    {
        _maskName = maskSkin;
        if (!Mask.Exists())
            return;
        // The enabled flag also decides whether the sprite is loaded, so an empty mask name or
        // missing player data never reaches the bundle.
        Mask.enabled = GetDataControl.PlayerDataReceived && !string.IsNullOrEmpty(maskSkin);
        if (Mask.enabled)
            Mask.sprite = ResourceManagerAssetBundle.LoadObjectFromBundle<Sprite>(maskSkin);
    }

    protected override void Start()
    {
        if (!MPHelper.IsMultiplayer())
        {
            gameObject.SetActive(false);
            return;
        }
        // The stored states must match the hidden icons below; the first active state then counts
        // as a change and shows its icon.
        _prevDownedState = _prevBagState = Enumerations.IconState.Inactive;
        SetShown(false, Downed?.gameObject, Bag?.gameObject, DownTimer?.gameObject, DeadPvP, Disconnected);
    }

    protected override void Update()
    {
        if (Inventory.Exists())
        {
            UpdateDowned();
            UpdateDead();
            UpdateBag();
            UpdateBars(Time.deltaTime);
        }
        // Runs after UpdateDowned so that a timer switched on this frame already has its
        // objective, and outside the check because it needs no Inventory.
        UpdateDownTimer();
    }

    void UpdateDowned()
    {
        var animator = TeammateAnimator;
        // A missing animator counts as not downed, so losing it also clears the downed look.
        _currDownedState = animator is not null && animator.GetBool(_hashDown) ? Enumerations.IconState.Active : Enumerations.IconState.Inactive;
        if (_currDownedState == _prevDownedState)
            return;
        _prevDownedState = _currDownedState;
        var down = _currDownedState == Enumerations.IconState.Active;
        SetShown(down, Downed?.gameObject, DownTimer?.gameObject);
        // The objective is looked up once per downing, not each frame. If none is active at that
        // moment the timer shows the plain text.
        if (down)
            _healObjective = FindHealObjective();
        HUDEnemyTextControl.AnnounceDowned(_playerName, down);
    }

    /// <summary>
    /// Relies on Update having checked Inventory; the objective must belong to this teammate's own
    /// object and still be active.
    /// </summary>
    ObjectiveHealCompanion? FindHealObjective() =>
        MissionManager.Objectives?.OfType<ObjectiveHealCompanion>().FirstOrDefault(o =>
            o.Character == Inventory!.gameObject && o.Status == Enumerations.ObjectiveStatus.Active);

    void UpdateDead()
    {
        var dead = TeammateDead;
        // IsAlive reads this image's enabled flag, so it is state as well as a picture.
        if (Dead.Exists() && Dead.enabled != dead)
            Dead.enabled = dead;
        if (InPvP && DeadPvP.Exists() && DeadPvP.activeSelf != dead)
            DeadPvP.SetActive(dead);
    }

    void UpdateBag()
    {
        _currBagState = Inventory!.Bag.Exists() && Inventory.Bag!.activeSelf ? Enumerations.IconState.Active : Enumerations.IconState.Inactive;
        if (_currBagState == _prevBagState)
            return;
        _prevBagState = _currBagState;
        SetShown(_currBagState == Enumerations.IconState.Active, Bag?.gameObject);
    }

    void UpdateBars(float dt)
    {
        // A dead PvP teammate's bars drop to zero at once instead of easing down.
        var zeroed = InPvP && TeammateDead;
        // At 0.02 s a frame the step is 0.1, so a bar at 1 heading for 0.5 moves to 0.95. The
        // clamp makes frames of 0.2 s or longer land on the target instead of overshooting it.
        var ease = MathUtil.Clamp01(BarEase * dt);
        if (HPFill.Exists())
            HPFill!.fillAmount = zeroed ? 0f : HPFill.fillAmount + (Inventory!.HpFill - HPFill.fillAmount) * ease;
        // The target sits 0.01 below the real regeneration value.
        if (RegenFill.Exists())
            RegenFill!.fillAmount = zeroed ? 0f : RegenFill.fillAmount + (Inventory!.RegenFill - RegenOffset - RegenFill.fillAmount) * ease;
    }

    void UpdateDownTimer()
    {
        if (!DownTimer.Exists() || !DownTimer.gameObject.activeSelf)
            return;
        // The invariant culture keeps a decimal point on every system: 7.5 reads "7.50s".
        DownTimer.text = _healObjective is not null
            ? string.Format(CultureInfo.InvariantCulture, "{0:0.00}", _healObjective.Duration) + "s"
            : DownedText;
    }

    /// <summary>A tap silences this teammate's voice here, or lets it be heard again; the choice stays on this card.</summary>
    public void OnClickProfile()
    {
        var voice = Voice;
        // A tap does nothing while he has muted himself, since there is no voice to switch and the
        // red icon must stay.
        if (_muteHimself || InPvP || voice is null || voice.UsedSpeakers.Count == 0)
            return;
        _soundOn = !_soundOn;
        ShowSound(_soundOn);
        // Unmuting restores the volume from the settings, not the speaker's earlier one.
        if (voice.UsedSpeakers.TryGetValue(_userId, out var speaker) && speaker.Exists())
            speaker.volume = _soundOn ? Data.Player.Settings.MP_Volume_Other_Players : 0f;
    }

    public void SetDisconnected(string userId)
    {
        // Every card is told of every leave, so the id picks the right one. A completed card keeps
        // its completed name.
        if (userId != _userId || _zurodCompleted)
            return;
        SetShown(true, Disconnected);
        if (Triangle.Exists())
            Triangle.color = DisconnectedColor;
        Show(PlayerName, DisconnectedName);
    }

    public void RemoveDisconnected(string userId)
    {
        if (userId != _userId || _zurodCompleted)
            return;
        SetShown(false, Disconnected);
        if (Triangle.Exists())
            Triangle.color = _playerColor;
        Show(PlayerName, _playerName);
    }

    public void SetFinish(string userId)
    {
        if (userId != _userId)
            return;
        // From here on, leaves and returns no longer change this card.
        _zurodCompleted = true;
        Show(PlayerName, CompletedName);
    }

    /// <summary>That teammate muted or unmuted his own microphone.</summary>
    public void MutedHimself(string userId, bool muted)
    {
        var match = MultiplayerManager.Instance.CurrentMatch;
        var voice = Voice;
        // This comes before the id check, so without voice in a match any such event hides the
        // sound icons on whichever card receives it.
        if (match is not null && voice is null)
        {
            SetShown(false, SoundOn, SoundOff);
            return;
        }
        if (Data.Player.Settings.MP_Mute_All || userId != _userId)
            return;
        _muteHimself = muted;
        voice?.SetSelfMutedPlayerStatus(userId, muted);
        if (muted)
            ShowSelfMuted();
        else
        {
            // Goes back to the local choice, then clears the red tint, which would otherwise stay
            // on the off icon.
            ShowSound(_soundOn);
            SetSoundOffColor(Color.white);
        }
    }

    public string GetUserID() => _userId;

    /// <summary>
    /// Answers from the card's picture as last updated; a card with no such image counts as alive.
    /// </summary>
    public bool IsAlive() => !Dead.Exists() || !Dead.enabled;

    public bool IsActive() => !Disconnected.Exists() || !Disconnected.activeSelf;

    void ShowSound(bool on)
    {
        SetShown(on, SoundOn);
        SetShown(!on, SoundOff);
    }

    /// <summary>
    /// Shows the off icon without changing _soundOn.
    /// </summary>
    void ShowSelfMuted()
    {
        ShowSound(false);
        SetSoundOffColor(SelfMutedColor);
    }

    void SetSoundOffColor(Color color)
    {
        if (SoundOff.Exists() && SoundOff.GetComponent<Image>() is { } image)
            image.color = color;
    }

    static void Show(Text? label, string text)
    {
        if (label.Exists())
            label.text = text;
    }

    /// <summary>
    /// Unassigned or destroyed objects are skipped, so callers can pass optional icons unchecked,
    /// and those already in the wanted state are left alone.
    /// </summary>
    static void SetShown(bool shown, params GameObject?[] objects)
    {
        foreach (var item in objects)
        {
            if (item.Exists() && item.activeSelf != shown)
                item.SetActive(shown);
        }
    }
}
