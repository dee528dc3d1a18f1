/// <summary>How far a beam points away from its target: 0 straight at it, 50 and more when it is gone.</summary>
public static class BeamAlignment
{
    const float Scale = 100f;
    const float Limit = 50f;

    public static float Error(Transform beam, Transform? target)
    {
        if (!target.Exists())
            return Limit;
        var toTarget = target.position - beam.position;
        var unit = toTarget.LengthSquared() > 1e-12f ? Vector3.Normalize(toTarget) : beam.forward;
        return MathF.Min((unit - beam.forward).Length() * Scale, Limit);
    }

    /// <summary>1 on target, 0 at the limit.</summary>
    public static float Visibility(Transform beam, Transform? target) => 1f - Error(beam, target) / Limit;
}
