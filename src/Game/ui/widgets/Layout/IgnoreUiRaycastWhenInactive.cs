using Engine.UI;

/// <summary>Lets touches reach the element's graphic only while its object is active in the hierarchy, so an element
/// hidden with its panel never takes a press meant for what is shown in its place.</summary>
public class IgnoreUiRaycastWhenInactive : Behaviour
{
    // What the element accepted before it was hidden, given back when it shows again.
    bool? _heldTarget;

    protected override void OnEnable()
    {
        if (_heldTarget is { } target && GetComponent<Graphic>() is { } graphic)
            graphic.raycastTarget = target;
        _heldTarget = null;
    }

    protected override void OnDisable()
    {
        if (gameObject.activeInHierarchy || GetComponent<Graphic>() is not { } graphic)
            return;
        _heldTarget = graphic.raycastTarget;
        graphic.raycastTarget = false;
    }
}
