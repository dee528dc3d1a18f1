/*
 * Gathers the buttons below this object once at start, then tests screen points against their
 * rectangles.
 */
using Engine.UI;

/// <summary>Tells whether a tap hit one of the buttons below it.</summary>
public class UI_PopUpCloseControl : Behaviour
{
    RectTransform[] _allButtonsTransform = [];
    Button[] _allButtons = [];

    protected override void Start()
    {
        // Passing true also takes buttons on inactive objects; a button created later is not in
        // the list.
        _allButtons = GetComponentsInChildren<Button>(true);
        _allButtonsTransform = [.. _allButtons.Select(button => button.GetComponent<RectTransform>()!)];
    }

    public bool IsTappedOnObjectiveButton(float x, float y) =>
        _allButtonsTransform.Any(rect => rect.Exists() && RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(x, y)));
}
