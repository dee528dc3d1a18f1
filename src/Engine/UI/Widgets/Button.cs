/*
 * Turns clicks and submits into one guarded onClick call. A click goes straight to Press; a submit
 * also shows the pressed tint, then FinishSubmit waits out the fade in unscaled time and returns
 * to the current state.
 */
using System.Collections;

namespace Engine.UI;

/// <summary>Calls <see cref="onClick"/> when clicked (or submitted while selected) and interactable.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UIEvent onClick { get; set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData) => Press();

    public virtual void OnSubmit(BaseEventData eventData)
    {
        Press();
        // Checked again because the listeners just called may have disabled this button.
        if (!isActiveAndEnabled || !IsInteractable())
            return;
        DoStateTransition(SelectionState.Pressed, false);
        StartRoutine(FinishSubmit());
    }

    void Press()
    {
        if (isActiveAndEnabled && IsInteractable())
            onClick.Invoke();
    }

    IEnumerator FinishSubmit()
    {
        var end = Time.unscaledTime + colors.fadeDuration;
        while (Time.unscaledTime < end)
            yield return null;
        DoStateTransition(currentSelectionState, false);
    }
}
