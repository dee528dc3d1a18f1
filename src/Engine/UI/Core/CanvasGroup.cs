namespace Engine.UI;

/// <summary>
/// Fades and gates a subtree: alphas multiply down nested groups, and a group with <see cref="ignoreParentGroups"/>
/// starts afresh. With <see cref="blocksRaycasts"/> false pointer events pass through its graphics.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    internal override CanvasPart canvasPart => CanvasPart.Group;

    /// <summary>Bumped whenever any group's interactable or enabled state changes, so widgets recheck theirs.</summary>
    internal static int interactionVersion;

    float alphaValue = 1f;
    bool ignoreParentGroupsValue;
    bool interactableValue = true;

    public float alpha
    {
        get => alphaValue;
        set
        {
            alphaValue = MathUtil.Clamp01(value);
            SceneChanges.Bump(transform);
        }
    }

    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value)
                return;
            interactableValue = value;
            interactionVersion++;
        }
    }

    public bool blocksRaycasts { get; set; } = true;

    public bool ignoreParentGroups
    {
        get => ignoreParentGroupsValue;
        set
        {
            ignoreParentGroupsValue = value;
            SceneChanges.Bump(transform);
        }
    }

    protected override void OnEnable() => interactionVersion++;

    protected override void OnDisable() => interactionVersion++;

    /// <summary>Whether the groups above and on <paramref name="gameObject"/> let it be interacted with.</summary>
    public static bool AllowsInteraction(GameObject gameObject)
    {
        for (var t = gameObject.transform; t is not null; t = t.parent)
            foreach (var component in t.gameObject.components)
                if (component is CanvasGroup { isActiveAndEnabled: true } group)
                {
                    if (!group.interactable)
                        return false;
                    if (group.ignoreParentGroups)
                        return true;
                }
        return true;
    }
}
