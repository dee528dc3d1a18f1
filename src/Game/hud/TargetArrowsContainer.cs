/// <summary>The arrows pointing at enemies and opponents off screen.</summary>
public class TargetArrowsContainer : Behaviour
{
    public readonly List<TargetArrowNew> Arrows = [];

    /// <summary>A new arrow that points at <paramref name="target"/>.</summary>
    public TargetArrowNew AddNewCopTarget(Transform target)
    {
        var arrow = new GameObject("TargetArrow_" + target.name).AddComponent<TargetArrowNew>();
        arrow.transform.SetParent(transform, false);
        arrow.Target = target;
        Arrows.Add(arrow);
        return arrow;
    }
}
