/*
 * Holds an on/off value that clicks and submits flip, and fades a graphic to match. Each change
 * goes through Set, which settles it with the group, plays the effect and then notifies. The
 * toggle is registered with its group only while enabled, but remembers the group while disabled.
 */
namespace Engine.UI;

/// <summary>An on/off switch; in a <see cref="ToggleGroup"/> turning one on turns the others off.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    const float FadeDuration = 0.1f;

    bool isOnValue;
    ToggleGroup? groupValue;

    /// <summary>Shown while on (the check mark).</summary>
    public Graphic? graphic { get; set; }

    public ToggleTransition toggleTransition { get; set; } = ToggleTransition.Fade;

    public UIEvent<bool> onValueChanged { get; set; } = new();

    public ToggleGroup? group
    {
        get => groupValue;
        set
        {
            SetToggleGroup(value, true);
            PlayEffect(true);
        }
    }

    public bool isOn
    {
        get => isOnValue;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData) => Flip();

    public virtual void OnSubmit(BaseEventData eventData) => Flip();

    protected override void OnEnable()
    {
        base.OnEnable();
        SetToggleGroup(groupValue, false);
        PlayEffect(true);
    }

    protected override void OnDisable()
    {
        SetToggleGroup(null, false);
        base.OnDisable();
    }

    void Flip()
    {
        if (isActiveAndEnabled && IsInteractable())
            isOn = !isOn;
    }

    /// <summary>
    /// OnEnable and OnDisable pass setMember false: registration changes but groupValue stays, so a
    /// toggle enabled again rejoins its group.
    /// </summary>
    void SetToggleGroup(ToggleGroup? newGroup, bool setMember)
    {
        groupValue?.UnregisterToggle(this);
        if (setMember)
            groupValue = newGroup;
        if (newGroup is not null && isActiveAndEnabled)
            newGroup.RegisterToggle(this);
        // A toggle that is already on when it joins turns the others off, and their events are
        // raised.
        if (newGroup is not null && isOnValue && isActiveAndEnabled)
            newGroup.NotifyToggleOn(this);
    }

    void Set(bool value, bool notify)
    {
        if (isOnValue == value)
            return;
        // Stored before the group is asked, so that AnyTogglesOn no longer counts a toggle being
        // turned off, and the others, when turned off in turn, find this one on.
        isOnValue = value;
        if (groupValue is { isActiveAndEnabled: true } g && isActiveAndEnabled)
        {
            // A group that may not be all off keeps this one on.
            if (isOnValue || (!g.AnyTogglesOn() && !g.allowSwitchOff))
            {
                // When the last toggle on is refused its switch-off, it returns to on, and
                // listeners are still called, with true.
                isOnValue = true;
                g.NotifyToggleOn(this, notify);
            }
        }
        PlayEffect(toggleTransition == ToggleTransition.None);
        if (notify)
            onValueChanged.Invoke(isOnValue);
    }

    void PlayEffect(bool instant) => graphic?.CrossFadeAlpha(isOnValue ? 1f : 0f, instant ? 0f : FadeDuration, true);
}
