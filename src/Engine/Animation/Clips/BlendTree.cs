using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Motions blended by one or two float parameters. Children share the normalized time unless
/// <see cref="synchronizeChildren"/> is off: then each plays at its own length, so a mix of clips of different lengths
/// keeps each clip's root-motion speed (a walk-to-run blend moves at the weighted mean of the two speeds).
/// </summary>
public sealed class BlendTree : Motion
{
    readonly List<ChildMotion> children = [];
    float[] weights = [];

    public BlendTree(string name, string blendParameter, BlendTreeType blendType = BlendTreeType.Simple1D, string? blendParameterY = null)
    {
        this.name = name;
        this.blendParameter = blendParameter;
        this.blendType = blendType;
        this.blendParameterY = blendParameterY;
        // Hashed once: the weights are computed on every frame of every animator playing the tree.
        blendHash = Animator.StringToHash(blendParameter);
        blendHashY = blendParameterY is null ? 0 : Animator.StringToHash(blendParameterY);
    }

    readonly int blendHash;
    readonly int blendHashY;

    public string blendParameter { get; }

    public string? blendParameterY { get; }

    public BlendTreeType blendType { get; }

    /// <summary>Children share the tree's normalized time (on), or each runs at its own length (off).</summary>
    public bool synchronizeChildren { get; set; } = true;

    public IReadOnlyList<ChildMotion> childMotions => children;

    /// <summary>The mean child length; the animator uses the weighted one for the current parameters.</summary>
    public override float length => children.Count == 0 ? 1f : children.Average(c => c.motion.length);

    public override bool isLooping => children.Exists(c => c.motion.isLooping);

    public BlendTree AddChild(Motion motion, float threshold)
    {
        children.Add(new ChildMotion(motion, threshold, Vector2.Zero));
        children.Sort(static (a, b) => a.threshold.CompareTo(b.threshold));
        weights = new float[children.Count];
        return this;
    }

    public BlendTree AddChild(Motion motion, Vector2 position)
    {
        children.Add(new ChildMotion(motion, 0f, position));
        weights = new float[children.Count];
        return this;
    }

    internal float LengthFor(Animator animator)
    {
        ComputeWeights(animator);
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
            total += weights[i] * children[i].motion.length;
        return total > 0f ? total : length;
    }

    internal override void Evaluate(MotionContext context, double fromNormalized, double toNormalized, float weight)
    {
        if (weight <= 0f || children.Count == 0)
            return;
        ComputeWeights(context.animator);
        // Children may be trees that reuse their own weights; keep ours on the stack.
        Span<float> mine = stackalloc float[children.Count];
        weights.CopyTo(mine);
        var treeLength = 0f;
        for (var i = 0; i < children.Count; i++)
            treeLength += mine[i] * children[i].motion.length;
        for (var i = 0; i < children.Count; i++)
        {
            if (mine[i] <= 0f)
                continue;
            // The tree advanced by its weighted length; a child on its own time covers the same seconds at its length.
            var scale = synchronizeChildren || treeLength <= 0f ? 1.0 : treeLength / Math.Max(children[i].motion.length, 1e-3f);
            children[i].motion.Evaluate(context, fromNormalized * scale, toNormalized * scale, weight * mine[i]);
        }
    }

    void ComputeWeights(Animator? animator)
    {
        Array.Clear(weights);
        var x = animator?.GetFloat(blendHash, blendParameter) ?? 0f;
        if (blendType == BlendTreeType.Simple1D)
            Weights1D(x);
        else
            Weights2D(new Vector2(x, blendParameterY is null ? 0f : animator?.GetFloat(blendHashY, blendParameterY) ?? 0f));
    }

    void Weights1D(float x)
    {
        if (x <= children[0].threshold)
        {
            weights[0] = 1f;
            return;
        }
        for (var i = 0; i < children.Count - 1; i++)
        {
            var a = children[i].threshold;
            var b = children[i + 1].threshold;
            if (x <= b)
            {
                var t = b > a ? (x - a) / (b - a) : 1f;
                weights[i] = 1f - t;
                weights[i + 1] = t;
                return;
            }
        }
        weights[^1] = 1f;
    }

    void Weights2D(Vector2 point)
    {
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var distance = Vector2.DistanceSquared(point, children[i].position);
            if (distance < 1e-8f)
            {
                Array.Clear(weights);
                weights[i] = 1f;
                return;
            }
            weights[i] = 1f / distance;
            total += weights[i];
        }
        for (var i = 0; i < children.Count; i++)
            weights[i] /= total;
    }
}
