/// <summary>Keeps a sub-node's size whatever its parent's scale.</summary>
public class RescaleSubNode : Behaviour
{
    protected override void Update()
    {
        var parent = transform.parent;
        if (!parent.Exists())
            return;
        var s = parent.localScale;
        // The quotient reduces to 1 / s: a parent scale of 4 gives 0.25, a net size of 1.
        // Near-zero scales are skipped before dividing.
        if (MathF.Abs(0.5f * s.X) > 0.01f && MathF.Abs(0.5f * s.Y) > 0.01f)
            transform.localScale = new Vector3(0.5f / (0.5f * s.X), 0.5f / (0.5f * s.Y), 1f);
    }
}
