/*
 * Keeps hover, press and selection flags for a widget and turns them into one visible state. Event
 * handlers set a flag and call Evaluate, which picks the state by priority and calls
 * DoStateTransition when it has changed. Enabled widgets also sit in a static list, so
 * RefreshInteractability can re-evaluate them when canvas groups change. Subclasses that override
 * OnEnable, OnDisable or the pointer handlers need to call the base version, or the flags and the
 * list fall out of step.
 */
namespace Engine.UI;

/// <summary>
/// The base of the interactive widgets: tracks hover, press and selection, and shows its state by tinting its target
/// graphic. It is interactable when its own flag is on and no canvas group above turns interaction off.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    static readonly List<Selectable> Enabled = [];
    /// <summary>
    /// The CanvasGroup.interactionVersion last acted on; a different number means the widgets need
    /// another look.
    /// </summary>
    static int seenInteractionVersion;

    bool interactableValue = true;
    ColorBlock colorsValue = ColorBlock.defaultColorBlock;

    [NonSerialized] bool pointerInside;
    [NonSerialized] bool pointerDown;
    [NonSerialized] bool hasSelection;
    /// <summary>
    /// The state last passed to DoStateTransition, compared in Evaluate to skip repeats; -1 means
    /// none has been shown since the widget was last disabled.
    /// </summary>
    [NonSerialized] SelectionState shownState = (SelectionState)(-1);

    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value)
                return;
            interactableValue = value;
            // A widget switched off by its own flag gives up the selection if it holds it. Losing
            // interaction through a canvas group does not pass through here and leaves the
            // selection as it is.
            if (!value && EventSystem.current is { } system && system.currentSelectedGameObject == gameObject)
                system.SetSelectedGameObject(null);
            Evaluate(false);
        }
    }

    public Transition transition { get; set; } = Transition.ColorTint;

    public ColorBlock colors
    {
        get => colorsValue;
        set
        {
            colorsValue = value;
            // The state has not changed, so without force Evaluate would return early and the old
            // tint would stay.
            Evaluate(false, force: true);
        }
    }

    /// <summary>The graphic tinted by the state; the graphic on this object unless set.</summary>
    public Graphic? targetGraphic { get; set; }

    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    public RectTransform rectTransform => gameObject.EnsureRectTransform();

    /// <summary>
    /// The order sets the priority: a selected widget shows Pressed while held, then Selected after
    /// release even with the pointer still over it. Leaving with the pointer held keeps Pressed
    /// until OnPointerUp clears the flag.
    /// </summary>
    protected SelectionState currentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : pointerDown ? SelectionState.Pressed
        : hasSelection ? SelectionState.Selected
        : pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public virtual bool IsInteractable() => interactableValue && CanvasGroup.AllowsInteraction(gameObject);

    /// <summary>Makes this the selected object of the current event system.</summary>
    public virtual void Select()
    {
        // Does nothing without an event system, or while that system is already in the middle of
        // changing the selection.
        if (EventSystem.current is { alreadySelecting: false } system)
            system.SetSelectedGameObject(gameObject);
    }

    protected bool IsPressed() => isActiveAndEnabled && IsInteractable() && pointerDown;

    protected bool IsHighlighted() => isActiveAndEnabled && IsInteractable() && pointerInside && !pointerDown && !hasSelection;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable() && EventSystem.current is { } system)
            system.SetSelectedGameObject(gameObject, eventData);
        // Recorded even when the widget is not interactable; currentSelectionState tests for
        // Disabled first, so the press does not show.
        pointerDown = true;
        Evaluate(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        Evaluate(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        Evaluate(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        Evaluate(false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        Evaluate(false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        Evaluate(false);
    }

    /// <summary>
    /// A graphic assigned before Awake is kept; otherwise this may leave null, and no tint is
    /// shown.
    /// </summary>
    protected override void Awake() => targetGraphic ??= gameObject.GetComponent<Graphic>();

    protected override void OnEnable()
    {
        Enabled.Add(this);
        // OnDisable cleared the flag, so it is read back from the event system in case this object
        // is still the selected one.
        hasSelection = EventSystem.current?.currentSelectedGameObject == gameObject;
        Evaluate(true, force: true);
    }

    protected override void OnDisable()
    {
        Enabled.Remove(this);
        // Clears the flags so that a widget disabled while hovered or held does not come back in
        // that state.
        pointerInside = pointerDown = hasSelection = false;
        shownState = (SelectionState)(-1);
        // The normal tint is applied directly and at once, because Evaluate ignores a widget that
        // is not active and enabled.
        if (transition == Transition.ColorTint && targetGraphic.Exists())
            targetGraphic.CrossFadeColor(colorsValue.normalColor * colorsValue.colorMultiplier, 0f, true, true);
    }

    /// <summary>Shows the state; subclasses add their own effects.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (transition != Transition.ColorTint || !targetGraphic.Exists())
            return;
        var tint = state switch
        {
            SelectionState.Highlighted => colorsValue.highlightedColor,
            SelectionState.Pressed => colorsValue.pressedColor,
            SelectionState.Selected => colorsValue.selectedColor,
            SelectionState.Disabled => colorsValue.disabledColor,
            _ => colorsValue.normalColor,
        };
        targetGraphic.CrossFadeColor(tint * colorsValue.colorMultiplier, instant ? 0f : colorsValue.fadeDuration, true, true);
    }

    /// <summary>
    /// Inactive widgets are skipped; OnEnable catches up with a forced, instant call. Pass force
    /// when the look must be redone although the state is the same.
    /// </summary>
    protected void Evaluate(bool instant, bool force = false)
    {
        if (!isActiveAndEnabled)
            return;
        var state = currentSelectionState;
        if (state == shownState && !force)
            return;
        shownState = state;
        DoStateTransition(state, instant);
    }

    /// <summary>Re-shows every widget's state after a canvas group changed interaction.</summary>
    internal static void RefreshInteractability()
    {
        if (seenInteractionVersion == CanvasGroup.interactionVersion)
            return;
        seenInteractionVersion = CanvasGroup.interactionVersion;
        // Adding to or removing from the list during this loop would make the enumeration throw,
        // so a DoStateTransition override must not enable or disable a selectable.
        foreach (var selectable in Enabled)
            selectable.Evaluate(false);
    }

    internal static void ResetAll()
    {
        Enabled.Clear();
        // Taking the current version keeps the next RefreshInteractability from treating older
        // changes as new.
        seenInteractionVersion = CanvasGroup.interactionVersion;
    }
}
